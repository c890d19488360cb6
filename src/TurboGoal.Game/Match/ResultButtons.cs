using TurboGoal.Game.Ads;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>
/// What the result screen's buttons do. Continue runs the counters and then offers the two ways out;
/// Find Match starts the same stadium again with the same hand-off (after a tournament round it reads
/// Tournament and goes back to the tournament, which the menu opens on), Main Menu goes back to the
/// menu, and either shows the interstitial on the way.
/// </summary>
public sealed class ResultButtons : Component
{
    public GameManager? manager;
    public TournamentMatch? tournament;
    public InterstitialLoader? interstitial;
    public GameObject? continueButton;
    public GameObject? findMatch;
    public GameObject? mainMenu;

    public void Continue()
    {
        manager?.Continuebutton();
        continueButton?.SetActive(false);
        findMatch?.SetActive(true);
        mainMenu?.SetActive(true);
    }

    public void FindMatch() => Leave(tournament is { Active: true } ? SceneNames.MainMenu : Scene.Name);

    public void MainMenu()
    {
        tournament?.LeaveForMainMenu();
        Leave(SceneNames.MainMenu);
    }

    private void Leave(string next)
    {
        interstitial?.ShowInterstitial();
        Scenes.Load(next);
    }
}
