using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tween;

/// <summary>Which pose value a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}

/// <summary>Moves or scales a transform, either the whole vector or one axis (the others stay live).</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private readonly int axis;
    private readonly Vector3 to;
    private Vector3 from;

    /// <param name="axis">0, 1 or 2 to drive only x, y or z; -1 for the whole vector.</param>
    public TransformTween(Transform transform, TransformChannel channel, int axis, Vector3 to, float duration)
        : base(duration, (transform ?? throw new ArgumentNullException(nameof(transform))).GameObject, null)
    {
        this.transform = transform;
        this.channel = channel;
        this.axis = axis;
        this.to = to;
    }

    private protected override void Begin() => from = Read();

    private protected override void Apply(float eased)
    {
        var value = from + (to - from) * eased;
        if (axis >= 0)
        {
            var current = Read();
            current[axis] = value[axis];
            value = current;
        }
        switch (channel)
        {
            case TransformChannel.Position: transform.Position = value; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = value; break;
            default: transform.LocalScale = value; break;
        }
    }

    private Vector3 Read() => channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };
}
