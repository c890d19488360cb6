/*
 * Changes both sides' colours on the customize screen and follows them from the controls to the
 * store, to the cars on the stand and into a match. OnCustomize opens the screen on a prepared
 * store, and Hue reduces a material's colour to whole degrees for comparison. The long test is one
 * continuous sequence: the mouse, key and pad steps each start from the hues and focus left by the
 * step before, so their order matters. The short test starts from stored values and checks what
 * the controls show.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class TeamColoursTests
{
    /// <summary>
    /// H runs from 0 to 1, so it is scaled to degrees. Rounding removes the small error of going
    /// through red, green and blue, which lets the tests compare for equality.
    /// </summary>
    private static float Hue(Platform.Core.Color c) => MathF.Round(c.ToHsv().H * 360f);

    private static MenuFixture OnCustomize(Action<Platform.Prefs.PreferenceStore>? more = null)
    {
        var menu = new MenuFixture(s => { MenuFixture.Returning(s); more?.Invoke(s); });
        menu.Manager.VehicleSelect();
        menu.Manager.Customize();
        menu.Ui.Step(2);
        return menu;
    }

    [Fact]
    public void Both_sides_colours_are_chosen_by_mouse_keys_and_pad_kept_and_worn_in_the_match()
    {
        // Declared outside the block because the menu is disposed before the match starts, and the
        // hues have to be carried over to the match's own store.
        float blue, orange;
        using (var menu = OnCustomize())
        {
            var m = menu.Manager;
            var shown = m.showroom[m.vehicleIndex].Glow;
            // The remainder wraps round to the first car when the last one is selected.
            var other = m.showroom[(m.vehicleIndex + 1) % m.showroom.Length].Glow;
            Assert.Equal(228f, Hue(shown.Color));

            // Mouse: an opponents' swatch is their colour; the car shows it while the pointer is on their row.
            Assert.True(menu.Ui.Click(TeamColoursPanel.OrangeSwatchName(2)));
            menu.Ui.Step();
            Assert.Equal((2, 48f, 48f), (PrefKeys.Orange.Get(menu.Prefs), PrefKeys.OrangeColor.Get(menu.Prefs), m.orangeSlider!.Value));
            Assert.Equal(m.orangeColors[2], shown.Color);
            // Trying the opponents' colour repaints only the selected car, and its neighbour keeps
            // the player's 228.
            Assert.Equal(228f, Hue(other.Color));
            Assert.True(menu.Ui.Get<Image>(TeamColoursPanel.OrangeSwatchName(2) + " Worn").Enabled);
            menu.Ui.MovePointer(menu.Ui.ScreenCenterOf(TeamColoursPanel.BlueSwatchName(3)));
            Assert.Equal(228f, Hue(shown.Color));
            // Takes the pointer off both rows, so that hovering does not decide the car's colour
            // while the keys are tested.
            menu.Ui.MovePointer(Vector2.One);

            // Keys: Right on the player's slider turns the hue on; the stand's cars all wear it, no swatch is worn.
            menu.Focus.FocusOn(m.blueSlider!);
            menu.Ui.Step();
            Assert.Equal(TeamColoursPanel.BlueSliderName, menu.FocusedName);
            menu.Ui.PressKey(Key.Right);
            // One press moves the slider by 36 degrees: 228 becomes 264 here, and further down the
            // opponents' 48 becomes 12.
            Assert.Equal(264f, PrefKeys.BlueColor.Get(menu.Prefs));
            Assert.Equal((264f, 264f), (Hue(shown.Color), Hue(other.Color)));
            Assert.False(menu.Ui.Get<Image>(TeamColoursPanel.BlueSwatchName(0) + " Worn").Enabled);

            // Pad: the focus moves down to the opponents' row and the car shows their colour; B leaves and puts the player's back.
            menu.Ui.Input.Hold(GamepadButton.DPadDown);
            menu.Ui.Step();
            menu.Ui.Input.Release(GamepadButton.DPadDown);
            menu.Ui.Step();
            Assert.Equal(TeamColoursPanel.OrangeSliderName, menu.FocusedName);
            Assert.Equal(48f, Hue(shown.Color));
            menu.Ui.Input.Hold(GamepadButton.DPadLeft);
            menu.Ui.Step();
            menu.Ui.Input.Release(GamepadButton.DPadLeft);
            menu.Ui.Step();
            Assert.Equal(12f, PrefKeys.OrangeColor.Get(menu.Prefs));
            // The car is wearing the opponents' colour at this point, so leaving has to restore
            // the player's 264 as well as change the screen.
            menu.Ui.Input.Hold(GamepadButton.B);
            menu.Ui.Step();
            menu.Ui.Input.Release(GamepadButton.B);
            menu.Ui.Step();
            Assert.Equal(Game.Menu.MenuManager.State.VehicleSelect, m.state);
            Assert.Equal(264f, Hue(shown.Color));
            (blue, orange) = (PrefKeys.BlueColor.Get(menu.Prefs), PrefKeys.OrangeColor.Get(menu.Prefs));
        }

        using var match = MatchFixture.Start(prefs: p => { PrefKeys.BlueColor.Set(p, blue); PrefKeys.OrangeColor.Set(p, orange); PrefKeys.Opponents.Set(p, 1); });
        match.Seconds(1);
        // Looks at the first car with the tag and reads the material of its underglow, found by
        // name. A missing car or glow throws instead of passing.
        float GlowHue(string tag) => Hue(match.Scene.FindGameObjectsWithTag(tag)[0].GetComponentsInChildren<Platform.Rendering.MeshRenderer>()
            .First(r => r.Name == Game.Scenes.Cars.CarDress.UnderglowName).SharedMaterial.Color);
        // The player and the team-mate share the player's hue, and the opponent wears the other.
        Assert.Equal((264f, 264f, 12f), (GlowHue("Player"), GlowHue("PlayerAi"), GlowHue("AI")));
    }

    [Fact]
    public void Back_on_the_screen_the_sliders_and_swatch_dots_show_what_was_kept()
    {
        // The orange pair is stored as a matching swatch and hue, the blue pair as a swatch whose
        // hue was changed afterwards, so the dot must depend on the hue and not just on the stored
        // index.
        using var menu = OnCustomize(s =>
        {
            PrefKeys.OrangeColor.Set(s, 330f);
            PrefKeys.Orange.Set(s, 4);
            PrefKeys.BlueColor.Set(s, 190f);
            PrefKeys.Blue.Set(s, 1);
        });
        Assert.Equal((190f, 330f), (menu.Manager.blueSlider!.Value, menu.Manager.orangeSlider!.Value));
        Assert.True(menu.Ui.Get<Image>(TeamColoursPanel.OrangeSwatchName(4) + " Worn").Enabled);
        // Swatch 1 is 200: the hue was turned off it, so no blue swatch is worn.
        Assert.All(Enumerable.Range(0, TeamColoursPanel.BlueHues.Length), i => Assert.False(menu.Ui.Get<Image>(TeamColoursPanel.BlueSwatchName(i) + " Worn").Enabled));
    }
}
