using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Follows a car from behind, on the camera rig. The camera's heading turns towards the car's at
/// <see cref="RotationDamping"/> per second (0 keeps the heading where it is, which is how a flip is
/// watched without the view spinning) and its height follows at <see cref="HeightDamping"/>. In
/// third-person mode it keeps a fixed world heading instead, <see cref="ThirdPersonDistance"/> back
/// along world z (negative looks from the other end). It moves in LateUpdate, after the car has.
/// </summary>
public sealed class ChaseCamera : Component
{
    private float yaw;
    private float height;
    private bool placed;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 6.5f;
    public float Height { get; set; } = 2.4f;
    public float RotationDamping { get; set; } = 3f;
    public float HeightDamping { get; set; } = 2f;

    /// <summary>The camera looks at this point above the car's origin, metres.</summary>
    public float LookAtHeight { get; set; } = 1f;

    public bool ThirdPerson { get; set; }
    public float ThirdPersonDistance { get; set; } = 12f;
    public float ThirdPersonHeight { get; set; } = 4f;

    /// <summary>Puts the camera straight at its place behind the target, with no damping (after a teleport).</summary>
    public void SnapToTarget()
    {
        if (Target is null) return;
        yaw = YawOf(Target.Forward);
        height = Target.Position.Y + (ThirdPerson ? ThirdPersonHeight : Height);
        placed = true;
        Place();
    }

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        if (!placed)
        {
            SnapToTarget();
            return;
        }
        var dt = Time.DeltaTime;
        var wantedHeight = Target.Position.Y + (ThirdPerson ? ThirdPersonHeight : Height);
        yaw = LerpAngle(yaw, YawOf(Target.Forward), Math.Clamp(RotationDamping * dt, 0f, 1f));
        height += (wantedHeight - height) * Math.Clamp(HeightDamping * dt, 0f, 1f);
        Place();
    }

    private void Place()
    {
        var target = Target!.Position;
        Vector3 position;
        if (ThirdPerson) position = target - Vector3.UnitZ * ThirdPersonDistance;
        else
        {
            var back = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            position = target + back * Distance;
        }
        position.Y = height;
        Transform.Position = position;
        Transform.LookAt(target + Vector3.UnitY * LookAtHeight);
    }

    /// <summary>Heading of a direction about world up, degrees, 0 along +z and 90 along +x.</summary>
    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private static float LerpAngle(float from, float to, float t)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * t;
    }
}
