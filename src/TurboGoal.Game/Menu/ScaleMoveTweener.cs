using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Game.Menu;

/// <summary>
/// A one-off entrance for an object, played when it first shows. <see cref="TweenType.Scaleonly"/>
/// grows (or shrinks) it to <see cref="_scelemultipier"/> at once; <see cref="TweenType.scale"/> does
/// the same after 0.2 s and 0.2 s later glides it to <see cref="_targetlocation"/> (its own spot when
/// that is (0, 0)); <see cref="TweenType.moveoneway"/> leaves it alone. On a widget, pair it with a pose
/// that maps the Transform onto the widget's rect.
/// </summary>
public sealed class ScaleMoveTweener : Component
{
    public enum TweenType
    {
        scale = 0,
        Scaleonly = 1,
        moveoneway = 2,
    }

    public TweenType _tweenType;
    public float _scelemultipier = 0.1f;
    public float _moveduration;
    public Ease _moveEase = Ease.Linear;
    public Vector2 _targetlocation;

    protected override void Start()
    {
        if (_tweenType == TweenType.Scaleonly) ScaleTween();
        StartRoutine(Entrance());
    }

    private void ScaleTween() => Tweens.Scale(Transform, _scelemultipier, _moveduration * 0.25f).SetEase(_moveEase).SetTarget(GameObject);

    private IEnumerator<Wait?> Entrance()
    {
        yield return Wait.Seconds(0.2);
        if (_tweenType == TweenType.scale) ScaleTween();
        yield return Wait.Seconds(0.2);
        if (_tweenType != TweenType.scale) yield break;
        var target = _targetlocation == Vector2.Zero ? new Vector2(Transform.Position.X, Transform.Position.Y) : _targetlocation;
        Tweens.Move(Transform, new Vector3(target, 0f), _moveduration).SetTarget(GameObject);
    }
}
