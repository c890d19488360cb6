using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// A plain follow script for a camera: it trails <see cref="Target"/> at <see cref="GeneralOffset"/>,
/// closing 1/<see cref="Laziness"/> of the gap per 60th of a second, and optionally looks at it.
/// Moves in LateUpdate, after the target has.
/// </summary>
public sealed class SimpleFollowCamera : Component
{
    public Transform? Target { get; set; }

    /// <summary>1 sticks to the target; larger values trail further behind.</summary>
    public float Laziness { get; set; } = 10f;

    public bool LookAtTarget { get; set; }

    /// <summary>Take <see cref="GeneralOffset"/> from where the camera stands relative to the target when it starts.</summary>
    public bool TakeOffsetFromInitialPosition { get; set; }

    public Vector3 GeneralOffset { get; set; } = new(0f, 2f, -10f);

    protected override void Start()
    {
        if (TakeOffsetFromInitialPosition && Target is not null) GeneralOffset = Transform.Position - Target.Position;
    }

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var wanted = Target.Position + GeneralOffset;
        var share = Math.Clamp(Time.DeltaTime * 60f / Math.Max(1f, Laziness), 0f, 1f);
        Transform.Position += (wanted - Transform.Position) * share;
        if (LookAtTarget) Transform.LookAt(Target.Position);
    }
}
