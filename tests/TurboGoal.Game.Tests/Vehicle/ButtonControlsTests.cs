/*
 * Follows one car through a press on the ground, a press in the air and a landing, checking when
 * ButtonControls swaps the touch pedals for the air stick. The order matters, because each stage
 * starts from the state the last one left.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class ButtonControlsTests
{
    [Fact]
    public void The_stick_replaces_the_touch_controls_only_after_fly_is_pressed_off_the_wheels_and_goes_on_landing()
    {
        using var f = CarFixture.PlayerOnFloor(extra: scene =>
        {
            var pedal = scene.CreateObject("Gas").AddComponent<Image>();
            scene.CreateObject("Swap").AddComponent<ButtonControls>(b => b.touchControls = [pedal]);
        });
        var air = f.Find<CubeAirControl>();
        var swap = f.Find<ButtonControls>();
        swap.aircontrols = air;
        swap.joystick = air.joystick;
        var stick = air.joystick!;
        var pedal = swap.touchControls[0];
        // Outlasts the second that the car and the air control wait to find each other.
        f.Seconds(1.1f);
        Assert.False(stick.GameObject.ActiveSelf);

        // Pressed on the wheels, the fly press is forgotten by the next frame.
        air.FlybuttonDown();
        air.FlybuttonUp();
        f.Frames(1);
        Assert.False(air.forButton);
        f.PlayerBody.Position += new Vector3(0f, 4f, 0f);
        f.Frames(2);
        Assert.False(f.Player.AllWheelsGrounded);
        // Being airborne is not enough: the earlier press was dropped, so the stick stays hidden.
        Assert.False(stick.GameObject.ActiveSelf);

        air.FlybuttonDown();
        air.FlybuttonUp();
        f.Frames(1);
        Assert.True(stick.GameObject.ActiveSelf);
        Assert.False(pedal.Enabled);
        // A deflected stick shows that landing also resets the input, not just the visibility.
        stick.InputVector = new Vector2(0.9f, 0.9f);

        f.Seconds(2f);
        Assert.True(f.Player.AllWheelsGrounded);
        Assert.False(stick.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.InputVector);
        Assert.True(pedal.Enabled);
        Assert.False(air.forButton);
    }
}
