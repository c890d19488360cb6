using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>Restarts an underglow on start by hiding it and showing it again.</summary>
public sealed class Neon : Component
{
    public GameObject? neon;

    protected override void Start()
    {
        if (neon is null) return;
        neon.SetActive(false);
        neon.SetActive(true);
    }
}
