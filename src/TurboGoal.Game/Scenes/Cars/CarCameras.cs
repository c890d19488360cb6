using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>
/// The two views of the player's car every play scene has: the chase camera behind it (the main
/// camera), which keeps the ball in the picture with the car and never stands behind the arena's
/// walls, and the ball camera on its mount, looking at the ball, switched off until asked for (or
/// on from the start, by the player's settings).
/// </summary>
public static class CarCameras
{
    public sealed record Rig(ChaseCamera Chase, GameObject BallView);

    /// <summary>Where the ball camera rides, in the chassis' frame: 10 m behind and 4 m up.</summary>
    public static readonly Vector3 BallCameraMount = new(0f, 4f, -10f);

    public static Rig Build(Scene scene, GameObject car)
    {
        var chase = scene.CreateObject("Chase Camera", car.Transform.Position + new Vector3(0f, 3f, -8f));
        chase.Tag = Camera.MainTag;
        var chaseView = chase.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.FarClipPlane = 600f; });
        var chaseCamera = chase.AddComponent<ChaseCamera>(c =>
        {
            c.Target = car.Transform;
            c.Distance = 8.5f;
            c.Height = 3.2f;
            c.LookAtHeight = 1.4f;
            c.ObstacleMask = ~Layers.Mask(CarFactory.CarLayer, BallFactory.BallLayer, Layers.IgnoreRaycast);
        });

        // The mount is the chassis' first child (see CarFactory). Further back and higher than the
        // car's own mount, so a ball beside or behind the car leaves the car in the picture more often.
        var mount = car.Transform.GetChild(0).GetChild(0);
        mount.LocalPosition = BallCameraMount;
        var ballView = scene.CreateObject("Ball Camera", mount.Position);
        var ballCamera = ballView.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.FarClipPlane = 600f; });
        ballView.AddComponent<BallCamera>(b => b.car = Layers.Mask(CarFactory.CarLayer, BallFactory.BallLayer, Layers.IgnoreRaycast));
        ballView.SetActive(false);
        scene.CreateObject("Camera Settings").AddComponent<CameraPrefs>(p => { p.chase = chaseCamera; p.chaseView = chaseView; p.ballView = ballCamera; });
        return new Rig(chaseCamera, ballView);
    }
}
