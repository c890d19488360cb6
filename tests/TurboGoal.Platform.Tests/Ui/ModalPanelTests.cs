/*
 * Checks that an open modal panel keeps clicks, bound keys and raw key reads to its own objects,
 * and that what lies behind gets them back once it closes. Each test builds a Fixture: a main
 * canvas with a Behind button, and a second canvas whose dialog starts hidden until it is
 * activated, normally through Show. KeyCounter components sit behind the dialog and on it, and
 * count the keys each of them hears. The tests send input through the UI driver and compare those
 * counts and the list of clicks.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>
/// A small dialog that covers only the middle of the screen: the screen's own button stays in plain
/// sight beside it, so what keeps the pointer and keys off it is the modal panel, not the drawing.
/// </summary>
public sealed class ModalPanelTests
{
    private const string Action = "Honk";

    /// <summary>Counts Enter and the action as a game component would read them, and the Enter that closes the dialog.</summary>
    private sealed class KeyCounter : Component
    {
        /// <summary>
        /// Set only on the dialog's own counter; while it is null the component counts keys and
        /// closes nothing.
        /// </summary>
        public GameObject? closes;
        public int Enters;
        public int Actions;

        protected override void Update()
        {
            // Counting comes before closing, so the Enter that shuts the dialog is still in the
            // closer's own total.
            if (Input.GetKeyDown(Key.Enter)) Enters++;
            if (Input.GetButtonDown(Action)) Actions++;
            if (closes is not null && Input.GetKeyDown(Key.Enter)) closes.SetActive(false);
        }
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Ui = UiFixture.Build(canvas =>
            {
                var scene = canvas.Scene;
                scene.Engine.Input.Bindings.Bind(Action).AddKeys(Key.H);
                // Spans x -850 to -550 from the centre while the dialog spans -300 to 300, so the
                // two do not overlap.
                var behind = UiBuilder.AddButton(canvas.GameObject, "Behind", "Behind", new Vector2(-700, 0), new Vector2(300, 100));
                behind.BoundAction = Action;
                Before = canvas.GameObject.AddComponent<KeyCounter>();
                var top = UiBuilder.CreateCanvas(scene, "Dialog Canvas", sortOrder: 10).GameObject;
                var dialog = UiBuilder.AddWidget<Image>(top, "Dialog", Vector2.Zero, new Vector2(600, 400)).GameObject;
                dialog.AddComponent<ModalPanel>();
                UiBuilder.AddButton(dialog, "Ok", "Ok", Vector2.Zero, new Vector2(200, 100));
                Closer = dialog.AddComponent<KeyCounter>(c => c.closes = dialog);
                dialog.SetActive(false);
                // Made last, so it reads the keys after the dialog's own component has closed it.
                After = scene.CreateObject("After").AddComponent<KeyCounter>();
            });
            foreach (var name in new[] { "Behind", "Ok" }) Ui.Get<Button>(name).Clicked += () => Clicks.Add(name);
        }

        public UiFixture Ui { get; }
        public KeyCounter Before { get; private set; } = null!;
        public KeyCounter Closer { get; private set; } = null!;
        public KeyCounter After { get; private set; } = null!;
        public List<string> Clicks { get; } = new();
        public GameObject Dialog => Ui.Driver.Find("Dialog");

        public void Show()
        {
            Dialog.SetActive(true);
            Ui.Driver.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void While_shown_only_the_panel_hears_keys_and_clicks_and_the_key_that_closes_it_goes_no_further()
    {
        using var f = new Fixture();
        f.Show();
        Assert.False(f.Ui.Driver.IsReachable("Behind"));
        f.Ui.Driver.Click("Behind");
        // H could get through in two ways: as the button's BoundAction, which would add a click,
        // or as the action the counters read.
        f.Ui.Driver.PressKey(Key.H);
        Assert.Empty(f.Clicks);
        Assert.Equal((0, 0, 0, 0), (f.Before.Actions, f.After.Actions, f.Before.Enters, f.After.Enters));
        Assert.True(f.Ui.Driver.Click("Ok"));
        Assert.Equal(["Ok"], f.Clicks);

        // Enter closes the dialog; the components behind it, before and after in the frame, never see it.
        f.Ui.Driver.PressKey(Key.Enter);
        Assert.False(f.Dialog.ActiveSelf);
        Assert.Equal((1, 0, 0), (f.Closer.Enters, f.Before.Enters, f.After.Enters));

        // With the dialog gone, Behind is clicked twice: once by the pointer and once by H through
        // its BoundAction.
        f.Ui.Driver.Click("Behind");
        f.Ui.Driver.PressKey(Key.H);
        f.Ui.Driver.PressKey(Key.Enter);
        Assert.Equal(["Ok", "Behind", "Behind"], f.Clicks);
        Assert.Equal((1, 1), (f.Before.Enters, f.After.Enters));
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    public void A_press_held_behind_as_the_panel_opens_is_let_go_without_a_click(string by)
    {
        using var f = new Fixture();
        var behind = f.Ui.Get<Button>("Behind");
        var released = 0;
        behind.Released += () => released++;
        if (by == "pointer") f.Ui.Driver.Press("Behind");
        else
        {
            f.Ui.Input.Hold(Key.H);
            f.Ui.Driver.Step();
        }
        // Without this check the test could pass even if the press had never landed.
        Assert.True(behind.IsPressed);

        f.Show();
        // Both are released, whichever one was held. Released must have fired once in all, so the
        // panel's opening and the real release may not each raise it.
        f.Ui.Input.ReleasePointer().Release(Key.H);
        f.Ui.Driver.Step();

        Assert.False(behind.IsPressed);
        Assert.Equal(1, released);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void The_panel_on_the_higher_canvas_has_the_screen_whichever_opened_last()
    {
        using var f = new Fixture();
        var low = UiBuilder.AddWidget<Image>(f.Ui.Driver.Find("Canvas"), "Low Dialog", new Vector2(-700, 0), new Vector2(400, 300)).GameObject;
        low.AddComponent<ModalPanel>();
        UiBuilder.AddButton(low, "Low Ok", "Ok", Vector2.Zero, new Vector2(200, 100));
        f.Show();
        // Reopening makes the low dialog the last one opened, yet the dialog on the canvas with
        // sort order 10 must stay modal.
        low.SetActive(false);
        low.SetActive(true);
        f.Ui.Driver.Step();

        Assert.Equal(f.Dialog, f.Ui.Host.Engine.Ui.Modal?.GameObject);
        Assert.False(f.Ui.Driver.IsReachable("Low Ok"));
        Assert.True(f.Ui.Driver.IsReachable("Ok"));
        // Closing the upper dialog hands the screen to the low one, which stayed active
        // underneath.
        f.Dialog.SetActive(false);
        f.Ui.Driver.Step();
        Assert.True(f.Ui.Driver.IsReachable("Low Ok"));
    }
}
