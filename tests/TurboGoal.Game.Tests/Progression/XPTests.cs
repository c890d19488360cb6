/*
 * Drives the XP result screen on a headless host and checks the stored progress, the level claims,
 * the bar and the label after each grant. The constructor builds the scene, but the XP component
 * starts only at the first tick, so preferences have to be written before it; StartWith keeps that
 * order. GrantAndWait then pays a grant and runs past the bar's movement. The thresholds checked
 * here fit 100 times the square of level plus one: 100, 400, 900, 1600, and 360000 at level 59.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Progression;

public sealed class XPTests : IDisposable
{
    private readonly GameHost host;
    private XP xp = null!;
    private Slider bar = null!;
    private Text label = null!;

    public XPTests()
    {
        // The build callback runs inside LoadScene, so the three fields are set by the time
        // TestHosts.Start returns.
        host = TestHosts.Start(scene =>
        {
            bar = scene.CreateObject("XP Bar").AddComponent<Slider>();
            label = scene.CreateObject("Next Level").AddComponent<Text>();
            xp = scene.CreateObject("Result").AddComponent<XP>(x =>
            {
                x.slider = bar;
                x.nextLevelTxt = label;
            });
        });
    }

    private PreferenceStore Store => host.Engine.Prefs;

    public void Dispose() => host.Dispose();

    /// <summary>Stores the given progress, as an earlier run left it, and lets the screen start.</summary>
    private void StartWith(int? level = null, int? xpInLevel = null, int? toGive = null)
    {
        // A null argument leaves its key out of the store, which is different from storing 0: on a
        // fresh store the screen seeds the values itself.
        if (level is { } l) Store.SetInt("Level", l);
        if (xpInLevel is { } x) Store.SetInt("XP", x);
        if (toGive is { } g) Store.SetInt("XPtoGive", g);
        host.Tick();
    }

    private void GrantAndWait()
    {
        xp.GiveXP();
        host.Run(XP.BarSeconds + 0.1);
    }

    /// <summary>
    /// The default of -1 tells a missing key from a stored 0.
    /// </summary>
    private (int Level, int Xp, int ToGive) Stored() => (Store.GetInt("Level", -1), Store.GetInt("XP", -1), Store.GetInt("XPtoGive", -1));

    /// <summary>
    /// Completing a level sets two keys numbered with the level just left, so going from 0 to 1
    /// sets the pair ending in 0.
    /// </summary>
    private bool Claimed(int level) => Store.GetInt("Level Claim" + level) == 1 && Store.GetInt("RPLevel Claim" + level) == 1;

    [Fact]
    public void A_fresh_store_is_seeded_and_the_bar_shows_level_one()
    {
        StartWith();

        Assert.Equal((0, 0, 100), Stored());
        Assert.Equal("1", label.Value);
        Assert.Equal((0f, 100f, 0f), (bar.MinValue, bar.MaxValue, bar.Value));
        Assert.Equal(100, xp.maxSliderValue[0]);
        Assert.Equal(360000, xp.maxSliderValue[59]);
    }

    [Fact]
    public void A_grant_is_stored_at_once_with_its_level_up_and_the_bar_follows_to_full_then_onto_the_next_level()
    {
        StartWith();

        xp.GiveXP();
        Assert.Equal((1, 0, 200), Stored());
        Assert.True(Claimed(0));
        Assert.False(Store.HasKey("Level Claim1"));
        host.Run(1.0);
        // The store already says level 1, while the bar is still on its way to 100 under the old
        // label.
        Assert.InRange(bar.Value, 1f, 99f);
        Assert.Equal((100f, "1"), (bar.MaxValue, label.Value));

        host.Run(1.1);
        Assert.Equal((400f, 0f, "2"), (bar.MaxValue, bar.Value, label.Value));
    }

    [Fact]
    public void A_grant_paid_now_and_shown_later_moves_the_bar_only_when_shown()
    {
        StartWith(level: 1, xpInLevel: 0, toGive: 200);

        Assert.Equal(200, xp.PayXP());
        Assert.Equal((1, 200, 200), Stored());
        // Three seconds would be enough for a grant's whole bar movement, so a bar still at 0
        // means none was begun.
        host.Run(3);
        Assert.Equal((400f, 0f), (bar.MaxValue, bar.Value));

        xp.ShowGrant();
        host.Run(XP.BarSeconds + 0.1);
        Assert.Equal((400f, 200f, "2"), (bar.MaxValue, bar.Value, label.Value));
        Assert.Equal(200, xp.Paid);
    }

    [Fact]
    public void The_double_grant_right_after_a_level_up_fills_half_of_the_next_bar()
    {
        StartWith();
        GrantAndWait();

        GrantAndWait();

        Assert.Equal((1, 200, 200), Stored());
        Assert.Equal((400f, 200f, "2"), (bar.MaxValue, bar.Value, label.Value));
        Assert.False(Store.HasKey("Level Claim1"));
    }

    [Fact]
    public void From_a_fresh_store_level_L_takes_L_plus_one_grants_and_fifteen_grants_reach_level_five()
    {
        StartWith();
        var levelAfterGrant = new List<int>();

        for (var i = 0; i < 15; i++)
        {
            GrantAndWait();
            levelAfterGrant.Add(Store.GetInt("Level"));
        }

        // Level L needs 100 times the square of L+1, and each level-up adds 100 to the grant, so
        // it takes L+1 grants: level 2 needs 900 in grants of 300, which is three. The first five
        // levels take 1+2+3+4+5 = 15.
        Assert.Equal([1, 1, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5], levelAfterGrant);
        Assert.Equal((5, 0, 600), Stored());
        Assert.All(Enumerable.Range(0, 5), level => Assert.True(Claimed(level)));
        Assert.False(Store.HasKey("Level Claim5"));
        Assert.Equal((3600f, "6"), (bar.MaxValue, label.Value));
    }

    [Fact]
    public void A_second_grant_while_the_bar_still_moves_is_not_lost()
    {
        StartWith();

        xp.GiveXP();
        host.Run(0.5);
        xp.GiveXP();
        host.Run(XP.BarSeconds + 0.1);

        // The first grant's level-up is in before the second, which is the next level's size.
        Assert.Equal((1, 200, 200), Stored());
        Assert.True(Claimed(0));
        Assert.Equal((400f, 200f), (bar.MaxValue, bar.Value));
    }

    /// <summary>
    /// Each threshold reached is subtracted, the rest is carried over and the grant grows by 100.
    /// With 500 at level 0, 100 is taken off, then the 400 left fill level 1 exactly, so level 2
    /// starts at 0 with a grant of 300.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int[]> InterruptedLevelUps => new()
    {
        // stored level, XP, grant  ->  level, XP, grant, completed levels
        { 2, 900, 300, 3, 0, 400, [2] },        // left before the bar finished
        { 1, 600, 200, 2, 200, 300, [1] },      // ... and then won again: past the threshold
        { 0, 500, 100, 2, 0, 300, [0, 1] },     // enough for two levels
        { 3, 1599, 400, 3, 1599, 400, [] },     // one short: nothing happens
    };

    [Theory]
    [MemberData(nameof(InterruptedLevelUps))]
    public void Experience_left_at_or_past_the_threshold_levels_up_when_the_screen_starts(
        int level, int xpInLevel, int toGive, int expectedLevel, int expectedXp, int expectedToGive, int[] completed)
    {
        StartWith(level, xpInLevel, toGive);

        Assert.Equal((expectedLevel, expectedXp, expectedToGive), Stored());
        Assert.Equal(completed, Enumerable.Range(0, 5).Where(Claimed));
        Assert.Equal(expectedLevel, xp.currentLevel);
        Assert.Equal(((float)xp.maxSliderValue[expectedLevel], (float)expectedXp), (bar.MaxValue, bar.Value));
    }

    [Fact]
    public void Level_fifty_nine_takes_a_grant_of_six_thousand_toward_the_last_threshold()
    {
        StartWith(59, 354000, 6000);
        Assert.Equal((360000f, 354000f, "60"), (bar.MaxValue, bar.Value, label.Value));

        GrantAndWait();

        // 354000 plus 6000 is exactly 360000, so the last level completes with nothing left over,
        // and the stored level becomes 60, which equals XP.Levels.
        Assert.Equal((60, 0, 6100), Stored());
        Assert.True(Claimed(59));
        // Every level is complete: the label stays on the last one.
        Assert.Equal((360000f, 360000f, "60"), (bar.MaxValue, bar.Value, label.Value));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(75)]
    public void Past_the_last_level_the_bar_stays_full_and_grants_add_nothing(int level)
    {
        StartWith(level, 0, 6100);
        Assert.Equal((360000f, 360000f), (bar.MaxValue, bar.Value));

        GrantAndWait();

        Assert.Equal((XP.Levels, 0, 6100), Stored());
        Assert.Equal((360000f, 360000f), (bar.MaxValue, bar.Value));
        Assert.False(Store.HasKey("Level Claim" + level));
    }

    [Theory]
    [InlineData(-3, 0, "1")]
    [InlineData(int.MinValue, 0, "1")]
    [InlineData(61, XP.Levels, "60")]
    [InlineData(int.MaxValue, XP.Levels, "60")]
    public void A_stored_level_out_of_range_is_read_as_the_nearest_level_and_logged(int stored, int read, string shown)
    {
        StartWith(stored, 0, 100);

        // The corrected level is written back to the store, not only used on the screen.
        Assert.Equal(read, Store.GetInt("Level", -1));
        Assert.Equal(shown, label.Value);
        Assert.Single(host.Engine.Log.RecentLines, l => l.Contains("\"Level\" holds"));
        if (read == 0)
        {
            // The level climbs again as experience comes in.
            GrantAndWait();
            Assert.Equal((1, 0, 200), Stored());
        }
    }

    [Fact]
    public void Experience_and_the_grant_size_stop_at_the_integer_limit()
    {
        StartWith(59, 1, int.MaxValue);

        GrantAndWait();

        // 1 plus int.MaxValue is held at int.MaxValue instead of wrapping to a negative number;
        // taking off 360000 gives the stored rest, and the grant's extra 100 is held in the same
        // way.
        Assert.Equal((XP.Levels, int.MaxValue - 360000, int.MaxValue), Stored());
        Assert.True(Claimed(59));
    }

    [Fact]
    public void A_grant_before_the_screen_has_started_completes_one_level_only()
    {
        // No tick has run yet, so the grant is paid from an unseeded store, and the start that
        // follows during Run must not count it again.
        xp.GiveXP();
        host.Run(XP.BarSeconds + 0.1);

        Assert.Equal((1, 0, 200), Stored());
        Assert.False(Store.HasKey("Level Claim1"));
    }

    [Fact]
    public void Without_a_bar_the_grant_levels_up_at_once()
    {
        // The slider has to be taken away before StartWith, whose tick starts the screen.
        xp.slider = null;
        StartWith();

        xp.GiveXP();

        Assert.Equal((1, 0, 200), Stored());
        Assert.Equal("2", label.Value);
    }
}
