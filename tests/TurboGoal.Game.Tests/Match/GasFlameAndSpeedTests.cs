/*
 * Plays real matches through simulated input to check two things on the player's car: the flames
 * tied to the gas, and the speed line for developers. The gas is tried by key, pad trigger and
 * on-screen pedal through one helper, so all three must behave alike. Tests wait for "GO!" before
 * driving, since the gas is dead until then, and step a frame or two after each input so that it
 * takes effect before anything is read.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

public sealed class GasFlameAndSpeedTests
{
    public enum Gas { Key, PadTrigger, Pointer }

    private static void Hold(UiTestDriver ui, Gas gas, bool down)
    {
        switch (gas)
        {
            // The guarded case takes the press and the plain case below it takes the release, so
            // their order matters; the trigger needs one case because its axis value carries both.
            case Gas.Key when down: ui.Input.Hold(Key.W); break;
            case Gas.Key: ui.Input.Release(Key.W); break;
            case Gas.PadTrigger: ui.Input.SetAxis(GamepadAxis.RightTrigger, down ? 1f : 0f); break;
            case Gas.Pointer when down: ui.Input.PressPointer(ui.ScreenCenterOf("Gas")); break;
            case Gas.Pointer: ui.Input.ReleasePointer(); break;
        }
    }

    [Theory]
    [InlineData(Gas.Key)]
    [InlineData(Gas.PadTrigger)]
    [InlineData(Gas.Pointer)]
    public void The_gas_flames_burn_while_the_gas_is_held_after_the_kickoff(Gas gas)
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        var flames = f.Scene.FindWithTag("Player")!.GetComponent<CasualNOS>()!.simpleNOS;
        Assert.Equal(2, flames.Length);

        // Before "GO!" the pedal does nothing.
        f.Seconds(1);
        Hold(ui, gas, down: true);
        ui.Step(2);
        Assert.All(flames, flame => Assert.False(flame.IsEmitting));
        Hold(ui, gas, down: false);

        f.Until(() => f.Countdown == "GO!", 10);
        ui.Step();
        Hold(ui, gas, down: true);
        ui.Step(2);
        Assert.All(flames, flame => Assert.True(flame.IsEmitting));
        Hold(ui, gas, down: false);
        ui.Step(2);
        Assert.All(flames, flame => Assert.False(flame.IsEmitting));
        // Apart from the boost's flame, which the gas leaves alone.
        Assert.DoesNotContain(f.Scene.FindWithTag("Player")!.GetComponent<Platform.Vehicle.VehicleController>()!.BoostFlame, flames);
    }

    [Fact]
    public void With_the_developer_tools_under_the_km_h_the_hud_reads_the_cars_forward_speed_in_metres_and_units_a_second()
    {
        using var f = MatchFixture.Start(devTools: true);
        var ui = new UiTestDriver(f.Host);
        f.Until(() => f.Countdown == "GO!", 10);
        ui.Input.Hold(Key.W);
        f.Seconds(1.5);
        ui.Input.Release(Key.W);
        ui.Step();

        var state = f.Scene.FindWithTag("Player")!.GetComponent<CubeController>()!;
        Assert.True(state.forwardSpeed > 3f);
        var readout = ui.Get<Text>(CarStateReadout.Name);
        // The label is compared with the text made from the speed at this same moment, after a
        // step has refreshed both.
        Assert.Equal(CubeController.SpeedText(state.forwardSpeed), readout.Value);
        // Two decimals for metres, a whole number for units, as in "12.34 m/s 567 uu/s".
        Assert.Matches(@"^\d+\.\d\d m/s \d+ uu/s$", readout.Value);
        var kmh = ui.Get<RectTransform>("Speed").ScreenRect;
        var line = readout.RectTransform!.ScreenRect;
        // Screen y grows downwards, so starting at or beyond the lower edge of the speed label
        // means lying under it.
        Assert.True(line.Y >= kmh.Max.Y && line.X < kmh.X + 10f, $"{line} is not under {kmh}");
    }

    [Theory]
    [InlineData("Stadium Night")]
    [InlineData("Free Play")]
    public void A_player_without_the_developer_tools_sees_no_metres_a_second_line(string scene)
    {
        using var f = MatchFixture.Start(scene);
        f.Seconds(1);
        Assert.DoesNotContain(f.Scene.FindObjectsOfType<Text>(), t => t.GameObject.Name == CarStateReadout.Name);
        Assert.Null(f.Scene.FindWithTag("Player")!.GetComponent<CubeController>()!.speedLabel);
        // The ordinary speed label must exist, which shows that the HUD was built and only the
        // extra line is absent.
        Assert.True(f.Scene.FindObjectsOfType<Text>().Exists(t => t.GameObject.Name == "Speed"));
    }
}
