using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>
/// The camera that rides on the player's car and always looks at the ball. It pulls in when something
/// other than a car stands between it and its probe point; when the car offers a mount point (the first
/// child of its first child) the camera sits there instead and turns to the ball.
/// </summary>
public sealed class BallCamera : Component
{
    public GameObject? camera;
    public Transform? cam;
    public GameObject? player;
    public GameObject? ballcamerarig;
    public GameObject? football;
    /// <summary>Layers that do not block the view: the cars.</summary>
    public int car;
    public Vector3 cameraDirection;
    /// <summary>Nearest and farthest camera distance.</summary>
    public Vector2 cameraDistanceMinMax = new(0.5f, 5f);
    public float camDistance;

    protected override void Start()
    {
        camera = GameObject;
        cam = Transform;
        var local = cam.LocalPosition;
        // A camera at its parent's origin has no direction to pull in along.
        cameraDirection = local.LengthSquared() > 0f ? Vector3.Normalize(local) : Vector3.Zero;
        camDistance = cameraDistanceMinMax.Y;
        football = FindWithTag(Tags.FootBall);
        player = FindWithTag(Tags.Player);
        ballcamerarig = MountOf(player);
    }

    protected override void Update()
    {
        if (cam is null) return;
        var near = cameraDistanceMinMax.X;
        var far = cameraDistanceMinMax.Y;
        var probe = cam.TransformPoint(new Vector3(cameraDirection.X * near, cameraDirection.Y * far, 0f));
        camDistance = Physics.Linecast(cam.Position, probe, out var hit, ~car)
            ? Math.Clamp(hit.Distance, near, far)
            : far;
        cam.LocalPosition = cameraDirection * camDistance;

        if (ballcamerarig is null || ballcamerarig.IsDestroyed) return;
        cam.Position = ballcamerarig.Transform.Position;
        if (football is not null && !football.IsDestroyed) cam.LookAt(football.Transform.Position);
    }

    private static GameObject? MountOf(GameObject? car)
    {
        if (car is null || car.Transform.ChildCount == 0) return null;
        var first = car.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GameObject;
    }
}
