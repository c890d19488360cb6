using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>The player's default view in play: the chase camera that keeps the ball in the picture with the car.</summary>
public sealed class ChaseCameraTests
{
    private static bool InsideArena(Vector3 p)
    {
        var x = MathF.Abs(p.X);
        var z = MathF.Abs(p.Z);
        var inGoal = x < StadiumLayout.GoalHalfWidth && z < StadiumLayout.HalfLength + StadiumLayout.GoalDepth && p.Y < StadiumLayout.GoalHeight;
        var inPitch = x < StadiumLayout.HalfWidth && z < StadiumLayout.HalfLength
            && x + z < StadiumLayout.HalfWidth + StadiumLayout.HalfLength - StadiumLayout.Chamfer + 0.5f;
        return p.Y > 0.1f && p.Y < StadiumLayout.Height && (inPitch || inGoal);
    }

    [Theory]
    [InlineData("Stadium Night", 2, 60)]
    [InlineData("Air Training", 0, 40)]
    public void On_autopilot_the_chase_camera_never_stands_behind_a_wall_the_floor_or_the_ceiling(string scene, int mates, int seconds)
    {
        using var f = MatchFixture.Start(scene, autopilot: true, stillCars: false, seed: 3, prefs: p =>
        {
            PrefKeys.Opponents.Set(p, mates);
            PrefKeys.Opponents2.Set(p, mates);
        });
        var chase = f.Scene.FindObjectOfType<ChaseCamera>()!;
        var close = 0;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            f.Host.Tick();
            if (!chase.GameObject.ActiveInHierarchy) continue;
            // In a corner or against a wall it goes over the car rather than into it.
            if (Vector3.Distance(chase.Transform.Position, chase.Target!.Position) < 2f) close++;
            var at = chase.Transform.Position;
            var carAt = chase.Target!.Position;
            var blocked = f.Scene.Physics.Linecast(carAt, at, out var hit, chase.ObstacleMask) ? hit.Collider.GameObject.Name + " at " + hit.Distance : "clear";
            Assert.True(InsideArena(at), $"The camera stood at {at} after {frame / 60f:0.00} s; car at {carAt}, line {blocked}.");
        }
        Assert.True(close <= seconds * 60 / 100, $"{close} frames with the camera within 2 m of the car's centre");
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 5)]
    public void In_a_match_on_autopilot_the_ball_and_the_car_stay_in_the_picture(int mates, ulong seed)
    {
        // The computer players' own brain at the wheel: with these seeds it leaves more than half the 70 s in play.
        using var f = MatchFixture.Start(teamAi: true, stillCars: false, seed: seed, prefs: p =>
        {
            PrefKeys.Opponents.Set(p, mates);
            PrefKeys.Opponents2.Set(p, mates);
        });
        f.Seconds(70);
        var watch = f.Scene.FindObjectOfType<BallOnScreen>()!;
        Assert.True(watch.PlaySeconds > 30);
        Assert.InRange(watch.Share, 0.9, 1);
        Assert.InRange(watch.CarOnScreenSeconds / watch.PlaySeconds, 0.9, 1);
        Assert.Equal(watch.Share, (double)f.Session.Report[BallOnScreen.ShareKey], 0.01);
    }

    /// <summary>
    /// Wherever the ball goes round a car standing at its kickoff spot, a second later both are in view;
    /// a ball high over the car cannot share the picture with it, and the ball comes first.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 30f, true)]    // far ahead
    [InlineData(0f, 2f, -50f, true)]   // behind the car
    [InlineData(-30f, 2f, -40f, true)] // behind and to the side
    [InlineData(35f, 10f, 45f, true)]  // up in a far corner
    [InlineData(0f, 16f, -30f, false)] // high over the car
    public void Wherever_the_ball_is_the_camera_brings_it_into_view_with_the_car(float x, float y, float z, bool carToo)
    {
        using var f = MatchFixture.Start();
        f.Seconds(3);
        var ball = f.Ball;
        ball.Constraints = Platform.Physics.RigidbodyConstraints.FreezeAll;
        ball.Position = new Vector3(x, y, z);
        f.Seconds(1.5);
        var camera = Camera.FindDrawing(f.Scene)!;
        Assert.True(BallOnScreen.InView(camera, ball.Position), $"ball at {ball.Position}: viewport {camera.WorldToViewportPoint(ball.Position)}");
        var car = f.Scene.FindWithTag("Player")!.Transform.Position;
        if (carToo) Assert.True(BallOnScreen.InView(camera, car), $"car at {car}: viewport {camera.WorldToViewportPoint(car)}");
    }
    /// <summary>
    /// With its back to a wall or in a corner there is no room behind the car; with the ball far off
    /// the camera still finds a place from which both are in the picture.
    /// </summary>
    [Theory]
    [InlineData(33.5f, 43f, 12f, 22f)]   // in a corner, the ball out on the pitch
    [InlineData(36f, 46f, -20f, 10f)]    // deep in a corner, the ball across the pitch
    [InlineData(38f, 0f, -15f, 5f)]      // against the side wall
    [InlineData(-20f, -53f, 10f, -10f)]  // against the end wall beside the goal
    [InlineData(-7f, 61.9f, 3f, -35f, 90f)] // jammed sideways in the back corner of a goal: only a wider view shows both
    public void Boxed_in_by_a_wall_or_a_corner_the_camera_still_shows_the_car_with_a_far_ball(float carX, float carZ, float ballX, float ballZ, float heading = float.NaN)
    {
        using var f = MatchFixture.Start();
        f.Seconds(3);
        var ball = f.Ball;
        ball.Constraints = Platform.Physics.RigidbodyConstraints.FreezeAll;
        ball.Position = new Vector3(ballX, StadiumLayout.BallRadius, ballZ);
        var body = f.Scene.FindWithTag("Player")!.GetComponent<Platform.Physics.RigidBody>()!;
        body.Position = new Vector3(carX, Game.Scenes.Cars.CarFactory.RideHeight, carZ);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.IsNaN(heading) ? MathF.Atan2(ballX - carX, ballZ - carZ) : heading * MathF.PI / 180f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        f.Seconds(1.5);
        var camera = Camera.FindDrawing(f.Scene)!;
        var car = body.Position;
        Assert.True(BallOnScreen.InView(camera, ball.Position), $"ball at {ball.Position}: viewport {camera.WorldToViewportPoint(ball.Position)}");
        Assert.True(BallOnScreen.InView(camera, car), $"car at {car}: viewport {camera.WorldToViewportPoint(car)}, camera at {camera.Transform.Position}");
    }
}
