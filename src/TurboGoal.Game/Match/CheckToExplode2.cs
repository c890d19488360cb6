namespace TurboGoal.Game.Match;

/// <summary>The second shock-wave zone; the first live one registers.</summary>
public sealed class CheckToExplode2 : ExplodeZone
{
    public static CheckToExplode2? instance;

    public static CheckToExplode2? Live => instance is { IsDestroyed: false } zone ? zone : null;

    protected override void Start()
    {
        if (Live is null) instance = this;
    }
}
