/*
 * Checks the ads and links around the main menu: the medium rectangle ad shown during the opponent
 * search, the rating button, and the button for more games. Each test opens a MenuFixture, works
 * the menu by click or key, and reads the result from the host's services, preferences or focus.
 * Layout checks compare screen rectangles, in which y grows downwards. The rating test opens two
 * menus in turn on one preference file to show that the answer is kept.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Tests.Menu;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Settings;

public sealed class MenuAdTests
{
    /// <summary>
    /// Gives null when no such view exists, and throws if there is more than one.
    /// </summary>
    private static AdViewState? Mrec(MenuFixture menu) => menu.Host.Engine.Services.Ads.Mrec.Views.SingleOrDefault();

    [Fact]
    public void The_search_shows_its_clock_in_minutes_and_seconds_and_the_mrec_beside_it_until_the_stadium_loads()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.ModeSelection();
        menu.Manager.ChooseOpponent();
        // The view already exists before the search but must stay hidden; the null-forgiving mark
        // would turn a missing view into a failure here.
        Assert.False(Mrec(menu)!.IsShowing);

        Assert.True(menu.Ui.Click(MatchPathScreens.OneVsOneName));
        // Just over three seconds, so the clock has surely passed from 00:02 to 00:03 when it is
        // read.
        menu.Host.Run(3.05);
        Assert.Equal(State.FindingMatch, menu.Manager.state);
        Assert.Equal("00:03", menu.Ui.Get<Text>(MatchPathScreens.SearchClockName).Value);
        var mrec = Mrec(menu)!;
        Assert.True(mrec.IsShowing);
        Assert.Equal(AdPosition.CenterRight, mrec.Position);
        // Beside the clock's disc, not over it or the caption under it.
        var ad = AdViewLayout.ScreenRect(AdFormat.Mrec, mrec.Position, menu.Host.Engine.Ui.ScreenSize);
        Assert.True(ad.X > menu.Ui.Get<RectTransform>("Search Glow").ScreenRect.Max.X);
        Assert.True(ad.X > menu.Ui.Get<RectTransform>("Search Caption").ScreenRect.Max.X);

        while (menu.Manager.state == State.FindingMatch) menu.Ui.Step();
        // This is the same view that was showing above; it has to be hidden by the time the state
        // leaves FindingMatch.
        Assert.False(mrec.IsShowing);
    }

    [Fact]
    public void Rate_us_brings_up_the_prompt_and_goes_once_it_is_answered_for_good()
    {
        var folder = Path.Combine(Path.GetTempPath(), "turbogoal-rate-" + Guid.NewGuid().ToString("N"));
        var prefs = Path.Combine(folder, "prefs.json");
        try
        {
            using (var menu = new MenuFixture(MenuFixture.Returning, prefsPath: prefs))
            {
                menu.Ui.Step(2);
                Assert.True(menu.Ui.IsReachable(AdPlacements.RateName));
                Assert.True(menu.Ui.Click(AdPlacements.RateName));
                menu.Ui.Step();
                Assert.True(menu.Host.Engine.Services.Rating.IsShowing);
                // "Later" counts as a lasting answer: it sets RatingAnswered and takes the button
                // away.
                Assert.True(menu.Ui.Click("Rating Later"));
                menu.Ui.Step();
                Assert.False(menu.Ui.Find(AdPlacements.RateName).ActiveSelf);
                Assert.True(PrefKeys.RatingAnswered.IsSet(menu.Prefs));
            }
            // The second menu gets only the preference file, without the Returning setup, so the
            // hidden button must follow from the stored answer. The button for more games does not
            // depend on it and stays.
            using var next = new MenuFixture(prefsPath: prefs);
            next.Ui.Step(2);
            Assert.False(next.Ui.Find(AdPlacements.RateName).ActiveSelf);
            Assert.True(next.Ui.IsReachable(AdPlacements.MoreGamesName));
        }
        finally
        {
            // The static player data is dropped along with the folder, even after a failed
            // assertion, so later tests start without either.
            PlayerData.Forget();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void More_games_opens_the_configured_developer_page_and_both_buttons_stay_clear_of_the_banner()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        // The banner appears about two seconds after the menu, so the wait must be longer than
        // that before its area means anything.
        menu.Host.Run(2.5);
        var banner = menu.Host.Engine.Services.Ads.Banner.Views.Single();
        Assert.True(banner.IsShowing);
        var area = AdViewLayout.ScreenRect(AdFormat.Banner, banner.Position, menu.Host.Engine.Ui.ScreenSize);
        foreach (var name in new[] { AdPlacements.RateName, AdPlacements.MoreGamesName })
            Assert.True(menu.Ui.Get<RectTransform>(name).ScreenRect.Max.Y < area.Y, name + " reaches into the banner");

        Assert.True(menu.Ui.Click(AdPlacements.MoreGamesName));
        // The opener records addresses instead of starting a browser; Single also proves that one
        // click opens one page.
        var opened = Assert.Single(((RecordingUrlOpener)menu.Host.Engine.Services.UrlOpener).Opened);
        Assert.Equal(menu.Host.Engine.Services.Settings.DeveloperPageAddress, opened.OriginalString);
        Assert.False(menu.Ui.Find(Game.Scenes.Menu.PageNoticePanel.PanelName).ActiveInHierarchy);
    }

    [Fact]
    public void Both_buttons_are_reached_with_the_keys_from_the_first_screens_bottom_row()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Step(2);
        // Focus is placed on Quit to fix the starting point; two presses to the right then pass
        // the games button and reach the rating button.
        menu.Focus.FocusOn(menu.Ui.Get<Button>("Quit"));
        menu.Ui.Step();
        menu.Ui.PressKey(Platform.Input.Key.Right);
        Assert.Equal(AdPlacements.MoreGamesName, menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Right);
        Assert.Equal(AdPlacements.RateName, menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.True(menu.Host.Engine.Services.Rating.IsShowing);
    }
}
