using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

/// <summary>What a won match pays, through the match scene and its result screen, however the player leaves it.</summary>
public sealed class MatchRewardTests
{
    /// <summary>A match won 2 to 1 once the cars are in, on a fresh store.</summary>
    private static MatchFixture Won(string gameMode)
    {
        var f = MatchFixture.Start(prefs: p => p.SetString("GameMode", gameMode));
        f.Seconds(2.5);
        f.Manager.GoalScored();
        f.Manager.GoalScored();
        f.Manager.WinLoseCondition();
        Assert.True(f.Manager.gamewin);
        return f;
    }

    /// <summary>
    /// Clicks a result button with the pointer at its own centre, as a player on the mouse does (the
    /// hidden pause menu has a "Main Menu" of its own, so the button is not looked up by name).
    /// </summary>
    private static void Click(MatchFixture f, GameObject? button)
    {
        var ui = new UiTestDriver(f.Host);
        var centre = button!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var reachable = f.Host.Engine.Ui.SelectableAt(f.Scene, centre) is { IsInteractive: true } s && s.GameObject == button;
        Assert.True(reachable, $"{button.Name} cannot be clicked");
        ui.TapAt(centre);
    }

    private static (int Level, int Xp, int ToGive, bool Claimed) Progress(PreferenceStore store) =>
        (store.GetInt("Level", -1), store.GetInt("XP", -1), store.GetInt("XPtoGive", -1),
         store.GetInt("Level Claim0") == 1 && store.GetInt("RPLevel Claim0") == 1);

    [Theory]
    [InlineData("Casual", 0.5)]
    [InlineData("Casual", 3.0)]
    [InlineData("Casual", 5.0)]
    [InlineData("Ranked", 0.5)]
    [InlineData("Ranked", 3.0)]
    [InlineData("Ranked", 5.0)]
    [InlineData("Ranked", 12.0)]
    public void A_win_pays_its_experience_once_however_soon_the_player_leaves_the_result_screen(string gameMode, double leaveAfter)
    {
        using var f = Won(gameMode);
        var store = f.Host.Engine.Prefs;
        f.Seconds(leaveAfter);
        Click(f, f.Manager.continueButton);
        Click(f, f.Manager.mainMenu);
        f.Host.Tick();
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);

        // A fresh store's first grant of 100 completes level 0: level 1, its claim flags raised, the next grant 200.
        Assert.Equal((1, 0, 200, true), Progress(store));
        Assert.Equal((50, 500), (store.GetInt("Trophies"), store.GetInt("Currency")));
        f.Seconds(10);
        Assert.Equal((1, 0, 200, true), Progress(store));
    }

    [Theory]
    [InlineData("Casual")]
    [InlineData("Ranked")]
    public void The_double_experience_ad_gives_its_second_grant_exactly_once(string gameMode)
    {
        using var f = Won(gameMode);
        var store = f.Host.Engine.Prefs;
        var offer = f.Manager.DoubleXPbutton!;
        f.Until(() => offer.ActiveSelf && offer.GetComponent<Button>()!.IsInteractive, 15);
        // The win's own grant is in already.
        Assert.Equal((1, 0, 200, true), Progress(store));

        var ui = new UiTestDriver(f.Host);
        Assert.True(ui.Click(offer.Name));
        f.Seconds(6);
        Assert.True(ui.Click("House Ad Close"));
        f.Seconds(3);
        // The second grant is the next one's size: 200 of the 400 that level 1 takes.
        Assert.Equal((1, 200, 200, true), Progress(store));
        Assert.False(offer.ActiveSelf);
        Assert.Equal(200f, f.Manager.xpSliderBar!.Value);

        f.Seconds(10);
        Click(f, f.Manager.continueButton);
        Click(f, f.Manager.mainMenu);
        f.Seconds(2);
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);
        Assert.Equal((1, 200, 200, true), Progress(store));
    }

    [Theory]
    [InlineData("Casual", true, "50")]
    [InlineData("Ranked", true, "50")]
    [InlineData("Casual", false, null)]
    [InlineData("Ranked", false, null)]
    public void The_result_screen_counts_the_trophies_and_coins_a_win_paid_and_shows_none_after_a_loss(string gameMode, bool won, string? shown)
    {
        using var f = MatchFixture.Start(prefs: p => p.SetString("GameMode", gameMode));
        f.Seconds(2.5);
        if (won)
        {
            f.Manager.GoalScored();
            f.Manager.GoalScored();
        }
        f.Manager.WinLoseCondition();
        f.Seconds(12);

        var pack = f.Manager.trophiesPack!;
        var rect = pack.GetComponent<RectTransform>()!.ScreenRect;
        var screen = f.Host.Engine.Ui.ScreenSize;
        var inView = pack.ActiveInHierarchy && rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= screen.X && rect.Max.Y <= screen.Y;
        Assert.Equal(shown is not null, inView);
        if (shown is not null) Assert.Equal(shown, f.Manager.trophiestext!.Value);
        Assert.Equal(won ? 50 : 0, f.Host.Engine.Prefs.GetInt("Trophies"));
        // The coins too count to what was paid, Continue or not, and a loss shows none.
        var coins = f.Manager.coinscountertext!;
        Assert.Equal(won, coins.GameObject.ActiveInHierarchy);
        if (won) Assert.Equal("500", coins.Value);
        Assert.Equal(won ? 500 : 0, f.Host.Engine.Prefs.GetInt("Currency"));
    }
}
