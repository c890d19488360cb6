/*
 * Checks which widget a pointer, touch, key or pad button reaches and which events a button then
 * raises. Each test builds a canvas around a "Play" button, feeds input through the fixture's
 * driver or input object, and reads the result from event logs, counters or tints. Input set
 * directly on the input object is seen only at the next `Step`, so those tests step after each
 * change.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

public sealed class ButtonHitTests
{
    /// <summary>Counts a button's events in the order they came.</summary>
    private sealed class Log
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Subscribes on construction, so a log has to be created before the input it should
        /// record. The name prefix keeps apart the entries of different buttons.
        /// </summary>
        public Log(Button b, string name)
        {
            b.Pressed += () => Events.Add(name + " pressed");
            b.Released += () => Events.Add(name + " released");
            b.Clicked += () => Events.Add(name + " clicked");
        }
    }

    // "Play" sits at the canvas centre: 300x100 reference units, so x 810..1110, y 490..590 (y up).
    private static UiFixture PlayButton(Action<Canvas>? more = null) => UiFixture.Build(canvas =>
    {
        UiBuilder.AddButton(canvas.GameObject, "Play", "PLAY", Vector2.Zero, new Vector2(300, 100));
        // Runs after the button is added, so widgets created here are later siblings and lie on
        // top of it.
        more?.Invoke(canvas);
    });

    [Theory]
    [InlineData(960f, 540f, true)]    // centre
    [InlineData(812f, 492f, true)]    // just inside a corner
    [InlineData(800f, 540f, false)]   // left of it
    [InlineData(960f, 480f, false)]   // below it, in screen y-down terms 1080-480
    public void A_press_fires_only_inside_the_button(float refX, float refY, bool fires)
    {
        using var ui = PlayButton();
        var log = new Log(ui.Get<Button>("Play"), "play");
        // The rows give y upwards from the bottom, while the screen counts down from the top of
        // 1080: 480 becomes 600.
        ui.Driver.TapAt(new Vector2(refX, 1080f - refY));
        Assert.Equal(fires ? new[] { "play pressed", "play released", "play clicked" } : Array.Empty<string>(), log.Events);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        // Centred 200 units below "Play" and 100 high, so the two buttons do not overlap.
        using var ui = PlayButton(c => UiBuilder.AddButton(c.GameObject, "Quit", "QUIT", new Vector2(0, -200), new Vector2(300, 100)));
        var events = new List<string>();
        var play = new Log(ui.Get<Button>("Play"), "play");
        var quit = new Log(ui.Get<Button>("Quit"), "quit");

        ui.Driver.Press("Play");
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Quit"));
        ui.Driver.ReleasePointer();
        // "Play" keeps the pointer it was pressed with and reports the release even though it
        // happened over "Quit", but without a click.
        Assert.Equal(new[] { "play pressed", "play released" }, play.Events);
        Assert.Empty(quit.Events);

        // Sliding off and back on before the release still counts, as on a phone.
        ui.Driver.Press("Quit");
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Play"));
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Quit"));
        ui.Driver.ReleasePointer();
        Assert.Equal(new[] { "quit pressed", "quit released", "quit clicked" }, quit.Events);
    }

    [Fact]
    public void A_non_interactable_button_never_fires_and_still_hides_what_is_below()
    {
        // Same place and size as "Play" and added later, so every point of "Play" is covered.
        using var ui = PlayButton(c => UiBuilder.AddButton(c.GameObject, "Cover", "", Vector2.Zero, new Vector2(300, 100)));
        var play = new Log(ui.Get<Button>("Play"), "play");
        var cover = ui.Get<Button>("Cover");
        var coverLog = new Log(cover, "cover");
        cover.Interactable = false;

        Assert.False(ui.Driver.Click("Cover"));
        // Calling `Click` in code must respect `Interactable` as well, not only the pointer path.
        cover.Click();
        Assert.Empty(coverLog.Events);
        Assert.Empty(play.Events);
        Assert.Equal(cover.DisabledColor, cover.CurrentTint);
    }

    /// <summary>
    /// Each row holds a description, a change made just before the tap, and whether "Play" should
    /// then be clicked. The first row changes nothing and is the baseline: the panel blocks the
    /// tap.
    /// </summary>
    public static TheoryData<string, Action<UiFixture>, bool> Coverings => new()
    {
        { "a later sibling panel on top", ui => { }, false },
        { "the panel deactivated", ui => ui.Driver.Find("Panel").SetActive(false), true },
        { "the panel's image disabled", ui => ui.Get<Image>("Panel").Enabled = false, true },
        { "the panel not a raycast target", ui => ui.Get<Image>("Panel").RaycastTarget = false, true },
        { "the button itself deactivated", ui => ui.Driver.Find("Play").SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void A_button_under_a_panel_is_hit_only_when_the_panel_lets_the_pointer_through(string situation, Action<UiFixture> change, bool clicked)
    {
        // At 800x600 around the same centre, the panel covers the whole button.
        using var ui = PlayButton(c => UiBuilder.AddWidget<Image>(c.GameObject, "Panel", Vector2.Zero, new Vector2(800, 600)));
        var count = 0;
        ui.Get<Button>("Play").Clicked += () => count++;
        change(ui);
        ui.Driver.TapAt(new Vector2(960, 540));
        // The description serves as the failure message, so a failed row names its situation.
        Assert.True(clicked == (count == 1), situation);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        Canvas? overlay = null;
        using var ui = PlayButton(c =>
        {
            // Created after "Play" and with sort order 5, "Ok" would win by either rule. Moving
            // the first canvas to 10 and then to 0 shows that the order number decides.
            overlay = UiBuilder.CreateCanvas(c.Scene, "Overlay", sortOrder: 5);
            UiBuilder.AddButton(overlay.GameObject, "Ok", "OK", Vector2.Zero, new Vector2(100, 100));
        });
        var ok = 0;
        ui.Get<Button>("Ok").Clicked += () => ok++;
        ui.Get<Canvas>("Canvas").SortOrder = 10;
        Assert.True(ui.Driver.Click("Play"));
        ui.Get<Canvas>("Canvas").SortOrder = 0;
        // The tap at the centre of "Play" now lands on "Ok", which accounts for its single click.
        Assert.False(ui.Driver.Click("Play"));
        Assert.Equal(1, ok);
    }

    [Fact]
    public void Two_fingers_work_two_widgets_at_once()
    {
        using var ui = PlayButton(c =>
        {
            UiBuilder.AddWidget<Joystick>(c.GameObject, "Stick", new Vector2(-600, 0), new Vector2(200, 200));
        });
        var play = new Log(ui.Get<Button>("Play"), "play");
        var stick = ui.Get<Joystick>("Stick");
        var stickCentre = ui.Driver.ScreenCenterOf("Stick");

        // Finger 1 takes hold of the stick and stays down until the end, while finger 2 presses
        // and lifts on the button in between.
        ui.Input.SetTouch(1, stickCentre);
        ui.Driver.Step();
        // 100 to the right is half the stick's width of 200, which must read as full deflection.
        ui.Input.SetTouch(1, stickCentre + new Vector2(100, 0)).SetTouch(2, ui.Driver.ScreenCenterOf("Play"));
        ui.Driver.Step();
        ui.Input.LiftTouch(2);
        ui.Driver.Step();

        Assert.Equal(new Vector2(1, 0), stick.Direction);
        Assert.Equal(new[] { "play pressed", "play released", "play clicked" }, play.Events);
        // Lifting the finger must bring the stick back to its centre.
        ui.Input.LiftTouch(1);
        ui.Driver.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_button_bound_to_an_action_is_worked_by_its_key_and_its_pad_button()
    {
        using var ui = PlayButton();
        var button = ui.Get<Button>("Play");
        button.BoundAction = "Jump";
        var log = new Log(button, "jump");

        ui.Input.Hold(Key.Space);
        // Three steps with the key held must raise one press and not three, as the full event list
        // at the end shows.
        ui.Driver.Step(3);
        Assert.True(button.IsPressed);
        ui.Input.Release(Key.Space);
        ui.Driver.Step();
        // The key is already up, so the pad button produces a press, release and click of its own.
        ui.Input.Hold(GamepadButton.A);
        ui.Driver.Step();
        ui.Input.Release(GamepadButton.A);
        ui.Driver.Step();

        Assert.Equal(new[] { "jump pressed", "jump released", "jump clicked", "jump pressed", "jump released", "jump clicked" }, log.Events);
    }

    [Fact]
    public void A_key_held_button_that_is_hidden_still_reports_its_release()
    {
        using var ui = PlayButton();
        var button = ui.Get<Button>("Play");
        button.BoundAction = "Jump";
        var log = new Log(button, "jump");
        ui.Input.Hold(Key.Space);
        ui.Driver.Step();
        // Hidden while the key is still down: the release is owed so that listeners are not left
        // in the pressed state, but no click follows.
        ui.Driver.Find("Play").SetActive(false);
        ui.Driver.Step();
        Assert.Equal(new[] { "jump pressed", "jump released" }, log.Events);
    }

    [Fact]
    public void A_button_bound_to_an_unknown_action_is_reported_by_name()
    {
        using var ui = PlayButton();
        ui.Get<Button>("Play").BoundAction = "Boots";
        // The unknown name is accepted on assignment and rejected at the next step, when the
        // binding is used.
        var error = Assert.Throws<InvalidOperationException>(() => ui.Driver.Step());
        Assert.Contains("'Boots'", error.Message);
    }

    [Fact]
    public void The_mouse_over_a_button_highlights_it_and_a_press_shows_it_pressed()
    {
        using var ui = PlayButton();
        var play = ui.Get<Button>("Play");
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Play"));
        Assert.Equal(play.HighlightedColor, play.CurrentTint);
        ui.Driver.Press("Play");
        Assert.Equal(play.PressedColor, play.CurrentTint);
        ui.Driver.ReleasePointer();
        // The corner of the screen lies outside the button, so neither the press nor the highlight
        // may remain.
        ui.Driver.MovePointer(Vector2.Zero);
        Assert.Equal(play.NormalColor, play.CurrentTint);
    }
}
