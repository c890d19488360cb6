/*
 * Checks the thrust of CubeBoosting on a floating car, where velocity changes only by what the
 * booster adds. The held flag and the shift key are separate sources, so using both gives two
 * thrusts.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class CubeBoostingTests
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    public void Each_thrust_pushes_forward_at_once_and_lifts_two_tenths_of_a_second_later(bool shift, bool held, int thrusts)
    {
        using var f = CarFixture.Start(scene =>
            CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), floating: true).GameObject.AddComponent<CubeBoosting>());
        var booster = f.Find<CubeBoosting>();
        f.Frames(1);
        booster.isboosting = held;
        if (shift) f.Input.Hold(Key.LeftShift);
        f.Frames(1);
        booster.BoosterUp();
        f.Input.Release(Key.LeftShift);
        f.Frames(1);
        // The force is not divided by the 1000 kg mass, so it acts as an acceleration for one
        // step.
        Assert.Equal(thrusts * CubeBoosting.BoostForce * CarFixture.Step, f.PlayerBody.Velocity.Z, 4);
        Assert.Equal(0f, f.PlayerBody.Velocity.Y);

        f.Seconds(0.2f);
        // Each thrust lifts by 30 × 0.02 = 0.6 m/s.
        Assert.Equal(thrusts * 30f * CarFixture.Step, f.PlayerBody.Velocity.Y, 4);
    }
}
