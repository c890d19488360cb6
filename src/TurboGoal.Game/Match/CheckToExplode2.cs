namespace TurboGoal.Game.Match;

/// <summary>The second shock-wave zone; the first live one registers.</summary>
public sealed class CheckToExplode2 : ExplodeZone
{
    [ThreadStatic] public static CheckToExplode2? instance;

    public static CheckToExplode2? Live => instance is { IsDestroyed: false } zone ? zone : null;

    protected override void Start()
    {
        if (Live is null) instance = this;
    }

    // Left set, the pointer would keep the zone's whole scene alive after it is gone.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
