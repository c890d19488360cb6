using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>Hides other widgets while this one is shown, and brings them back when it goes: the result screen takes the scoreboard's place.</summary>
public sealed class HideWhileShown : Component
{
    public GameObject[] hidden = [];

    protected override void OnEnable()
    {
        foreach (var o in hidden) o.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var o in hidden)
            if (!o.IsDestroyed) o.SetActive(true);
    }
}
