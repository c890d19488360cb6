/*
 * Drives a FocusNavigator through simulated keys, pad buttons and pointer moves, and checks which
 * item has the focus, which buttons were clicked and where the focus ring is drawn. Tests go
 * through the nested Fixture, which builds the six buttons, hands them to the navigator by scope
 * or one by one, and records clicks by name. Settings that must hold before the first focus is
 * chosen go into the fixture's configure callback; later changes are made on the live objects.
 * Some state changes are only seen by the navigator on a frame, so those tests step once before
 * they check.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>Keyboard, pad and mouse focus over a small grid of buttons, collected from a scope or added one by one.</summary>
public sealed class FocusNavigatorTests
{
    // Two rows of three 200x100 buttons on a "Screen" widget: columns 300 apart, rows 200 apart.
    private static readonly (string Name, Vector2 At)[] Grid =
    [
        ("TL", new(-300, 100)), ("TM", new(0, 100)), ("TR", new(300, 100)),
        ("BL", new(-300, -100)), ("BM", new(0, -100)), ("BR", new(300, -100)),
    ];

    /// <summary>
    /// Owns one UI with the grid and its navigator, and must be disposed to release the UiFixture.
    /// The scoped flag picks how the navigator learns of its buttons, so one test can run against
    /// both ways.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(bool scoped, Action<FocusNavigator, GameObject>? configure = null)
        {
            // The callback runs inside Build, before Ui has its value, so nothing in it may use
            // Ui. Configure therefore gets the navigator and the screen as arguments; Focus is not
            // assigned yet either.
            Ui = UiFixture.Build(canvas =>
            {
                var screen = UiBuilder.CreateWidget(canvas.GameObject, "Screen", Vector2.Zero, Vector2.Zero).Stretch().GameObject;
                var buttons = Grid.Select(g => UiBuilder.AddButton(screen, g.Name, g.Name, g.At, new Vector2(200, 100))).ToList();
                Focus = canvas.GameObject.AddComponent<FocusNavigator>(f =>
                {
                    if (scoped) f.Scope = screen;
                    else foreach (var b in buttons) f.Add(b);
                    // Runs after the grid exists and has been scoped or added, so configure can
                    // find buttons by name and adds its own items after them.
                    configure?.Invoke(f, screen);
                });
            });
            // Clicks are recorded in the order they happen, so a test can check both who was
            // clicked and how often.
            foreach (var (name, _) in Grid) Ui.Get<Button>(name).Clicked += () => Clicks.Add(name);
            // One frame lets the navigator settle on its starting button before a test looks at
            // it.
            Step();
        }

        public UiFixture Ui { get; }
        public FocusNavigator Focus { get; private set; } = null!;
        public List<string> Clicks { get; } = new();
        public string? Focused => Focus.Focused?.Name;

        public void Step(int frames = 1) => Ui.Driver.Step(frames);
        public void Key(Key key) => Ui.Driver.PressKey(key);

        /// <summary>
        /// The button is held for one frame and released for another, so two calls in a row count
        /// as two separate presses.
        /// </summary>
        public void Pad(GamepadButton button)
        {
            Ui.Input.Hold(button);
            Step();
            Ui.Input.Release(button);
            Step();
        }

        /// <summary>
        /// Turns a table entry into input: "pad DPadDown" loses its first four characters and is
        /// parsed as a GamepadButton, while "Right" is parsed as a Key. A misspelt name throws
        /// instead of being ignored.
        /// </summary>
        public void Press(string input)
        {
            if (input.StartsWith("pad ", StringComparison.Ordinal)) Pad(Enum.Parse<GamepadButton>(input[4..]));
            else Key(Enum.Parse<Key>(input));
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Columns are scoped, starting button, input, hidden button or null, and expected button. With
    /// BM hidden, BL and BR lie equally far from TM, 300 to the side and 200 below, and the
    /// expected BL is the one listed first in Grid.
    /// </summary>
    public static TheoryData<bool, string, string, string?, string> Moves => new()
    {
        { true, "TL", "Right", null, "TM" },
        { true, "TM", "Down", null, "BM" },
        { true, "BR", "Up", null, "TR" },
        { true, "BM", "Left", null, "BL" },
        { true, "TR", "Right", null, "TR" },          // nothing further that way
        { true, "BL", "Down", null, "BL" },
        { true, "TL", "Right", "TM", "TR" },          // a hidden button is stepped over...
        { false, "TL", "Right", "TM", "TR" },
        { true, "TM", "Down", "BM", "BL" },           // ...and the nearest one off the straight line taken instead
        { false, "TL", "pad DPadDown", null, "BL" },
        { false, "BL", "pad DPadRight", null, "BM" },
        { false, "BM", "pad DPadUp", null, "TM" },
        { false, "TR", "pad DPadLeft", null, "TM" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_and_the_d_pad_move_to_the_nearest_usable_button_that_way(bool scoped, string from, string input, string? hidden, string expected)
    {
        using var f = new Fixture(scoped);
        // Hidden before the focus is placed and the input sent, so the navigator has to judge
        // usability at the time of the move and not from when it was set up.
        if (hidden is not null) f.Ui.Get<Button>(hidden).GameObject.SetActive(false);
        f.Focus.FocusOn(f.Ui.Get<Button>(from));
        f.Press(input);
        Assert.Equal(expected, f.Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_focus_starts_on_the_preferred_button_else_on_the_first_usable_one(bool scoped)
    {
        // Both flags are set in configure because the fixture's own first step already picks the
        // starting focus. BM wins over the earlier TL by preference; in the second case TL cannot
        // be used, so the next in order, TM, is taken.
        using (var f = new Fixture(scoped, (_, screen) => screen.Transform.Find("BM")!.GameObject.GetComponent<Button>()!.PreferredFocus = true))
            Assert.Equal("BM", f.Focused);
        using (var f = new Fixture(scoped, (_, screen) => screen.Transform.Find("TL")!.GameObject.GetComponent<Button>()!.Interactable = false))
            Assert.Equal("TM", f.Focused);
    }

    [Fact]
    public void A_shown_modal_has_the_focus_to_itself_and_closing_it_gives_the_focus_back_to_where_it_was()
    {
        GameObject? modal = null;
        // The modal sits inside the scoped screen but starts hidden, so the grid has the focus
        // until the modal is shown.
        using var f = new Fixture(scoped: true, (nav, screen) =>
        {
            modal = UiBuilder.CreateWidget(screen, "Modal", new Vector2(0, 300), new Vector2(400, 100)).GameObject;
            UiBuilder.AddButton(modal, "OK", "OK", Vector2.Zero, new Vector2(200, 80));
            modal.SetActive(false);
            nav.Modals = [modal];
        });
        // BR is neither the first button nor the one asked for later, so finding it focused at the
        // end can only mean it was remembered.
        f.Focus.FocusOn(f.Ui.Get<Button>("BR"));
        modal!.SetActive(true);
        f.Step();
        Assert.Equal("OK", f.Focused);
        f.Key(Key.Down);
        Assert.Equal("OK", f.Focused);
        // A request for a button outside the modal is dropped, not kept for later: closing the
        // modal leads back to BR and not to TM.
        f.Focus.FocusOn(f.Ui.Get<Button>("TM"));
        Assert.Equal("OK", f.Focused);

        modal.SetActive(false);
        f.Step();
        Assert.Equal("BR", f.Focused);
    }

    [Fact]
    public void Enter_and_a_press_the_focused_button_only_once_the_guard_after_showing_has_passed()
    {
        // Half a second is far longer than the few frames these first presses take, so both fall
        // inside the guard.
        using var f = new Fixture(scoped: false, (nav, _) => nav.SubmitGuardSeconds = 0.5f);
        f.Key(Key.Enter);
        f.Pad(GamepadButton.A);
        Assert.Empty(f.Clicks);

        // Time is run on past the guard. Enter then clicks TL, Right moves to TM, and A and the
        // keypad's Enter each click TM, which gives the three entries.
        f.Ui.Host.Run(0.5);
        f.Key(Key.Enter);
        f.Key(Key.Right);
        f.Pad(GamepadButton.A);
        f.Key(Key.KeypadEnter);
        Assert.Equal(["TL", "TM", "TM"], f.Clicks);

        // Showing the screen again starts the guard again.
        f.Focus.GameObject.SetActive(false);
        f.Focus.GameObject.SetActive(true);
        f.Key(Key.Enter);
        Assert.Equal(3, f.Clicks.Count);
    }

    [Fact]
    public void Escape_and_b_call_the_back_action_when_there_is_one()
    {
        var backs = 0;
        // Back is optional. With it set, each press calls it once and clicks nothing; without it,
        // Escape must neither throw nor move the focus.
        using (var f = new Fixture(scoped: true, (nav, _) => nav.Back = () => backs++))
        {
            f.Key(Key.Escape);
            f.Pad(GamepadButton.B);
            Assert.Equal(2, backs);
            Assert.Empty(f.Clicks);
        }
        using (var f = new Fixture(scoped: true))
        {
            f.Key(Key.Escape);
            Assert.Equal("TL", f.Focused);
        }
    }

    [Fact]
    public void Left_and_right_work_an_items_own_steps_or_a_slider_instead_of_moving()
    {
        var steps = new List<int>();
        using var f = new Fixture(scoped: false, (nav, screen) =>
        {
            var row = UiBuilder.CreateWidget(screen, "Row", new Vector2(0, -300), new Vector2(900, 100));
            var value = UiBuilder.AddButton(row.GameObject, "Value", "", Vector2.Zero, new Vector2(200, 80));
            UiBuilder.AddButton(row.GameObject, "Value Left", "<", new Vector2(-300, 0), new Vector2(80, 80));
            // The focus item is the value button, with the whole row as its area and one callback
            // for each direction. Left and Right call these instead of searching for a neighbour,
            // so the focus stays on Value.
            nav.Add(value, row, () => steps.Add(-1), () => steps.Add(1));
            var slider = UiBuilder.AddWidget<Slider>(screen, "Volume", new Vector2(0, -450), new Vector2(600, 40));
            slider.MaxValue = 10;
            slider.Value = 9.5f;
            nav.Add(slider);
        });
        f.Focus.FocusOn(f.Ui.Get<Button>("Value"));
        f.Key(Key.Left);
        f.Pad(GamepadButton.DPadRight);
        Assert.Equal([-1, 1], steps);
        Assert.Equal("Value", f.Focused);

        // Only the sideways inputs are taken over; Down still leaves the row, here for the slider
        // 150 below it.
        f.Key(Key.Down);
        Assert.Equal("Volume", f.Focused);
        // A step is 1 here: 9.5 goes up to the maximum of 10 and not to 10.5, and two steps left
        // then give 8.
        f.Key(Key.Right);
        Assert.Equal(10f, f.Ui.Get<Slider>("Volume").Value);
        f.Key(Key.Left);
        f.Key(Key.Left);
        Assert.Equal(8f, f.Ui.Get<Slider>("Volume").Value, 3);

        // A row's own buttons focus the row, so the ring never leaves it while the mouse works its arrows.
        f.Ui.Driver.MovePointer(f.Ui.Driver.ScreenCenterOf("Value Left"));
        Assert.Equal("Value", f.Focused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_or_pressing_mouse_takes_the_focus_and_a_resting_one_does_not(bool scoped)
    {
        using var f = new Fixture(scoped);
        f.Ui.Driver.MovePointer(f.Ui.Driver.ScreenCenterOf("BR"));
        Assert.Equal("BR", f.Focused);
        f.Key(Key.Left);
        Assert.Equal("BM", f.Focused);   // the pointer still rests on BR

        // A screen shown under a resting pointer keeps its first button.
        f.Focus.GameObject.SetActive(false);
        f.Focus.GameObject.SetActive(true);
        f.Step();
        Assert.Equal("TL", f.Focused);
        // The pointer already rests on BR, so it is the press and not a movement that takes the
        // focus here.
        f.Ui.Driver.PressAt(f.Ui.Driver.ScreenCenterOf("BR"));
        Assert.Equal("BR", f.Focused);
    }

    /// <summary>
    /// Suspending differs from yielding to another screen: the focus and the ring are kept, and
    /// only input is ignored.
    /// </summary>
    [Fact]
    public void While_suspended_the_focus_stays_put_and_its_ring_stays_shown()
    {
        using var f = new Fixture(scoped: false, (nav, screen) =>
            nav.Ring = FocusRing.Behind(UiBuilder.AddWidget<Image>(screen, "Ring", Vector2.Zero, Vector2.One).RectTransform!));
        f.Focus.Suspended = true;
        f.Key(Key.Right);
        f.Key(Key.Enter);
        f.Ui.Driver.MovePointer(f.Ui.Driver.ScreenCenterOf("BR"));
        Assert.Equal("TL", f.Focused);
        Assert.Empty(f.Clicks);
        Assert.True(f.Ui.Get<RectTransform>("Ring").GameObject.ActiveSelf);

        // Input given while suspended is not made up for later: the first Right after it goes from
        // TL to TM, and the pointer resting on BR changes nothing.
        f.Focus.Suspended = false;
        f.Key(Key.Right);
        Assert.Equal("TM", f.Focused);
    }

    [Fact]
    public void The_plate_sits_behind_the_focused_button_and_the_frame_surrounds_it()
    {
        using var f = new Fixture(scoped: true, (nav, screen) =>
        {
            var plate = UiBuilder.AddWidget<Image>(screen, "Plate", Vector2.Zero, Vector2.One);
            nav.Ring = FocusRing.Behind(plate.RectTransform!);
            nav.Ring.MaxCornerRadius = 40f;
        });
        f.Key(Key.Down);
        var target = f.Ui.Get<RectTransform>("BL").ReferenceRect;
        var plate = f.Ui.Get<RectTransform>("Plate").ReferenceRect;
        // The plate shares the button's centre and reaches 10 past it on each side: a 200x100
        // button gets a 220x120 plate.
        Assert.Equal((target.Center, target.Width + 20f, target.Height + 20f), (plate.Center, plate.Width, plate.Height));
        Assert.Equal(40f, f.Ui.Get<Image>("Plate").CornerRadius);
        // Whichever way a screen placed its ring, the renderer gets one frame to draw around the focused item.
        Assert.Same(f.Ui.Get<RectTransform>("BL"), f.Ui.Get<FocusFrame>("Plate").Around);

        using var framed = new Fixture(scoped: true, (nav, screen) =>
        {
            // The layer is offset, so the bars must be placed relative to it.
            var layer = UiBuilder.CreateWidget(screen, "Layer", new Vector2(50, 50), new Vector2(1000, 800)).GameObject;
            nav.Ring = FocusRing.Framing([.. Enumerable.Range(0, 4).Select(i => UiBuilder.AddWidget<Image>(layer, "Bar " + i, Vector2.Zero, Vector2.One).RectTransform!)]);
            nav.Ring.Pulse = 0.2f;
        });
        var tl = framed.Ui.Get<RectTransform>("TL").ReferenceRect;
        var bars = Enumerable.Range(0, 4).Select(i => framed.Ui.Get<RectTransform>("Bar " + i).ReferenceRect).ToArray();
        // Bars 0 and 1 supply two opposite corners of the frame, and bars 2 and 3 must give the
        // same two. With TL spanning 560..760 by 590..690, the frame 16 outside it spans 544..776
        // by 574..706.
        var outer = UiRect.FromMinMax(bars[0].Min, bars[1].Max);
        Assert.Equal(UiRect.FromMinMax(tl.Min - new Vector2(16, 16), tl.Max + new Vector2(16, 16)), outer);
        Assert.Equal((bars[2].Min, bars[3].Max), (outer.Min, outer.Max));
        // The pulse changes the bar's opacity over time, so the test allows a range instead of
        // tying itself to one moment.
        Assert.InRange(framed.Ui.Get<Image>("Bar 0").Color.A, 0.6f, 1f);
        // Only the first bar names the focused item; if all four did, the renderer would be given
        // four frames for one button.
        Assert.Equal(["TL", null, null, null], Enumerable.Range(0, 4).Select(i => framed.Ui.Get<FocusFrame>("Bar " + i).Around?.Name));
    }

    [Fact]
    public void While_a_screen_it_yields_to_is_shown_it_drops_the_focus_and_hides_its_ring()
    {
        GameObject? other = null;
        using var f = new Fixture(scoped: true, (nav, screen) =>
        {
            nav.Ring = FocusRing.Behind(UiBuilder.AddWidget<Image>(screen, "Ring", Vector2.Zero, Vector2.One).RectTransform!);
            other = screen.Scene.CreateObject("Other");
            nav.YieldTo = [other];
        });
        f.Key(Key.Right);
        other!.SetActive(true);
        // These keys would move and click if the navigator still listened; the checks below show
        // that neither happened.
        f.Key(Key.Right);
        f.Key(Key.Enter);
        Assert.Null(f.Focus.Focused);
        Assert.Empty(f.Clicks);
        Assert.False(f.Ui.Get<RectTransform>("Ring").GameObject.ActiveSelf);
        Assert.Null(f.Ui.Get<FocusFrame>("Ring").Around);

        other.SetActive(false);
        f.Step();
        Assert.Equal("TL", f.Focused);
    }

    [Fact]
    public void A_scope_and_added_items_do_not_mix()
    {
        // Whichever way is used first rules out the other, and the refusal is an exception in both
        // directions.
        using var f = new Fixture(scoped: true);
        Assert.Throws<InvalidOperationException>(() => f.Focus.Add(f.Ui.Get<Button>("TL")));
        using var g = new Fixture(scoped: false);
        Assert.Throws<InvalidOperationException>(() => g.Focus.Scope = g.Ui.Driver.Find("Screen"));
    }
}
