/*
 * Checks the controls screen that opens from the pause menu with F1: the text of its rows, and
 * rebinding by keyboard, mouse and pad. Each test starts a PauseFixture, drives the screen as a
 * player would, then compares the labels with the live bindings in Engine.Input. A rebind has a
 * waiting state, entered from a row and left by an accepted key or a cancel, and the tests check
 * that cancelling ends only that state and not the screen.
 */
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

public sealed class ControlsScreenTests : IDisposable
{
    /// <summary>
    /// Only the restart test stores preferences here, so Dispose checks that the folder exists
    /// before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-controls-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_player_action_is_listed_by_its_own_name_with_keys_and_pad_and_no_repeats()
    {
        using var f = PauseFixture.Start();
        f.Ui.PressKey(Key.F1);
        // Looks a cell up by its object name. Key cells need " Text" on the row name, so the Jump
        // row is read from "Controls Keys Jump Text" and "Controls Pad Jump".
        string Cell(string part, string row) => f.Ui.Get<Text>($"Controls {part} {row}").Value;

        Assert.Equal(["Drive", "Steer", "Jump", "Double jump", "Boost", "Fly", "Roll left", "Roll right", "Camera", "Pause"],
            ControlsList.Rows.Select(r => r.Name));
        Assert.Equal("W / S or Up / Down", Cell("Keys", "Drive Text"));
        Assert.Equal("RT / LT or D-pad", Cell("Pad", "Drive"));
        Assert.Equal("Left Stick or D-pad", Cell("Pad", "Steer"));
        Assert.Equal(("Space", "A"), (Cell("Keys", "Jump Text"), Cell("Pad", "Jump")));
        Assert.Equal(("Esc", "Start"), (Cell("Keys", "Pause Text"), Cell("Pad", "Pause")));
        foreach (var row in ControlsList.Rows)
        {
            foreach (var cell in new[] { Cell("Keys", row.Name + " Text"), Cell("Pad", row.Name) })
            {
                Assert.NotEmpty(cell);
                // Both separators are split, so "W / S or Up / Down" gives four names, and a name
                // repeated on either side of "or" is caught.
                var names = cell.Split([" / ", " or "], StringSplitOptions.None);
                Assert.Equal(names.Length, names.Distinct().Count());
            }
        }
    }

    [Fact]
    public void A_rebound_key_works_at_once_and_is_kept_across_a_restart()
    {
        var prefs = Path.Combine(folder, "prefs.json");
        // The block ends the first run before the second opens the same file, so J can only arrive
        // there through the stored preferences.
        using (var f = PauseFixture.Start(prefsPath: prefs))
        {
            f.Ui.PressKey(Key.F1);
            f.Ui.Step(15);
            f.Ui.PressKey(Key.Enter);                // the first row that can change: Jump
            Assert.Equal("Press a key...", f.Ui.Get<Text>("Controls Keys Jump Text").Value);
            f.Ui.PressKey(Key.J);
            Assert.Equal("J", f.Ui.Get<Text>("Controls Keys Jump Text").Value);
            // The new key replaces the old one instead of joining it, and the pad button of the
            // same action is left alone.
            Assert.Equal([Key.J], f.Engine.Input.Bindings[DrivingBindings.Jump].PositiveKeys);
            Assert.Equal([GamepadButton.A], f.Engine.Input.Bindings[DrivingBindings.Jump].PositiveButtons);
        }
        using var again = PauseFixture.Start(prefsPath: prefs);
        Assert.Equal([Key.J], again.Engine.Input.Bindings[DrivingBindings.Jump].PositiveKeys);
        again.Ui.PressKey(Key.F1);
        Assert.Equal("J", again.Ui.Get<Text>("Controls Keys Jump Text").Value);
    }

    [Fact]
    public void Taking_another_actions_key_swaps_them_reserved_keys_are_refused_and_escape_cancels()
    {
        using var f = PauseFixture.Start();
        var bindings = f.Engine.Input.Bindings;
        f.Ui.PressKey(Key.F1);
        Assert.True(f.Ui.Click("Controls Keys Jump"));
        // F belongs to Fly, so Fly receives Jump's old key, Space, and neither action is left
        // without one.
        f.Ui.PressKey(Key.F);
        Assert.Equal([Key.F], bindings[DrivingBindings.Jump].PositiveKeys);
        Assert.Equal([Key.Space], bindings[DrivingBindings.Fly].PositiveKeys);

        Assert.True(f.Ui.Click("Controls Keys Boost"));
        // W is a driving key, so it is refused: the row goes on waiting and a message says why.
        f.Ui.PressKey(Key.W);
        Assert.True(f.Pause.controls!.List.IsWaitingForKey);
        Assert.Contains("kept for driving", f.Ui.Get<Text>("Controls Message").Value);
        // While a row waits, Escape cancels the wait only; the page stays open and Boost keeps
        // both of its keys.
        f.Ui.PressKey(Key.Escape);
        Assert.False(f.Pause.controls.List.IsWaitingForKey);
        Assert.Equal(Game.Settings.PauseScreen.Controls, f.Pause.Shown);
        Assert.Equal([Key.LeftShift, Key.RightShift], bindings[DrivingBindings.Boost].PositiveKeys);

        // A pad player who started a rebind by mistake backs out with B and stays on the screen.
        f.Ui.Step(15);
        f.PressPad(GamepadButton.A);
        Assert.True(f.Pause.controls.List.IsWaitingForKey);
        f.PressPad(GamepadButton.B);
        Assert.False(f.Pause.controls.List.IsWaitingForKey);
        Assert.Equal(Game.Settings.PauseScreen.Controls, f.Pause.Shown);
    }
}
