using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// Turns a transform. <see cref="RotateMode.Fast"/> goes to a world rotation the shortest way. The two
/// add modes apply only the turn made since the previous frame, so they compose with anything else that
/// rotates the object meanwhile (a rigid body, another tween) and keep whole turns: 720° turns twice.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 euler;
    private readonly RotateMode mode;
    private Quaternion from;
    private Quaternion to;
    private float applied;

    public RotationTween(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode)
        : base(duration, (transform ?? throw new ArgumentNullException(nameof(transform))).GameObject, null)
    {
        this.transform = transform;
        euler = eulerDegrees;
        this.mode = mode;
    }

    private protected override void Begin()
    {
        from = transform.Rotation;
        to = EulerAngles.ToQuaternion(euler);
        applied = 0f;
    }

    private protected override void Apply(float eased)
    {
        switch (mode)
        {
            case RotateMode.Fast:
                transform.Rotation = Quaternion.Slerp(from, to, eased);
                break;
            case RotateMode.LocalAxisAdd:
                transform.LocalRotation = transform.LocalRotation * Step(eased);
                break;
            default:
                transform.Rotation = Step(eased) * transform.Rotation;
                break;
        }
        applied = eased;
    }

    /// <summary>The turn from the share of the angles applied so far to <paramref name="eased"/>.</summary>
    private Quaternion Step(float eased)
    {
        var before = Turn(applied);
        var after = Turn(eased);
        return mode == RotateMode.LocalAxisAdd ? Quaternion.Inverse(before) * after : after * Quaternion.Inverse(before);
    }

    private Quaternion Turn(float share) => EulerAngles.ToQuaternion(euler * share);
}
