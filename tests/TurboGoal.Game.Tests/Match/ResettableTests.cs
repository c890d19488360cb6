/*
 * Checks the timed freezing of a car by Resettable: a reset holds it at its spawn pose for half a
 * second, and a freeze holds it for two seconds before leaving it partly locked. Each test gets a
 * settled car from Car, triggers one or two of these actions, and measures with
 * UntilConstraintsChange how long the body's constraints last. The timers run independently of one
 * another, so the tests that overlap them expect each to end at its own time.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Match;

public sealed class ResettableTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. Half a second passes first, so
    /// the car, placed at a height of 0.6, can settle on the floor before anything is measured.
    /// </summary>
    private static (CarFixture Fixture, Resettable Reset, RigidBody Body) Car()
    {
        Resettable reset = null!;
        var f = CarFixture.Start(scene =>
        {
            CarFixture.Floor(scene);
            reset = CarFixture.Car(scene, "AI", at: new Vector3(3f, 0.6f, -5f)).GameObject.AddComponent<Resettable>();
        });
        f.Seconds(0.5f);
        return (f, reset, reset.GetComponent<RigidBody>()!);
    }

    /// <summary>Seconds until the body's constraints change from what they are now, watched frame by frame.</summary>
    private static float UntilConstraintsChange(CarFixture f, RigidBody body, float limit = 5f)
    {
        var now = body.Constraints;
        for (var t = 0f; t < limit; t += CarFixture.Step)
        {
            f.Frames(1);
            // The frame has already run, so its length is added to the elapsed time.
            if (body.Constraints != now) return t + CarFixture.Step;
        }
        // A change that does not come within the limit gives infinity, which fails any finite
        // range check.
        return float.PositiveInfinity;
    }

    [Fact]
    public void A_reset_puts_the_object_back_at_its_kickoff_pose_still_and_frozen_for_half_a_second()
    {
        var (f, reset, body) = Car();
        using var _ = f;
        // Moves, turns and pushes the car so that each part of the reset has something to undo.
        body.Position = new Vector3(20f, 3f, 10f);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        body.Velocity = new Vector3(5f, 0f, 5f);

        reset.ResetAfterSeconds(0f);
        // No frame has run since the call, so the freeze and the zero velocity must take effect at
        // once.
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        Assert.Equal(Vector3.Zero, body.Velocity);
        f.Frames(1);
        Assert.True(Vector3.Distance(reset.spawnLocation, body.Position) < 1e-3f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(reset.spawnRotation, body.Rotation)) > 0.9999f);

        Assert.InRange(UntilConstraintsChange(f, body), 0.48f, 0.52f);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    [Fact]
    public void A_second_reset_within_half_a_second_does_not_cancel_the_first_timer()
    {
        var (f, reset, body) = Car();
        using var _ = f;
        reset.ResetAfterSeconds(0f);
        f.Seconds(0.3f);
        reset.ResetAfterSeconds(0f);
        // The first call's timer still frees the body half a second after that call.
        Assert.InRange(UntilConstraintsChange(f, body), 0.18f, 0.22f);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    [Fact]
    public void After_a_freeze_only_vertical_movement_and_rotation_about_x_stay_free_once_two_seconds_have_passed()
    {
        var (f, reset, body) = Car();
        using var _ = f;
        reset.Freeze();
        Assert.False(reset.GetComponent<Platform.Vehicle.VehicleController>()!.EngineRunning);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        Assert.InRange(UntilConstraintsChange(f, body), 1.98f, 2.02f);
        Assert.Equal(Resettable.PodiumConstraints, body.Constraints);

        var before = body.Position;
        // Pushes along all three axes. At 6 upward the car would climb 1.2 in 0.2 seconds without
        // gravity, so a rise above 0.3 shows that vertical movement is free while x and z hold.
        body.Velocity = new Vector3(4f, 6f, 4f);
        f.Seconds(0.2f);
        Assert.Equal(before.X, body.Position.X, 3);
        Assert.Equal(before.Z, body.Position.Z, 3);
        Assert.True(body.Position.Y > before.Y + 0.3f);
    }

    [Fact]
    public void Freeze_then_reset_runs_both_timers_lifting_everything_at_half_a_second_and_the_podium_at_two()
    {
        var (f, reset, body) = Car();
        using var _ = f;
        reset.Freeze();
        reset.ResetAfterSeconds(0f);
        Assert.InRange(UntilConstraintsChange(f, body), 0.48f, 0.52f);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        // Measured from the first change, 2 - 0.5 leaves 1.5 seconds. The range is wider because
        // the error of both measurements counts.
        Assert.InRange(UntilConstraintsChange(f, body), 1.46f, 1.54f);
        Assert.Equal(Resettable.PodiumConstraints, body.Constraints);
    }
}
