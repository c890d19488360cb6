using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Services;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>
/// A full-screen ad over the menu takes every key, pad button and click until it closes: nothing
/// reaches the screen behind it, neither during the countdown nor with the press that closes it.
/// The rating dialog holds the screen the same way.
/// The menu waits on "Choose a mode", where Enter (Casual) and Escape (back to Main) both would act.
/// </summary>
public sealed class AdOverMenuTests
{
    private const string Unit = "menu-interstitial";

    private static MenuFixture MenuOnModeScreen()
    {
        var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Step(2);
        menu.Ui.PressKey(Key.Enter);
        Assert.Equal(State.ModeSelection, menu.Manager.state);
        Assert.Equal(MatchPathScreens.CasualName, menu.FocusedName);
        return menu;
    }

    private static IAdService ShowAd(MenuFixture menu)
    {
        var ads = menu.Host.Engine.Services.Ads;
        ads.Interstitial.Load(Unit);
        menu.Host.Run(2);
        ads.Interstitial.Show(Unit);
        menu.Ui.Step();
        Assert.NotNull(ads.Overlay);
        return ads;
    }

    private static void Press(MenuFixture menu, string press)
    {
        switch (press)
        {
            case "Enter": menu.Ui.PressKey(Key.Enter); break;
            case "Space": menu.Ui.PressKey(Key.Space); break;
            case "Escape": menu.Ui.PressKey(Key.Escape); break;
            case "pad A": Pad(menu, GamepadButton.A); break;
            case "pad B": Pad(menu, GamepadButton.B); break;
            // Where the focused menu button lies under the shade, then on the ad itself.
            case "click behind": menu.Ui.TapAt(menu.Ui.ScreenCenterOf(MatchPathScreens.CasualName)); break;
            case "click ad": menu.Ui.Click("House Ad Card"); break;
            case "click Close": menu.Ui.Click("House Ad Close"); break;
            default: throw new ArgumentException(press, nameof(press));
        }
    }

    private static void Pad(MenuFixture menu, GamepadButton button)
    {
        menu.Ui.Input.GamepadConnected = true;
        menu.Ui.Input.Hold(button);
        menu.Ui.Step();
        menu.Ui.Input.Release(button);
        menu.Ui.Step();
    }

    private static void AssertMenuUntouched(MenuFixture menu)
    {
        Assert.Equal(State.ModeSelection, menu.Manager.state);
        Assert.Equal(MatchPathScreens.CasualName, menu.FocusedName);
        Assert.Equal("", Game.Progression.PrefKeys.GameMode.Get(menu.Prefs));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Escape")]
    [InlineData("pad A")]
    [InlineData("pad B")]
    [InlineData("click behind")]
    [InlineData("click ad")]
    [InlineData("click Close")]
    public void During_the_countdown_a_press_reaches_neither_the_menu_nor_closes_the_ad(string press)
    {
        using var menu = MenuOnModeScreen();
        var ads = ShowAd(menu);

        Press(menu, press);

        Assert.NotNull(ads.Overlay);
        AssertMenuUntouched(menu);
    }

    [Theory]
    [InlineData("Enter", true)]
    [InlineData("Escape", true)]
    [InlineData("pad A", true)]
    [InlineData("pad B", true)]
    [InlineData("click Close", true)]
    [InlineData("Space", false)]
    [InlineData("click behind", false)]
    public void Once_it_can_close_the_press_that_closes_it_stops_there(string press, bool closes)
    {
        using var menu = MenuOnModeScreen();
        var ads = ShowAd(menu);
        menu.Host.Run(menu.Host.Engine.Services.HouseAds.Settings.InterstitialSeconds + 0.1);
        Assert.True(ads.Overlay!.CanClose);

        Press(menu, press);

        Assert.Equal(closes, ads.Overlay is null);
        AssertMenuUntouched(menu);
        // Once it is gone, the menu has its keys back.
        if (!closes) return;
        menu.Ui.PressKey(Key.Escape);
        Assert.Equal(State.Main, menu.Manager.state);
    }

    [Theory]
    [InlineData("Enter", true)]
    [InlineData("pad A", true)]
    [InlineData("Escape", false)]
    [InlineData("pad B", false)]
    [InlineData("click Later", false)]
    public void The_rating_dialog_takes_its_answer_and_nothing_else_hears_it(string press, bool rated)
    {
        using var menu = MenuOnModeScreen();
        var rating = menu.Host.Engine.Services.Rating;
        rating.ForceShow();
        menu.Ui.Step();
        bool? answer = null;
        rating.Answered += a => answer = a;

        if (press == "click Later") Assert.True(menu.Ui.Click("Rating Later"));
        else Press(menu, press);

        Assert.Equal(rated, answer);
        Assert.False(rating.IsShowing);
        AssertMenuUntouched(menu);
    }
}
