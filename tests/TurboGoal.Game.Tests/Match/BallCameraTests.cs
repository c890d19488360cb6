/*
 * Checks where the ball camera stands and what it looks at, along with the two simpler components
 * that turn towards the ball. The first tests build tiny scenes with CarFixture so that positions
 * can be worked out by hand: one with a mount point, one with only a wall, one without a camera.
 * The last test starts a real match on the ball camera, puts ball and car in awkward places, and
 * judges the picture by the arena's limits and the viewport.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Match;

public sealed class BallCameraTests
{
    [Fact]
    public void With_a_mount_point_the_ball_camera_sits_on_it_every_frame_and_looks_at_the_ball()
    {
        // The car floats and drifts, so a camera placed just once would fall behind its mount. The
        // wide wall overhead is there to show that a mounted camera stays on its mount with an
        // obstacle near.
        using var f = CarFixture.Start(scene =>
        {
            CarFixture.Ball(scene, new Vector3(0f, 1f, 30f));
            var car = CarFixture.Car(scene, at: new Vector3(0f, 5f, 0f), floating: true).GameObject;
            car.GetComponent<RigidBody>()!.Velocity = new Vector3(3f, 0f, 2f);
            // The mount is the first child of the car's first child (the wheel FL here).
            car.Transform.GetChild(0).GameObject.CreateChild("Mount", new Vector3(0f, 1.5f, -1f));
            var wall = scene.CreateObject("Wall", new Vector3(0f, 9f, 0f));
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(50f, 1f, 50f));
            car.CreateChild("Ball Camera", new Vector3(0f, 3f, -5f)).AddComponent<BallCamera>();
        });
        var camera = f.Find<BallCamera>();
        // Checked after each frame and not only at the end, so a lag of a single frame fails too.
        for (var i = 0; i < 30; i++)
        {
            f.Frames(1);
            Assert.Equal("Mount", camera.ballcamerarig!.Name);
            CarFixture.AssertNear(camera.ballcamerarig.Transform.Position, camera.Transform.Position, 1e-4f);
        }
        // Both vectors have length 1, so their closeness compares direction only and the distance
        // to the ball plays no part.
        var toBall = Vector3.Normalize(camera.football!.Transform.Position - camera.Transform.Position);
        CarFixture.AssertNear(toBall, camera.Transform.Forward, 1e-4f);
    }

    /// <summary>
    /// The wall is 1 high and centred at 7.5, so its underside is at 7, which is 2 above the
    /// camera's start at 5. On layer 0 it shortens the distance to 2. Layer 8 is in the camera's
    /// car mask, so there the wall is ignored and the distance stays 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2f)]
    [InlineData(8, 5f)]
    public void Without_a_mount_the_camera_pulls_in_to_a_wall_that_is_not_on_the_car_layers(int wallLayer, float distance)
    {
        using var f = CarFixture.Start(scene =>
        {
            var wall = scene.CreateObject("Wall", new Vector3(0f, 7.5f, 0f));
            wall.Layer = wallLayer;
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 1f, 20f));
            scene.CreateObject("Ball Camera", new Vector3(0f, 5f, 0f)).AddComponent<BallCamera>(c => c.car = Layers.Mask(8));
        });
        f.Frames(1);
        var camera = f.Find<BallCamera>();
        // There is no car here and so no mount, which is what makes the camera use the distance
        // instead.
        Assert.Null(camera.ballcamerarig);
        Assert.Equal(distance, camera.camDistance, 3);
        CarFixture.AssertNear(new Vector3(0f, distance, 0f), camera.Transform.LocalPosition);
    }

    [Fact]
    public void The_look_at_aim_closes_speed_times_frame_time_of_the_gap_and_the_pivot_faces_the_ball_at_once()
    {
        using var f = CarFixture.Start(scene =>
        {
            CarFixture.Ball(scene, new Vector3(30f, 0f, 30f));
            scene.CreateObject("Looker", new Vector3(0f, 0f, -10f)).AddComponent<LookAtball>();
            scene.CreateObject("Pivot", new Vector3(0f, 0f, -10f)).AddComponent<Pivoter>();
        });
        // The frame time is set explicitly because the expected aim depends on it. The aim starts
        // at zero, and a thirtieth of the way to (30, 0, 30) is (1, 0, 1).
        f.Frames(1, 1f / 60f);
        var look = f.Find<LookAtball>();
        // 2 × 1/60: about 3.3 % of the way per frame.
        CarFixture.AssertNear(new Vector3(1f, 0f, 1f), look.NewTarget, 1e-4f);
        CarFixture.AssertNear(Vector3.Normalize(look.NewTarget - look.Transform.Position), look.Transform.Forward, 1e-4f);
        var pivot = f.Find<Pivoter>();
        // From (0, 0, -10) to the ball is (30, 0, 40), of length 50, so the pivot must face (0.6,
        // 0, 0.8) after this one frame, without easing.
        CarFixture.AssertNear(Vector3.Normalize(new Vector3(30f, 0f, 40f)), pivot.Transform.Forward, 1e-4f);
    }

    /// <summary>
    /// In a match started on the ball camera: a ball out to the side still leaves the car in the
    /// picture, and a car backed against a wall has its camera in front of the wall, not behind it nor
    /// inside the car.
    /// </summary>
    [Theory]
    [InlineData(0f, -32f, 0f, 12f, -30f, true)]    // the ball out to the side, level with the car's nose
    [InlineData(0f, -32f, 0f, -6f, 10f, true)]     // the ball far ahead
    [InlineData(-20f, -52f, 0f, 10f, -10f, false)] // backed against the end wall beside the goal
    [InlineData(37f, 0f, -90f, -15f, 5f, false)]   // its back to the side wall
    public void On_the_ball_camera_the_car_stays_in_the_picture_and_the_camera_in_the_arena(float carX, float carZ, float heading, float ballX, float ballZ, bool carShown)
    {
        using var f = MatchFixture.Start(prefs: p => PrefKeys.BallCameraAtStart.Set(p, 1));
        // The match runs for a while before anything is moved, so its start-up can't undo the
        // positions set below.
        f.Seconds(3);
        var ball = f.Ball;
        // Frozen, so that the ball is still at the chosen spot when the picture is judged.
        ball.Constraints = RigidbodyConstraints.FreezeAll;
        ball.Position = new Vector3(ballX, StadiumLayout.BallRadius, ballZ);
        var body = f.Scene.FindWithTag("Player")!.GetComponent<RigidBody>()!;
        body.Position = new Vector3(carX, Game.Scenes.Cars.CarFactory.RideHeight, carZ);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        // Without clearing both velocities the car would carry its old motion away from the new
        // pose during the next second.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        // Gives the camera time to follow the car to its new place.
        f.Seconds(1);
        var camera = Camera.FindDrawing(f.Scene)!;
        // The camera that draws must be the ball camera, or the checks below would judge some
        // other view.
        Assert.NotNull(camera.GetComponent<BallCamera>());
        var at = camera.Transform.Position;
        Assert.True(MathF.Abs(at.X) < StadiumLayout.HalfWidth && MathF.Abs(at.Z) < StadiumLayout.HalfLength && at.Y > 0f, $"the camera stands at {at}, outside the arena");
        Assert.True(BallOnScreen.InView(camera, ball.Position), $"ball at {ball.Position}: viewport {camera.WorldToViewportPoint(ball.Position)}");
        // The position is measured from the body's centre, so 2.5 keeps the camera clear of the
        // car and not merely off its middle.
        Assert.True(Vector3.Distance(at, body.Position) > 2.5f, $"the camera at {at} is inside the car at {body.Position}");
        // The ball must be in view in each case, but the car only where the row asks for it. With
        // its back to a wall the car may drop out of the picture.
        if (carShown) Assert.True(BallOnScreen.InView(camera, body.Position), $"car at {body.Position}: viewport {camera.WorldToViewportPoint(body.Position)}, camera at {at}");
    }
}
