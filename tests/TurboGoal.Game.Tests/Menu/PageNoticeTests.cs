/*
 * Checks what the player gets when the system cannot open a web page: a notice with the address.
 * NoBrowser is handed to the menu in place of a real opener and reports failure for every address,
 * which sends the more games and rate buttons down the path that shows PageNoticePanel. The tests
 * then close the notice by key or click and check what can be reached behind it.
 */
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>More games on a computer where no browser opens: the player is told, and given the address.</summary>
public sealed class PageNoticeTests
{
    /// <summary>A system with no browser: every open fails.</summary>
    private sealed class NoBrowser : IUrlOpener
    {
        /// <summary>
        /// Counts the calls, so that one attempt can be told from a repeated one.
        /// </summary>
        public int Tries { get; private set; }

        public bool Open(Uri address)
        {
            Tries++;
            return false;
        }
    }

    [Fact]
    public void With_no_browser_more_games_shows_the_address_and_escape_closes_it_back_to_the_button()
    {
        var browser = new NoBrowser();
        using var menu = new MenuFixture(MenuFixture.Returning, urlOpener: browser);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        menu.Focus.FocusOn(menu.Ui.Get<Selectable>(AdPlacements.MoreGamesName));
        menu.Ui.Step();
        menu.Ui.PressKey(Key.Enter);
        menu.Ui.Step(2);

        // One press of Enter makes one attempt; the notice follows from its failure.
        Assert.Equal(1, browser.Tries);
        Assert.True(menu.Ui.Find(PageNoticePanel.PanelName).ActiveInHierarchy);
        Assert.Equal(menu.Host.Engine.Services.Settings.DeveloperPageAddress, menu.Ui.Get<Text>(PageNoticePanel.AddressName).Value);
        // The focus moves into the notice, so the keyboard is not left on a button behind it.
        Assert.Equal(PageNoticePanel.OkName, menu.FocusedName);

        // The Escape that closes the notice does not also ask to quit.
        menu.Ui.PressKey(Key.Escape);
        menu.Ui.Step(2);
        Assert.False(menu.Ui.Find(PageNoticePanel.PanelName).ActiveInHierarchy);
        Assert.False(menu.Ui.Find(QuitPanel.PanelName).ActiveInHierarchy);
        // The focus returns to the button that brought the notice up, so the player goes on from
        // the same place.
        Assert.Equal(AdPlacements.MoreGamesName, menu.FocusedName);
    }

    [Fact]
    public void The_notice_is_closed_by_a_click_on_ok_and_blocks_clicks_behind_it()
    {
        using var menu = new MenuFixture(MenuFixture.Returning, urlOpener: new NoBrowser());
        menu.Ui.Step(2);
        Assert.True(menu.Ui.Click(AdPlacements.MoreGamesName));
        menu.Ui.Step();
        // The notice takes clicks over the whole menu, so the play button cannot be reached until
        // OK closes it.
        Assert.False(menu.Ui.IsReachable(MainScreen.PlayName));
        Assert.True(menu.Ui.Click(PageNoticePanel.OkName));
        menu.Ui.Step();
        Assert.False(menu.Ui.Find(PageNoticePanel.PanelName).ActiveInHierarchy);
        Assert.True(menu.Ui.IsReachable(MainScreen.PlayName));
    }

    /// <summary>
    /// The rate button asks first. Accepting tries the browser, fails, and brings the notice with
    /// the store page's address, not the developer's page used for more games; declining leaves the
    /// notice inactive.
    /// </summary>
    [Theory]
    [InlineData("Rating Rate", true)]
    [InlineData("Rating Later", false)]
    public void Rate_with_no_browser_gives_the_store_pages_address_and_declining_gives_nothing(string answer, bool told)
    {
        using var menu = new MenuFixture(MenuFixture.Returning, urlOpener: new NoBrowser());
        menu.Ui.Step(2);
        Assert.True(menu.Ui.Click(AdPlacements.RateName));
        menu.Ui.Step();
        Assert.True(menu.Ui.Click(answer));
        menu.Ui.Step();
        Assert.Equal(told, menu.Ui.Find(PageNoticePanel.PanelName).ActiveInHierarchy);
        if (told) Assert.Equal(menu.Host.Engine.Services.Settings.StorePageAddress, menu.Ui.Get<Text>(PageNoticePanel.AddressName).Value);
    }
}
