using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tween;

/// <summary>Advances a scene's tweens once a frame.</summary>
public sealed class TweenManager
{
    private readonly Clock clock;
    private readonly GameRandom random;

    internal TweenManager(Clock clock, GameRandom random)
    {
        this.clock = clock;
        this.random = random;
    }

    internal void Advance() { }

    internal void KillAll() { }

    internal void KillTarget(GameObject target) { }
}
