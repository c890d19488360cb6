/*
 * Blends a float from the value its getter gives in Begin to a fixed target, handing each result
 * to the setter.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tween;

/// <summary>Drives any float through a getter (read once, at the start) and a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float to;
    private float from;

    public FloatTween(Func<float> getter, Action<float> setter, float to, float duration, GameObject? target, Component? targetComponent)
        : base(duration, target, targetComponent)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
    }

    private protected override void Begin() => from = getter();

    /// <summary>
    /// Worked out from the captured start, not the present value, so writes made elsewhere between
    /// calls are overwritten.
    /// </summary>
    private protected override void Apply(float eased) => setter(from + (to - from) * eased);
}
