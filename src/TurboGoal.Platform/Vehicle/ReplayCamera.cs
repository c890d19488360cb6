using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Watches a replay from a fixed world heading: <see cref="Distance"/> back along world z from the
/// target and <see cref="Height"/> above it, looking at the target. A negative distance watches from
/// the other end. The camera eases towards that place at <see cref="Damping"/> per second, so a change
/// of distance or a replayed car's jumps read as a smooth move; it snaps there when it is shown or
/// given a new target. It moves in LateUpdate, after the replay has placed the cars.
/// </summary>
public sealed class ReplayCamera : Component
{
    private Transform? target;
    private bool placed;

    public Transform? Target
    {
        get => target;
        set
        {
            if (target == value) return;
            target = value;
            placed = false;
        }
    }

    /// <summary>Third-person follow distance, metres; negative looks from the other side.</summary>
    public float Distance { get; set; } = 23f;

    public float Height { get; set; } = 6f;

    /// <summary>The camera looks at this point above the target's origin, metres.</summary>
    public float LookAtHeight { get; set; } = 1f;

    /// <summary>How fast the camera closes on its place, per second; 0 or less follows rigidly.</summary>
    public float Damping { get; set; } = 4f;

    /// <summary>Where the camera settles for the target's current position.</summary>
    public Vector3 WantedPosition => target is null
        ? Transform.Position
        : target.Position - Vector3.UnitZ * Distance + Vector3.UnitY * Height;

    /// <summary>Puts the camera at its place at once (after a teleport or a cut).</summary>
    public void SnapToTarget()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        placed = true;
        Place(WantedPosition);
    }

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        if (!placed || Damping <= 0f)
        {
            SnapToTarget();
            return;
        }
        // Frame-rate independent easing: the same share of the gap closes per second at any frame time.
        var share = 1f - MathF.Exp(-Damping * Time.DeltaTime);
        Place(Vector3.Lerp(Transform.Position, WantedPosition, share));
    }

    private void Place(Vector3 position)
    {
        Transform.Position = position;
        var look = target!.Position + Vector3.UnitY * LookAtHeight;
        if (Vector3.DistanceSquared(look, position) > 1e-8f) Transform.LookAt(look);
    }
}
