/*
 * Checks the menu header: the balances, name and level it shows, that its parts do not run into
 * each other, and that the frame-rate read-out and the focus frame stay clear of them. The Menu
 * helper opens the main menu with a chosen wallet, level and name. Label boxes can be wider than
 * their text, so Inked works out the part that is really drawn, and Overlap compares such
 * rectangles. ReferenceRect is used for layout inside the canvas and ScreenRect where the read-out
 * is compared at a given window size.
 */
using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class MenuHeaderTests
{
    private static MenuFixture Menu(int coins, int trophies = 0, int level = 0, string name = "Mika") => new(s =>
    {
        // Returning must come first, since it writes zero coins and trophies that the lines below
        // replace.
        MenuFixture.Returning(s);
        PrefKeys.Currency.Set(s, coins);
        PrefKeys.Trophies.Set(s, trophies);
        PrefKeys.Level.Set(s, level);
        PrefKeys.PlayerName.Set(s, name);
    });

    /// <summary>Where a label's text is drawn, by the font's advances at the size it was given.</summary>
    private static UiRect Inked(Text label)
    {
        var box = label.RectTransform!.ReferenceRect;
        var width = TextWidth.Ems(label.Value, label.Bold) * label.FontSize;
        // In a box from 100 to 300, a text 80 wide starts at 220 when right-aligned, at 100 when
        // left-aligned and at 160 when centred. The result keeps the full height of the box, so
        // vertical checks are on the strict side.
        var x = label.Alignment switch
        {
            TextAlignment.MiddleRight => box.X + box.Width - width,
            TextAlignment.MiddleLeft => box.X,
            _ => box.Center.X - width * 0.5f,
        };
        return new UiRect(x, box.Y, width, box.Height);
    }

    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// The stored level counts from 0 and the label from 1, so 5 shows "LV 6"; both 59 and
    /// XP.Levels show "LV 60". A fullSize of 0 means that the label may shrink.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0", "LV 1", 34)]
    [InlineData(999_999, 12_345, 5, "999,999", "LV 6", 34)]
    [InlineData(1_000_000_000, 0, 59, "1,000,000,000", "LV 60", 0)]
    [InlineData(int.MaxValue, int.MaxValue, XP.Levels, "2,147,483,647", "LV 60", 0)]
    public void The_header_fits_any_balance_and_shows_the_top_level_at_the_top(int coins, int trophies, int level, string shown, string levelText, int fullSize)
    {
        // W is among the widest letters, which makes this name a hard case for the space before
        // the coins.
        using var menu = Menu(coins, trophies, level, "WWWWWWWWWWWWWWWW");
        menu.Ui.Step();
        var coinsLabel = menu.Ui.Get<Text>(MenuHeader.CoinsLabel);
        Assert.Equal(shown, coinsLabel.Value);
        Assert.Equal(levelText, menu.Ui.Get<Text>("Header Level").Value);
        // A balance that fits keeps the full size; a larger one shrinks, but stays readable.
        if (fullSize > 0) Assert.Equal(fullSize, coinsLabel.FontSize);
        Assert.InRange(coinsLabel.FontSize, 20, 34);

        foreach (var (label, chip) in new[] { (MenuHeader.CoinsLabel, "Header Coins Chip"), (MenuHeader.TrophiesLabel, "Header Trophies Chip") })
        {
            var text = Inked(menu.Ui.Get<Text>(label));
            var pill = menu.Ui.Get<RectTransform>(chip).ReferenceRect;
            var icon = menu.Ui.Get<RectTransform>(chip + " Icon").ReferenceRect;
            // The text has to begin right of the icon and end inside the pill; staying within the
            // pill alone would still allow digits over the icon.
            Assert.True(text.X >= icon.Max.X && text.Max.X <= pill.Max.X, $"{label} {text} runs out of {pill} or over its icon {icon}");
        }
        var name = Inked(menu.Ui.Get<Text>(MenuHeader.NameLabel));
        Assert.False(Overlap(name, menu.Ui.Get<RectTransform>("Header Coins Chip").ReferenceRect), $"the name {name} runs into the coins");
        // The name must also fit its own label box, whatever the distance to the coins.
        Assert.True(name.Width <= menu.Ui.Get<RectTransform>(MenuHeader.NameLabel).ReferenceRect.Width);
    }

    [Theory]
    [InlineData(ItemShop.Kind.Decal, 0)]
    [InlineData(ItemShop.Kind.Boost, 1)]
    public void An_item_shop_purchase_shows_in_the_header_coins_at_once(ItemShop.Kind kind, int item)
    {
        // The starting balance has to cover the price of both items, or the purchase would be
        // refused and the coins stay at 5,000.
        using var menu = Menu(5_000);
        menu.Manager.ItemShopPanel();
        menu.Ui.Step();
        Assert.Equal("5,000", menu.Ui.Get<Text>(MenuHeader.CoinsLabel).Value);
        // A tile is chosen first and then bought with a separate button.
        Assert.True(menu.Ui.Click(ItemShopScreen.TileName(kind, item)));
        Assert.True(menu.Ui.Click(ItemShopScreen.BuyName));
        menu.Ui.Step();
        // The expected text is built from the shop's own price, so a price change does not break
        // the test. One step after the purchase must be enough.
        Assert.Equal(WalletBadge.Coins(5_000 - ItemShop.PriceOf(kind, item)), menu.Ui.Get<Text>(MenuHeader.CoinsLabel).Value);
        // The shop is still open, so the header was refreshed in place and not by returning to
        // another screen.
        Assert.Equal(Game.Menu.MenuManager.State.ItemShop, menu.Manager.state);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_frame_rate_read_out_covers_nothing_of_the_header(int width, int height)
    {
        // The largest balances make the header as crowded as it gets.
        using var menu = Menu(int.MaxValue, int.MaxValue, 12);
        menu.Host.Engine.Ui.ScreenSize = new Vector2(width, height);
        SettingsPrefs.ShowFps.Raise(menu.Prefs);
        // The window size and the setting change after the menu was built, so some frames pass for
        // the read-out to appear and the layout to follow.
        menu.Ui.Step(10);
        var plate = menu.Ui.Get<RectTransform>("FPS Plate");
        Assert.True(plate.GetComponent<Image>()!.Enabled);
        // Screen rectangles count Y from the top of the window, so a Y near 0 below means the
        // upper edge.
        var readout = plate.ScreenRect;
        foreach (var part in new[] { MenuHeader.AvatarName, MenuHeader.NameLabel, "Header Level", "Header Level Track", "Header Coins Chip", "Header Trophies Chip", MenuHeader.SettingsName })
        {
            var rect = menu.Ui.Get<RectTransform>(part).ScreenRect;
            Assert.False(Overlap(readout, rect), $"the read-out {readout} covers {part} {rect}");
        }
        // Still on screen, at the top.
        Assert.InRange(readout.Y, 0f, 1f);
        Assert.InRange(readout.Max.X, 0f, width);
    }

    /// <summary>How far the drawn frame's band and dark edges reach past its padding, reference units.</summary>
    private const float FrameBand = 6f;

    [Theory]
    [InlineData(1280, 720, Platform.Input.Key.Up, MenuHeader.AvatarName)]
    [InlineData(1920, 1080, Platform.Input.Key.Up, MenuHeader.AvatarName)]
    [InlineData(2560, 1080, Platform.Input.Key.Up, MenuHeader.AvatarName)]
    [InlineData(1920, 1080, Platform.Input.Key.Right, MenuHeader.SettingsName)]
    public void The_focus_frame_on_the_avatar_and_the_gear_is_whole_on_the_screen_and_clear_of_the_name(int width, int height, Platform.Input.Key second, string control)
    {
        using var menu = Menu(0, name: "Wide Name Here");
        menu.Host.Engine.Ui.ScreenSize = new Vector2(width, height);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        // Up from PLAY reaches the avatar, Right from it the gear: a player on the keys.
        menu.Focus.FocusOn(menu.Ui.Get<Selectable>(MainScreen.PlayName));
        menu.Ui.Step();
        menu.Ui.PressKey(Platform.Input.Key.Up);
        // Up as the second key stands for no further press, because the first Up already reaches
        // the avatar.
        if (second != Platform.Input.Key.Up) menu.Ui.PressKey(second);
        Assert.Equal(control, menu.FocusedName);

        // Frames without a target have no Around; Single also fails if two controls were framed at
        // once.
        var frame = menu.Host.Scene!.FindObjectsOfType<FocusFrame>().Single(f => f.Around is not null);
        var reach = frame.Padding + FrameBand;
        var around = frame.Around!.ReferenceRect;
        // The frame grows by the reach on each of its four sides. With a padding of 10 the reach
        // is 16, and a control 100 wide gets a frame 132 wide.
        var outer = new UiRect(around.X - reach, around.Y - reach, around.Width + 2 * reach, around.Height + 2 * reach);
        var screen = menu.Ui.Get<Canvas>(MainMenuScene.CanvasName).Rect;
        // In reference units Y grows upwards, so Max.Y is the top edge, the one nearest to the
        // header. It must keep 2 units of distance; the other sides may touch the edge of the
        // screen.
        Assert.True(outer.X >= screen.X && outer.Y >= screen.Y && outer.Max.X <= screen.Max.X && outer.Max.Y <= screen.Max.Y - 2f,
            $"the frame {outer} leaves the screen {screen}");
        Assert.False(Overlap(outer, Inked(menu.Ui.Get<Text>(MenuHeader.NameLabel))), "the frame crosses the name");
    }
}
