using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Brings a player who comes back from a tournament match (its result's Tournament button, or the
/// match left half-way) to the tournament screen instead of the first one, and clears the match's
/// hand-off so the next visit opens as usual.
/// </summary>
public sealed class TournamentReturn : Component
{
    private bool done;

    protected override void Update()
    {
        if (done) return;
        done = true;
        if (PrefKeys.TournamentMatch.Get(Prefs) == 0 || GetComponent<MenuManager>() is not { } manager) return;
        PrefKeys.TournamentMatch.Set(Prefs, 0);
        // The player arrives from the match, with the main menu behind the cup.
        manager.tournamentFrom = MenuManager.State.Main;
        manager.state = MenuManager.State.TornamentPanel;
        manager.UpdateUI();
    }
}
