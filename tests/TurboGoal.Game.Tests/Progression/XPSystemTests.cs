/*
 * Runs the XPSystem screen on headless hosts to check how it works with an XpSlider, a threshold
 * table that outlives the scene. A first visit fills the empty table, and a later visit to the
 * same scene can then complete a level. Each test keeps its own asset, and the results are read
 * from the store, the component and the bar.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Progression;

public sealed class XPSystemTests
{
    [Fact]
    public void The_first_screen_fills_the_shared_asset_so_the_next_screen_can_level_up()
    {
        var asset = new XpSlider();
        XPSystem shown = null!;
        Slider bar = null!;
        Text label = null!;
        using var host = TestHosts.Start(scene => Build(scene));
        // Runs again on the LoadScene below, replacing shown, bar and label with new objects while
        // the asset stays the same.
        void Build(Scene scene)
        {
            bar = scene.CreateObject("Bar").AddComponent<Slider>();
            label = scene.CreateObject("Level").AddComponent<Text>();
            shown = scene.CreateObject("XP System").AddComponent<XPSystem>(x =>
            {
                x.xpSlidebar = bar;
                x.levelNumTxt = label;
                x.exp1 = asset;
            });
        }
        var store = host.Engine.Prefs;

        // The asset starts empty: the bar has no room, so the start grant cannot complete a level.
        host.Run(XPSystem.BarSeconds + 0.1);
        Assert.Equal((100, 0f), (store.GetInt("CurrentXP"), store.GetFloat("MaxValue", -1f)));
        Assert.False(store.HasKey("Level"));
        // Level i spans 100 * i * i to 100 * (i + 1) * (i + 1), so entry 59 runs from 348100 to
        // 360000 and each level starts where the one before ends.
        Assert.Equal((0, 100, 348100, 360000), (asset.minexp[0], asset.maxexp[0], asset.minexp[59], asset.maxexp[59]));
        Assert.Equal(asset.minexp[12], asset.maxexp[11]);
        Assert.Contains("100", host.Engine.Log.RecentLines);

        host.LoadScene("Test");
        host.Run(XPSystem.BarSeconds + 0.1);

        Assert.Equal((1, 1, 100), (store.GetInt("Level"), shown.currentLevel, store.GetInt("s")));
        Assert.Equal((200, 0), (shown.xptogive, shown.XP));
        // Level 1 needs 100 * 2 * 2 = 400.
        Assert.Equal((0f, 400f, 0f), (bar.MinValue, bar.MaxValue, bar.Value));
        Assert.Equal("1", label.Value);
        Assert.Contains("200", host.Engine.Log.RecentLines);
    }

    [Fact]
    public void A_level_past_the_asset_table_reads_its_last_entry()
    {
        var asset = new XpSlider();
        using var host = TestHosts.Start(scene =>
        {
            var bar = scene.CreateObject("Bar").AddComponent<Slider>();
            scene.CreateObject("XP System").AddComponent<XPSystem>(x =>
            {
                x.xpSlidebar = bar;
                x.exp1 = asset;
                x.currentLevel = 80;
            });
        });
        // Written after the scene is built but before its first frame, so the screen starts with a
        // level beyond the 60 entries, as does the component's own field.
        host.Engine.Prefs.SetInt("Level", 70);

        host.Run(XPSystem.BarSeconds + 0.1);

        // A stored level past the table is read as the last level there is.
        Assert.Equal(XP.Levels, host.Engine.Prefs.GetInt("Level"));
        Assert.Equal(360000, asset.maxexp[59]);
    }
}
