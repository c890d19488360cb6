/*
 * Checks GoalieAddForce, which launches the ball towards an aim point one second after Addforce is
 * called. Launcher builds the ball and the aim point 10 m apart, and each test runs a frame before
 * its first call. The times are chosen just before and just after a launch is due, so both a
 * launch that comes early and one that comes late are caught.
 */
using System.Numerics;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Ai;

public sealed class GoalieAddForceTests
{
    /// <summary>A floating ball at the origin with the launcher, aiming at a point 10 m along +x.</summary>
    private static CarFixture Launcher(float gain = 2f, RigidbodyConstraints constraints = RigidbodyConstraints.None) => CarFixture.Start(scene =>
    {
        var aim = scene.CreateObject("Aim", new Vector3(10f, 0f, 0f));
        var ball = CarFixture.Ball(scene, Vector3.Zero);
        ball.GetComponent<RigidBody>()!.Constraints = constraints;
        ball.AddComponent<GoalieAddForce>(g => { g.ballForce = gain; g.targetpos = aim.Transform; });
    });

    private static RigidBody Ball(CarFixture f) => f.Scene.FindWithTag("FootBall")!.GetComponent<RigidBody>()!;

    [Fact]
    public void A_second_after_the_call_the_ball_gets_the_offset_to_the_aim_point_times_the_gain()
    {
        using var f = Launcher();
        f.Frames(1);
        f.Find<GoalieAddForce>().Addforce();
        // At 0.96 s nothing may have happened yet; the next 0.1 s passes the one-second mark.
        f.Seconds(0.96f);
        CarFixture.AssertNear(Vector3.Zero, Ball(f).Velocity);
        f.Seconds(0.1f);
        // An offset of 10 m times the gain of 2 gives 20 m/s along x.
        CarFixture.AssertNear(new Vector3(20f, 0f, 0f), Ball(f).Velocity);
    }

    [Fact]
    public void Two_calls_within_a_second_launch_twice_each_a_second_after_its_call()
    {
        using var f = Launcher(gain: 0.5f);
        f.Frames(1);
        var launcher = f.Find<GoalieAddForce>();
        launcher.Addforce();
        f.Seconds(0.5f);
        launcher.Addforce();
        f.Seconds(0.56f);
        // At 1.06 s only the first launch has come: 10 m times 0.5 is 5 m/s.
        CarFixture.AssertNear(new Vector3(5f, 0f, 0f), Ball(f).Velocity);

        // Just before the second launch the ball is rolling; that launch adds half of what is left to the aim point.
        f.Seconds(0.42f);
        // Read at 1.48 s, just before the launch due at 1.5 s. The ball rolls about 0.1 m further
        // by then, which changes the result by some 0.05 m/s and stays inside the tolerance.
        var rolling = Ball(f).Position.X;
        Assert.True(rolling > 1f, $"the launched ball has not moved: {rolling}");
        f.Seconds(0.06f);
        // After rolling about 2.4 m the ball has 7.6 m left, so it gains 3.8 and ends near 8.8
        // m/s. The offset is thus taken at the launch and not at the call.
        var expected = 5f + (10f - rolling) * 0.5f;
        Assert.InRange(Ball(f).Velocity.X, expected - 0.1f, expected + 0.1f);
    }

    [Fact]
    public void A_frozen_ball_does_not_move()
    {
        using var f = Launcher(constraints: RigidbodyConstraints.FreezeAll);
        f.Frames(1);
        f.Find<GoalieAddForce>().Addforce();
        // Two seconds take the test well past the launch, so a force that ignored the constraints
        // would have moved the ball.
        f.Seconds(2f);
        CarFixture.AssertNear(Vector3.Zero, Ball(f).Position);
    }
}
