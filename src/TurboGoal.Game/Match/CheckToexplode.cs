namespace TurboGoal.Game.Match;

/// <summary>The first shock-wave zone; the first live one registers.</summary>
public sealed class CheckToexplode : ExplodeZone
{
    public static CheckToexplode? instance;

    public static CheckToexplode? Live => instance is { IsDestroyed: false } zone ? zone : null;

    protected override void Start()
    {
        if (Live is null) instance = this;
    }
}
