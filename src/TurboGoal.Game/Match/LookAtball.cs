using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>Turns towards an aim point that trails the ball: each frame it closes <see cref="speed"/> × frame time of the gap.</summary>
public sealed class LookAtball : Component
{
    /// <summary>The ball; the object tagged "FootBall" when the scene gives none.</summary>
    public Transform? target;
    public float speed = 2f;
    public Vector3 NewTarget;

    protected override void Start() => target ??= FindWithTag(Tags.FootBall)?.Transform;

    protected override void Update()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        NewTarget = Vector3.Lerp(NewTarget, target.Position, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
        if ((NewTarget - Transform.Position).LengthSquared() > 0f) Transform.LookAt(NewTarget);
    }
}
