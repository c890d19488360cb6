using TurboGoal.Game.Match;

namespace TurboGoal.Game.Tests.Match;

/// <summary>Whatever team setup the store holds, the match scene starts with the player's car, plays and ends.</summary>
public sealed class TeamSetupTests
{
    public static TheoryData<int, int, int, int> Setups => new()
    {
        // stored "Opponents", "Opponents2"  ->  team-mates, opponents played
        { 0, 1, 0, 1 },
        { 2, 3, 2, 3 },
        { 2, 1, 2, 1 },                       // more team-mates than opponents: plays as stored
        { 2, 0, 2, 1 },                       // no opponent slot left for the player's car
        { 1, 0, 1, 1 },
        { 0, 0, 0, 1 },
        { -1, -4, 0, 1 },
        { 5, 9, 2, 3 },                       // more than the stadium has spots for
        { int.MaxValue, int.MaxValue, 2, 3 },
        { int.MinValue, int.MinValue, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void Any_stored_team_setup_is_played_as_the_nearest_one_the_stadium_has_and_logged_when_changed(int mates, int rivals, int playedMates, int playedRivals)
    {
        // The player's slot is drawn at random: several seeds.
        for (var seed = 1UL; seed <= 4; seed++)
        {
            using var f = MatchFixture.Start(seed: seed, prefs: p => { p.SetInt("Opponents", mates); p.SetInt("Opponents2", rivals); });
            var counts = (f.Scene.FindGameObjectsWithTag("Player").Count, f.Scene.FindGameObjectsWithTag("PlayerAi").Count, f.Scene.FindGameObjectsWithTag("AI").Count);
            Assert.Equal((1, playedMates, playedRivals), counts);

            var changed = (mates, rivals) != (playedMates, playedRivals);
            var logged = f.Host.Engine.Log.RecentLines.Where(l => l.Contains("team setup", StringComparison.OrdinalIgnoreCase)).ToList();
            if (changed) Assert.Contains(logged, l => l.Contains($"{playedMates} team-mate") && l.Contains($"{playedRivals} opponent"));
            else Assert.Empty(logged);

            // The match plays through the kickoff and ends.
            f.Until(() => f.Countdown == RaceManager.GoText, 15);
            f.Seconds(2);
            f.Manager.WinLoseCondition();
            f.Seconds(3);
            Assert.True(f.Manager.gamewin);
        }
    }

    [Theory]
    [InlineData("TimeTrial")]
    [InlineData("Drift")]
    [InlineData("Nonsense")]
    public void Any_stored_race_type_still_reaches_the_kickoff_in_a_stadium(string stored)
    {
        using var f = MatchFixture.Start(prefs: p => p.SetString("RaceType", stored));
        f.Until(() => f.Countdown == RaceManager.GoText, 15);
        Assert.True(f.Race.IsRacing);
    }
}
