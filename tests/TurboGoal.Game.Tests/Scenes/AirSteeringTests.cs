/*
 * Jumps in free play with a steering key held and checks, once the wheels are off the floor, which
 * axis the air steering took and how the car spins.
 */
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>Air steering by the keys in free play, as a player presses them.</summary>
public sealed class AirSteeringTests
{
    [Theory]
    [InlineData(Key.D, true, 0.8f, false)]
    [InlineData(Key.A, true, -0.8f, false)]
    [InlineData(Key.W, false, 0f, true)]
    public void A_plain_jump_steers_in_the_air_from_the_held_keys_without_the_fly_button(Key held, bool yaw, float inputYaw, bool pitch)
    {
        using var f = FreePlayFixture.Start();
        f.Seconds(1.5);
        f.Input.Hold(held);
        // Space is let go after a tenth of a second, while the steering key stays down until the
        // checks.
        f.Input.Hold(Key.Space);
        f.Seconds(0.1);
        f.Input.Release(Key.Space);
        f.Seconds(0.3);

        Assert.False(f.Controller.AnyWheelGrounded);
        Assert.False(f.Air.forButton);
        Assert.Equal((yaw, inputYaw, pitch), (f.Air.yaw, f.Air._inputYaw, f.Air.pitch));
        var spin = f.CarBody.AngularVelocity.Y;
        // W gives no yaw input, so only the D and A rows have a direction to compare.
        if (yaw) Assert.True(MathF.Sign(spin) == MathF.Sign(inputYaw) && MathF.Abs(spin) > 0.5f, $"yaw rate {spin}");
    }
}
