using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// Creates and advances a scene's tweens. The host advances them once a frame, after routines and
/// delayed calls; a tween created before that in the frame plays its first step in the same frame.
/// Tweens on an object end silently when the object is destroyed.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> IsFinished = t => !t.IsActive || t.Parent is not null;

    private readonly Clock clock;
    private readonly GameRandom random;
    private readonly List<Tween> tweens = new(32);

    internal TweenManager(Clock clock, GameRandom random)
    {
        this.clock = clock;
        this.random = random;
    }

    /// <summary>Tweens still playing or waiting, not counting those placed in a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens)
                if (t.IsActive && t.Parent is null) count++;
            return count;
        }
    }

    public Tween Move(Transform transform, Vector3 to, float duration) =>
        Add(new TransformTween(transform, TransformChannel.Position, -1, to, duration));

    public Tween MoveX(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.Position, 0, to, duration);
    public Tween MoveY(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.Position, 1, to, duration);
    public Tween MoveZ(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.Position, 2, to, duration);

    public Tween MoveLocal(Transform transform, Vector3 to, float duration) =>
        Add(new TransformTween(transform, TransformChannel.LocalPosition, -1, to, duration));

    public Tween MoveLocalX(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.LocalPosition, 0, to, duration);
    public Tween MoveLocalY(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.LocalPosition, 1, to, duration);
    public Tween MoveLocalZ(Transform transform, float to, float duration) => MoveAxis(transform, TransformChannel.LocalPosition, 2, to, duration);

    /// <summary>Moves a widget's anchored position.</summary>
    public Tween AnchorPos(RectTransform rect, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Add(new AnchorTween(rect, to, duration));
    }

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        Add(new TransformTween(transform, TransformChannel.LocalScale, -1, to, duration));

    public Tween Scale(Transform transform, float uniform, float duration) => Scale(transform, new Vector3(uniform), duration);

    public Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Add(new RotationTween(transform, eulerDegrees, duration, mode));
    }

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> and brings it back to where it
    /// started; linear by default.
    /// </summary>
    public Tween ShakePosition(Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Add(new ShakeTween(transform, duration, strength, vibrato, randomness, snapping, fadeOut, random));
    }

    /// <summary>Tweens any float: <paramref name="getter"/> gives the start value when the tween first plays.</summary>
    public Tween Value(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Add(new FloatTween(getter, setter, to, duration, null, null));
    }

    public Tween SliderValue(Slider slider, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(slider);
        return Add(new FloatTween(() => slider.Value, v => slider.Value = v, to, duration, slider.GameObject, slider));
    }

    /// <summary>Types <paramref name="target"/> on into the label, one character after another; linear by default.</summary>
    public Tween Text(Text label, string target, float duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(target);
        return Add(new TextTween(label, target, duration));
    }

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>
    /// Plays a tween made earlier again from its start, as if just made, whether it finished, was killed
    /// or is still playing: it reads its start values anew when it first plays. An animation a scene
    /// plays again and again (a goal's banner) is made once this way. A tween placed in a sequence
    /// restarts with its sequence.
    /// </summary>
    public void Restart(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null) throw new InvalidOperationException("A tween placed in a sequence restarts with its sequence.");
        tween.Rewind();
        if (!tweens.Contains(tween)) tweens.Add(tween);
    }

    /// <summary>Kills every tween, without completing any.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.MarkKilled();
        tweens.Clear();
    }

    /// <summary>Kills, without completing, every tween on the object or one of its components.</summary>
    public void KillTarget(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in tweens)
        {
            if (t.Target == target) t.MarkKilled();
            else if (t is Sequence sequence) sequence.KillTarget(target);
        }
    }

    internal void Advance()
    {
        var scaled = clock.DeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        // Tweens created while advancing (in a completion handler) start next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.Parent is null) t.Advance(scaled, unscaled);
        }
        tweens.RemoveAll(IsFinished);
    }

    private Tween MoveAxis(Transform transform, TransformChannel channel, int axis, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var target = Vector3.Zero;
        target[axis] = to;
        return Add(new TransformTween(transform, channel, axis, target, duration));
    }

    private T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }
}
