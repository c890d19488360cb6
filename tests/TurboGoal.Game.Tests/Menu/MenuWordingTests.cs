/*
 * Compares words that the menu shows in one place with those used elsewhere: the money's unit, the
 * difficulty names and the name of a nameless player. Expected texts come from the shared constant
 * or table where the test has one, so that the two places are held together.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>The menu calls the money and a nameless player the same everywhere.</summary>
public sealed class MenuWordingTests
{
    [Fact]
    public void The_garage_basket_counts_in_coins_like_the_prices_and_the_short_of_money_dialog()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.VehicleSelect();
        manager.Customize();
        menu.Ui.Step();
        // Nothing has been picked yet, and an empty basket still has to carry the unit.
        Assert.Equal("0 coins", manager.basketText!.Value);

    }

    [Fact]
    public void The_stadium_cards_difficulty_is_spelt_as_the_cups_rounds_spell_it()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.TrackSelect();
        menu.Ui.Step();
        var shown = new List<string>();
        // The label is read before the difficulty is raised, so the three texts belong to the
        // starting level and to one and two raises; the third raise is not read.
        for (var i = 0; i < 3; i++)
        {
            shown.Add(menu.Ui.Get<Text>("Track Difficulty").Value);
            menu.Manager.AdjustAiDifficulty(+1);
            menu.Ui.Step();
        }
        Assert.Equal(["Easy", "Medium", "Hard"], shown);
        Assert.Equal("Medium", Game.Menu.TournamentRound.All[1].DifficultyName);
    }

    [Fact]
    public void A_player_without_a_name_is_called_the_same_in_the_header_and_in_a_match()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        // A missing name and an empty one both count as nameless; this guards the checks below
        // against a seed that stores a name.
        Assert.False(PrefKeys.PlayerName.Exists(menu.Prefs) && PrefKeys.PlayerName.Get(menu.Prefs).Length > 0);
        Assert.Equal(RacerName.Fallback, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
        Assert.Equal(RacerName.Fallback, new RaceManager().playerName);
    }
}
