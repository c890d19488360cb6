using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Match;

public sealed class ResultButtonsTests
{
    /// <summary>A click at the button's centre, as the mouse gives it; true when the button was there to take it.</summary>
    private static bool Click(UiTestDriver ui, GameObject? button)
    {
        var at = button!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var reached = ui.Host.Engine.Ui.SelectableAt(ui.Host.Scene!, at) is { IsInteractive: true } s && s.GameObject == button;
        ui.TapAt(at);
        return reached;
    }

    [Theory]
    [InlineData(false, "Stadium Night")]
    [InlineData(true, SceneNames.MainMenu)]
    public void After_a_win_continue_gives_way_to_the_two_ways_out_and_each_leads_where_it_says(bool mainMenu, string next)
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        f.Seconds(3);
        // Two goals beat the rivals' head start of one.
        f.Manager.GoalScored();
        f.Manager.GoalScored();
        f.Manager.WinLoseCondition();
        // The result screen's own buttons: the pause menu has a Main Menu of its own.
        var buttons = ui.Get<ResultButtons>(ResultScreen.PanelName);
        Assert.True(buttons.continueButton!.ActiveInHierarchy);
        f.Seconds(ResultScreen.SubmitGuardSeconds + 0.1);
        var way = mainMenu ? buttons.mainMenu : buttons.findMatch;
        Assert.False(Click(ui, way)); // a win offers Continue alone

        Assert.True(Click(ui, buttons.continueButton));
        Assert.False(buttons.continueButton!.ActiveSelf);
        Assert.True(buttons.findMatch!.ActiveSelf);
        Assert.True(buttons.mainMenu!.ActiveSelf);

        Assert.True(Click(ui, way));
        f.Host.Tick();
        Assert.Equal(next, f.Scene.Name);
    }

    [Theory]
    [InlineData(0, false, "Stadium Night", 0)]
    [InlineData(2, false, SceneNames.MainMenu, 2)] // back to the tournament: the menu opens on it
    [InlineData(2, true, SceneNames.MainMenu, 0)]  // the first screen instead
    [InlineData(0, true, SceneNames.MainMenu, 0)]
    public void Find_match_and_main_menu_lead_out_of_an_ordinary_match_and_a_tournament_round(int storedRound, bool mainMenu, string next, int storedAfter)
    {
        using var f = MatchFixture.Start(prefs: p => PrefKeys.TournamentMatch.Set(p, storedRound));
        f.Seconds(1);
        var buttons = new UiTestDriver(f.Host).Get<ResultButtons>(ResultScreen.PanelName);
        if (mainMenu) buttons.MainMenu();
        else buttons.FindMatch();
        Assert.Equal(storedAfter, PrefKeys.TournamentMatch.Get(f.Host.Engine.Prefs));
        f.Host.Tick();
        Assert.Equal(next, f.Scene.Name);
    }
}
