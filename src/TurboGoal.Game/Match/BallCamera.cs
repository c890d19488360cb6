using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>
/// The camera that rides on the player's car and always looks at the ball. It pulls in when something
/// other than a car stands between it and its probe point; when the car offers a mount point (the first
/// child of its first child) the camera sits there instead and turns to the ball, in front of any wall
/// between the car and the mount.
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
        cam.Position = Unwalled(ballcamerarig.Transform.Position);
        if (football is not null && !football.IsDestroyed) cam.LookAt(football.Transform.Position);
    }

    /// <summary>How far the camera keeps in front of a wall between the car and its mount, metres.</summary>
    public float wallClearance = 0.5f;

    /// <summary>Closer to the car than this, metres, a walled-off camera climbs instead of sitting in the car.</summary>
    public float minWallRoom = 3f;

    /// <summary>
    /// The mount, or, with a wall, the floor or the ceiling between it and the car, the point just in
    /// front of that; when that leaves too little room (the car backed against a wall), the first of a
    /// few steeper lines up over the car's back that has it.
    /// </summary>
    private Vector3 Unwalled(Vector3 mount)
    {
        if (player is null || player.IsDestroyed) return mount;
        var from = player.Transform.Position;
        var offset = mount - from;
        var length = offset.Length();
        if (length < 1e-4f) return mount;
        var (place, free) = Clear(from, offset / length, length);
        if (free >= minWallRoom) return place;
        for (var step = 1; step <= 4; step++)
        {
            var along = Vector3.Normalize(Vector3.Lerp(offset / length, Vector3.UnitY, step * 0.25f));
            var (higher, room) = Clear(from, along, length);
            if (room > free) (place, free) = (higher, room);
            if (free >= minWallRoom) break;
        }
        return place;
    }

    private (Vector3 Place, float Free) Clear(Vector3 from, Vector3 along, float length)
    {
        if (!Physics.Linecast(from, from + along * (length + wallClearance), out var wall, ~car)) return (from + along * length, length);
        var free = Math.Clamp(wall.Distance - wallClearance, 0f, length);
        return (from + along * free, free);
    }

    private static GameObject? MountOf(GameObject? car)
    {
        if (car is null || car.Transform.ChildCount == 0) return null;
        var first = car.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).GameObject;
    }
}
