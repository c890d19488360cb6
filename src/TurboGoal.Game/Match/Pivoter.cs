using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>Faces the ball every frame.</summary>
public sealed class Pivoter : Component
{
    /// <summary>The ball; the object tagged "FootBall" when the scene gives none.</summary>
    public GameObject? footBall;

    protected override void Start() => footBall ??= FindWithTag(Tags.FootBall);

    protected override void Update()
    {
        if (footBall is null || footBall.IsDestroyed) return;
        if ((footBall.Transform.Position - Transform.Position).LengthSquared() > 0f) Transform.LookAt(footBall.Transform.Position);
    }
}
