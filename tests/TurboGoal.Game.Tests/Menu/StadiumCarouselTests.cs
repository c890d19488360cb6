/*
 * Buys, chooses and launches stadiums through the menu's carousel, checking the screen, the
 * preference store and the loaded scene against each other. Menu prepares a wallet and a set of
 * owned stadiums, and Show opens the carousel and steps it on. Three positions have to be kept
 * apart: the one being looked at (currentIndex), the stored choice (SelectedStadium) and the one
 * the match loads. Looking may reach a locked stadium, but storing and launching may not.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

public sealed class StadiumCarouselTests
{
    /// <summary>
    /// Index of the stadium that the tests treat as locked unless it is passed to Menu as owned.
    /// </summary>
    private const int Day = 1;

    /// <summary>
    /// Ownership is stored under the track's name, not its index, so each index is looked up in the
    /// table first. The flags are raised while the store is being prepared, before the menu is
    /// used.
    /// </summary>
    private static MenuFixture Menu(int coins, params int[] owned) => new(s =>
    {
        MenuFixture.Returning(s);
        PrefKeys.Currency.Set(s, coins);
        foreach (var i in owned) PrefKeys.Unlocked(MenuTables.Tracks()[i].name).Raise(s);
    });

    /// <summary>The stadium screen, stepped on <paramref name="steps"/> times with the screen's own arrow.</summary>
    private static void Show(MenuFixture menu, int steps)
    {
        menu.Manager.TrackSelect();
        menu.Ui.Step();
        // Steps count from the stadium the screen opens on, which is the stored one, so they equal
        // an index only while stadium 0 is stored.
        for (var i = 0; i < steps; i++) Assert.True(menu.Ui.Click(TrackScreen.NextName));
        menu.Ui.Step();
    }

    private static StadiunSelect Carousel(MenuFixture menu) => menu.Manager.stadiumSelect!;

    /// <summary>
    /// DayPrice is the 3,000 shown on the screen, so the rows are one coin short (2,999, refused
    /// and kept), the exact price (leaving 0) and more than enough (5,000, leaving 2,000).
    /// </summary>
    [Theory]
    [InlineData(MenuTables.DayPrice - 1, false, "NOT ENOUGH COINS", MenuTables.DayPrice - 1)]
    [InlineData(MenuTables.DayPrice, true, "CONFIRM ACTION", 0)]
    [InlineData(5000, true, "CONFIRM ACTION", 5000 - MenuTables.DayPrice)]
    public void A_stadium_is_bought_only_when_the_wallet_covers_it_and_the_balance_never_drops_below_zero(int coins, bool affordable, string title, int left)
    {
        using var menu = Menu(coins);
        Show(menu, Day);
        Assert.Equal("3,000 coins", menu.Ui.Get<Text>(TrackScreen.PriceName).Value);
        Assert.False(menu.Ui.Find(TrackScreen.SelectName).ActiveSelf);
        Assert.Equal(affordable, menu.Ui.IsReachable(TrackScreen.BuyName));

        // The prompt answers the same when the button is pressed some other way.
        menu.Manager.Buy();
        Assert.Equal(title, menu.Manager.promptTitle!.Value);
        Assert.Equal(affordable ? "Do you really want to purchase this track?" : "You do not have enough coins to buy this track", menu.Manager.promptText!.Value);
        Assert.True(menu.Ui.Click(PromptPanel.AcceptName));
        // The prompt is accepted a second time after the click, and this must not charge again:
        // the wallet of 3,000 has to end at 0, not at -3,000.
        menu.Manager.AcceptPrompt();
        Assert.Equal(left, PlayerData.currency);
        // The balance in memory and the one in the store must agree, or the coins would come back
        // on the next start.
        Assert.Equal(left, PrefKeys.Currency.Get(menu.Prefs));
        Assert.Equal(affordable, PrefKeys.Unlocked("Day Arena").IsSet(menu.Prefs));
        Assert.Equal(affordable, menu.Manager.menuTracks[Day].unlocked);
        menu.Ui.Step();
        Assert.Equal(affordable, menu.Ui.IsReachable(TrackScreen.SelectName));
        Assert.Equal(affordable ? "Owned" : "3,000 coins", menu.Ui.Get<Text>(TrackScreen.PriceName).Value);
    }

    [Fact]
    public void A_locked_stadium_is_only_looked_at_never_chosen_and_is_not_kept_on_leaving()
    {
        // Stadium 2 is owned and stadium 1 is not, so the stored choice and the locked stadium are
        // different ones.
        using var menu = Menu(0, 2);
        Show(menu, 2);
        Assert.True(menu.Ui.Click(TrackScreen.SelectName));
        Assert.Equal(2, PrefKeys.SelectedStadium.Get(menu.Prefs));

        // The screen opens on the stored stadium.
        Show(menu, 0);
        Assert.Equal("Chosen", menu.Ui.Get<Text>(TrackScreen.PriceName).Value);
        // The carousel wraps round: from 2 the first click leads to 0 and the second to 1.
        Assert.True(menu.Ui.Click(TrackScreen.NextName));
        Assert.True(menu.Ui.Click(TrackScreen.NextName));
        Assert.Equal(Day, Carousel(menu).currentIndex);
        Assert.True(menu.Ui.Find(TrackScreen.PictureName(Day)).ActiveSelf);
        // The select button is hidden on a locked stadium, so the method is called directly to
        // prove that it refuses by itself.
        Carousel(menu).SelectStadium();
        Assert.Equal(2, PrefKeys.SelectedStadium.Get(menu.Prefs));
        Assert.Equal(State.TrackSelect, menu.Manager.state);

        // Leaving has to put index and picture back to the stored stadium, or the next visit would
        // open on the locked one.
        menu.Manager.Back();
        Assert.Equal(State.Main, menu.Manager.state);
        Assert.Equal(2, Carousel(menu).currentIndex);
        Assert.Equal(2, menu.Manager.trackIndex);
        Assert.False(menu.Ui.Find(TrackScreen.PictureName(Day)).ActiveSelf);
        menu.Manager.TrackSelect();
        Assert.True(menu.Ui.Find(TrackScreen.PictureName(2)).ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_stadium_once_owned_is_stored_and_is_the_one_the_match_loads(int index)
    {
        using var menu = Menu(0, 1, 2);
        Show(menu, index);
        Assert.True(menu.Ui.Click(TrackScreen.SelectName));
        Assert.Equal(index, PrefKeys.SelectedStadium.Get(menu.Prefs));
        Assert.Equal(State.Main, menu.Manager.state);

        menu.Manager.OneVSone();
        // The run lasts longer than the longest wait for a match, so the stadium's scene is up
        // when its name is read.
        menu.Host.Run(MaximumWaitSeconds + 1.5);
        Assert.Equal(MenuTables.Tracks()[index].sceneName, menu.Host.Scene!.Name);
    }

    [Fact]
    public void A_stored_stadium_that_is_not_owned_launches_and_shows_the_free_one()
    {
        using var menu = Menu(0);
        // The choice is written straight into the store without an unlock flag, a state the select
        // button would not produce.
        PrefKeys.SelectedStadium.Set(menu.Prefs, 2);
        menu.Manager.TrackSelect();
        Assert.Equal(0, Carousel(menu).currentIndex);
        Assert.Equal("Chosen", menu.Ui.Get<Text>(TrackScreen.PriceName).Value);
        menu.Manager.Back();
        menu.Manager.OneVSone();
        menu.Host.Run(MaximumWaitSeconds + 1.5);
        Assert.Equal(MenuTables.NightStadium, menu.Host.Scene!.Name);
    }

    [Fact]
    public void The_carousel_is_stepped_bought_and_chosen_with_keys_alone()
    {
        using var menu = Menu(5000);
        menu.Manager.TrackSelect();
        menu.Ui.Step(3);
        // The extra frames let the focus move before the next key is sent.
        void Press(Platform.Input.Key key)
        {
            menu.Ui.PressKey(key);
            menu.Ui.Step(2);
        }
        Assert.Equal(TrackScreen.SelectName, menu.FocusedName);
        Press(Platform.Input.Key.Up);
        Press(Platform.Input.Key.Up);
        Assert.Equal(TrackScreen.NextName, menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(Day, Carousel(menu).currentIndex);
        // On a locked stadium Buy stands where Select was, so the same way back down ends on it.
        Press(Platform.Input.Key.Down);
        Press(Platform.Input.Key.Down);
        Assert.Equal(TrackScreen.BuyName, menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(PromptPanel.AcceptName, menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(5000 - MenuTables.DayPrice, PlayerData.currency);
        // Once the stadium is bought the focus must pass to Select, or a player with keys alone
        // would be left without a button.
        Assert.Equal(TrackScreen.SelectName, menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(Day, PrefKeys.SelectedStadium.Get(menu.Prefs));
        Assert.Equal(State.Main, menu.Manager.state);
    }
}
