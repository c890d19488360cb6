/*
 * Puts a hand-edited preference in the store before a menu or a match starts, runs the host for a
 * short while, and then reads the engine log's recent lines to see how the bad value was reported.
 */
using TurboGoal.Game.Tests.Match;
using TurboGoal.Game.Tests.Menu;

namespace TurboGoal.Game.Tests.Progression;

/// <summary>What the log says about hand-edited values: once per key, quoted, escaped and short.</summary>
public sealed class StoredValueLogTests
{
    [Theory]
    [InlineData("Props")]
    [InlineData("wheels")]
    [InlineData("SelectedDecal")]
    [InlineData("SelectedBoost")]
    public void A_stored_index_outside_its_list_is_named_once_however_many_cars_the_showroom_dresses(string key)
    {
        using var menu = new MenuFixture(prefs =>
        {
            MenuFixture.Returning(prefs);
            prefs.SetInt(key, 99);
        });
        menu.Host.Run(4);

        // Single fails on a second matching line as well as on none, so a report repeated for
        // another car breaks the test.
        Assert.Single(menu.Host.Engine.Log.RecentLines, l => l.Contains($"{key} 99 "));
    }

    [Fact]
    public void A_car_name_with_control_characters_and_ten_thousand_letters_is_logged_escaped_and_cut_short()
    {
        using var match = MatchFixture.Start(prefs: prefs => prefs.SetString("PlayerVehicle", "\u001b[2J\u001b]0;owned\u0007\n" + new string('x', 10_000)));
        match.Seconds(0.5);

        var line = Assert.Single(match.Host.Engine.Log.RecentLines, l => l.Contains("No car model named"));
        Assert.Contains("\"\\u001B[2J\\u001B]0;owned\\u0007\\nxxx", line);
        Assert.InRange(line.Length, 60, 200);
        // The raw escape, bell and newline must not reach any recent line.
        Assert.DoesNotContain(match.Host.Engine.Log.RecentLines, l => l.Any(char.IsControl));
    }
}
