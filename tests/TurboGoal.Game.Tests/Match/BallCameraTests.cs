/*
 * Checks where the match cameras stand and where they look, in small scenes that hold only a ball,
 * a car or a wall. The ball camera has two modes: with a mount point on the car it sits on the
 * mount, and without one it keeps its own distance and pulls in before walls. The last test
 * compares an aim that eases towards the ball with a pivot that turns to it at once.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Match;

public sealed class BallCameraTests
{
    [Fact]
    public void With_a_mount_point_the_ball_camera_sits_on_it_every_frame_and_looks_at_the_ball()
    {
        using var f = CarFixture.Start(scene =>
        {
            CarFixture.Ball(scene, new Vector3(0f, 1f, 30f));
            var car = CarFixture.Car(scene, at: new Vector3(0f, 5f, 0f), floating: true).GameObject;
            // The car keeps moving, so a camera placed on the mount only once would fall behind
            // within the 30 frames checked below.
            car.GetComponent<RigidBody>()!.Velocity = new Vector3(3f, 0f, 2f);
            // The mount is the first child of the car's first child (the wheel FL here).
            car.Transform.GetChild(0).GameObject.CreateChild("Mount", new Vector3(0f, 1.5f, -1f));
            // The wall spans y 8.5 to 9.5 above the car, yet the camera must stay exactly on its
            // mount.
            var wall = scene.CreateObject("Wall", new Vector3(0f, 9f, 0f));
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(50f, 1f, 50f));
            car.CreateChild("Ball Camera", new Vector3(0f, 3f, -5f)).AddComponent<BallCamera>();
        });
        var camera = f.Find<BallCamera>();
        for (var i = 0; i < 30; i++)
        {
            f.Frames(1);
            Assert.Equal("Mount", camera.ballcamerarig!.Name);
            CarFixture.AssertNear(camera.ballcamerarig.Transform.Position, camera.Transform.Position, 1e-4f);
        }
        // The direction is taken from the camera's final position, since the car and its mount
        // have moved since the start.
        var toBall = Vector3.Normalize(camera.football!.Transform.Position - camera.Transform.Position);
        CarFixture.AssertNear(toBall, camera.Transform.Forward, 1e-4f);
    }

    /// <summary>
    /// The wall's lower face is at 7.5 - 0.5 = 7, which is 2 above the camera's start at y 5, hence
    /// the distance of 2. On layer 8, which the car mask holds, the wall is ignored and the camera
    /// keeps its starting distance of 5.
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
        // The aim starts at the origin and the ball is 30 away on x and z, so one frame moves it
        // 30 × 2 / 60 = 1 on each.
        f.Frames(1, 1f / 60f);
        var look = f.Find<LookAtball>();
        // 2 × 1/60: about 3.3 % of the way per frame.
        CarFixture.AssertNear(new Vector3(1f, 0f, 1f), look.NewTarget, 1e-4f);
        // The looker faces its lagging aim point, not the ball itself.
        CarFixture.AssertNear(Vector3.Normalize(look.NewTarget - look.Transform.Position), look.Transform.Forward, 1e-4f);
        var pivot = f.Find<Pivoter>();
        // From (0, 0, -10) to (30, 0, 30) is (30, 0, 40), the full direction to the ball after a
        // single frame.
        CarFixture.AssertNear(Vector3.Normalize(new Vector3(30f, 0f, 40f)), pivot.Transform.Forward, 1e-4f);
    }
}
