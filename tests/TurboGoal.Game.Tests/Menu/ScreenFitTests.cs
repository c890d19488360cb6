/*
 * Opens menu screens in a MenuFixture, lets them settle for a few frames and measures the layout
 * they end up with. Menu and Wheels build the fixture and Open moves on to a named screen.
 * InkWidth, Overlap and Inside then turn labels and boxes into numbers to compare. Sizes are in
 * reference units with Y growing upward, and only the lettering height is converted to pixels
 * through At720. Tests that look elements up by name or type mostly check how many they found
 * first, since a check over an empty list would pass.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>
/// The garage and pass screens as a 1280x720 window shows them: lettering big enough to read, labels
/// inside what they label, the focus frame clear of the neighbouring tiles, and nothing under the
/// bottom bar's buttons.
/// </summary>
public sealed class ScreenFitTests
{
    /// <summary>Reference units to pixels in a 720p window.</summary>
    private const float At720 = 720f / 1080f;

    /// <summary>
    /// The coins are written after Returning has prepared the store, so this amount is the one the
    /// menu starts with.
    /// </summary>
    private static MenuFixture Menu(int coins = 0) => new(s =>
    {
        MenuFixture.Returning(s);
        PrefKeys.Currency.Set(s, coins);
    });

    /// <summary>
    /// The wheels are reached through the vehicle screen, and ten frames pass so that the layout is
    /// in place before anything is measured. The caller disposes the fixture.
    /// </summary>
    private static MenuFixture Wheels(int coins = 0)
    {
        var menu = Menu(coins);
        menu.Manager.VehicleSelect();
        menu.Manager.WheelCustomization();
        menu.Ui.Step(10);
        return menu;
    }

    /// <summary>How wide a label's text comes out at the size it is drawn.</summary>
    private static float InkWidth(Text text)
    {
        // Fitted holds the text with its line breaks and the font size really used, so the widest
        // line is the width of the whole label. Measuring the raw value at its nominal size would
        // misjudge labels that were wrapped or shrunk.
        var fitted = text.Fitted;
        return fitted.Value.Split('\n').Max(line => SansTextMeasurer.Instance.Width(line, fitted.FontSize, text.Bold));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one from 0 to
    /// 10 and one from 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// Edges may coincide here, so a box counts as inside itself.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) => inner.X >= outer.X && inner.Max.X <= outer.Max.X && inner.Y >= outer.Y && inner.Max.Y <= outer.Max.Y;

    [Fact]
    public void Every_prop_name_and_line_reads_at_fourteen_pixels_or_more_at_720p_inside_its_tile()
    {
        using var menu = Wheels();
        // Misses are collected instead of asserted one at a time, so a failing run lists all the
        // labels that need work.
        var small = new List<string>();
        for (var i = 0; i < PropCatalogue.All.Count; i++)
        {
            var tile = menu.Ui.Get<Button>(WheelsScreen.PropName(i));
            var box = tile.RectTransform!.ReferenceRect;
            foreach (var text in new[] { tile.GetComponentInChildren<Text>()!, menu.Ui.Get<Text>(WheelsScreen.PropName(i) + " Price") })
            {
                // A reference unit is two thirds of a pixel at 720p, so 14 pixels need a fitted
                // size of about 21 units: 18 units would come out as 12 pixels and be reported.
                var px = text.Fitted.FontSize * At720;
                if (px < 14f) small.Add($"'{text.Value}' is {px:0.#} px tall");
                // The 8 units are spare room across the tile, so on a tile 200 wide the text may
                // take up 192.
                if (InkWidth(text) > box.Width - 8) small.Add($"'{text.Value}' is {InkWidth(text):0} wide on a tile of {box.Width:0}");
            }
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    public static TheoryData<string, string> Cards => new()
    {
        { "Garage", "Vehicle" }, { "Customize", "Customize" }, { "Wheels", "Wheels" }, { "Shop", "Shop" }, { "Balls", "Ball" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_garage_card_sits_between_the_title_and_the_bottom_bar_with_its_tiles_inside(string screen, string card)
    {
        using var menu = Menu();
        menu.Manager.VehicleSelect();
        // The ball screen is opened from the shop, so the shop has to be up before Open goes
        // further.
        if (screen == "Balls") menu.Manager.ItemShopPanel();
        Open(menu, screen);
        // The title and Back button carry their panel's name as a prefix. For the balls it is
        // taken from BallScreen, for the others from the panel being shown.
        var shown = screen == "Balls" ? BallScreen.PanelName : menu.ShownPanel()!.Name;
        var rect = menu.Ui.Get<RectTransform>(card + " Card").ReferenceRect;
        var title = menu.Ui.Get<Text>(shown + " Title");
        var back = menu.Ui.Get<RectTransform>(shown + " Back").ReferenceRect;
        // The bottom of the lettering is taken as half a font size below the title's centre, not
        // as the edge of its box, which can be taller than the text. A 60-unit title centred at
        // 1000 gives a limit of 970.
        Assert.True(rect.Max.Y <= title.RectTransform!.ReferenceRect.Center.Y - title.FontSize * 0.5f, $"{card} card {rect} reaches the title");
        Assert.True(rect.Y >= back.Max.Y + 10, $"{card} card {rect} reaches down to Back {back}");
        var tiles = menu.Ui.Find(card + " Card").GetComponentsInChildren<Button>().ToList();
        Assert.All(tiles, t => Assert.True(Inside(t.RectTransform!.ReferenceRect, rect), $"{t.Name} sticks out of the card"));
    }

    /// <summary>
    /// "Garage" has no case because the vehicle screen the caller has already opened is the garage
    /// card's screen. It still gets the ten settling frames.
    /// </summary>
    private static void Open(MenuFixture menu, string screen)
    {
        switch (screen)
        {
            case "Wheels": menu.Manager.WheelCustomization(); break;
            case "Customize": menu.Manager.Customize(); break;
            case "Shop": menu.Manager.ItemShopPanel(); break;
            case "Balls": menu.Manager.BallSelectPanel(); break;
        }
        menu.Ui.Step(10);
    }

    public static TheoryData<string> FramedScreens => ["Wheels", "Customize", "Shop"];

    [Theory]
    [MemberData(nameof(FramedScreens))]
    public void The_focus_frame_round_any_tile_stays_clear_of_every_other_tile(string screen)
    {
        using var menu = Menu();
        menu.Manager.VehicleSelect();
        Open(menu, screen);
        var shown = menu.ShownPanel()!;
        // Tiles are recognised by their names alone, so renaming them in a screen drops them from
        // this check. The minimum count below catches a large loss.
        var tiles = shown.GetComponentsInChildren<Button>().Where(b => b.Name.Contains(" Tile ", StringComparison.Ordinal) || b.Name.StartsWith("Rim ", StringComparison.Ordinal) || b.Name.StartsWith("Body Color ", StringComparison.Ordinal)).ToList();
        Assert.True(tiles.Count >= 12, $"{tiles.Count} tiles on {shown.Name}");

        var touching = new List<string>();
        foreach (var tile in tiles)
        {
            menu.Focus.FocusOn(tile);
            menu.Ui.Step();
            // Single also demands that just one frame is around something at a time.
            var frame = menu.Host.Scene!.FindObjectsOfType<FocusFrame>().Single(f => f.Around is not null);
            Assert.Same(tile.RectTransform, frame.Around);
            // The frame's line runs Padding off the tile; the band and its dark outer edge (6 units) lie outside that.
            var reach = frame.Padding + 6f;
            var r = tile.RectTransform!.ReferenceRect;
            // The tile's box is grown by the reach on all four sides: with a Padding of 4 the
            // reach is 10, and a tile 100 wide is checked as 120 wide.
            var drawn = new UiRect(r.X - reach, r.Y - reach, r.Width + reach * 2, r.Height + reach * 2);
            // The tile itself is left out because its grown box always covers it.
            touching.AddRange(tiles.Where(t => t != tile && Overlap(drawn, t.RectTransform!.ReferenceRect)).Select(t => $"the frame round {tile.Name} touches {t.Name}"));
        }
        Assert.True(touching.Count == 0, string.Join("\n", touching));
    }

    public static TheoryData<string> Buys => ["Wheel", "Prop", "Decal", "Trail"];

    [Theory]
    [MemberData(nameof(Buys))]
    public void An_item_tried_on_is_bought_by_a_button_that_names_its_price_in_coins_and_holds_its_lock(string item)
    {
        // The wallet is empty, so the buy button has to appear on trying an item on, whether or
        // not it can be paid for.
        using var menu = Menu();
        menu.Manager.VehicleSelect();
        Open(menu, item is "Wheel" or "Prop" ? "Wheels" : "Shop");
        // The expected price is read from the same catalogue entry as the tile, so changing a
        // price does not break the test. Wheels and props share a screen but have separate buy
        // buttons, while decals and trails share one.
        var (tile, buyName, price) = item switch
        {
            "Wheel" => (WheelsScreen.WheelName(1), WheelsScreen.BuyName, WheelCatalogue.All[1].Price),
            "Prop" => (WheelsScreen.PropName(3), WheelsScreen.PropBuyName, PropCatalogue.Price(3)),
            "Decal" => (ItemShopScreen.TileName(ItemShop.Kind.Decal, 2), ItemShopScreen.BuyName, DecalCatalogue.All[2].Price),
            _ => (ItemShopScreen.TileName(ItemShop.Kind.Boost, 8), ItemShopScreen.BuyName, BoostCatalogue.All[8].Price),
        };
        menu.Ui.Click(tile);
        menu.Ui.Step();
        var button = menu.Ui.Get<Button>(buyName);
        Assert.True(button.GameObject.ActiveInHierarchy, buyName);
        var rect = button.RectTransform!.ReferenceRect;
        // Single makes a second label on the button a failure.
        var caption = button.GetComponentsInChildren<Text>().Single();
        Assert.Contains(Game.Menu.WalletBadge.Price(price), caption.Value);
        Assert.True(InkWidth(caption) <= caption.RectTransform!.ReferenceRect.Width, $"'{caption.Value}' runs out of {buyName}");
        var locks = button.GetComponentsInChildren<Image>().Where(i => i.IconName == IconNames.Lock).ToList();
        Assert.True(locks.Count == 1 && Inside(locks[0].RectTransform!.ReferenceRect, rect), $"{buyName}'s lock is not on the button");
    }

    [Theory]
    [InlineData("Mode")]
    [InlineData("Team size")]
    [InlineData("Training")]
    public void Every_choice_cards_line_stays_inside_its_card(string screen)
    {
        using var menu = Menu();
        (screen switch { "Mode" => (Action)menu.Manager.ModeSelection, "Team size" => menu.Manager.ChooseOpponent, _ => menu.Manager.TrainingPanel })();
        menu.Ui.Step(10);
        var details = menu.ShownPanel()!.GetComponentsInChildren<Text>().Where(t => t.Name.EndsWith(" Detail", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a changed " Detail" suffix would go unnoticed
        // without this count.
        Assert.True(details.Count >= 3, $"{details.Count} cards on {screen}");
        Assert.All(details, d =>
        {
            // The card is the button that holds the line, and 20 units of its width must stay
            // free.
            var card = d.GetComponentInParent<Button>()!.RectTransform!.ReferenceRect;
            Assert.True(InkWidth(d) <= card.Width - 20, $"'{d.Value}' is {InkWidth(d):0} wide on a card of {card.Width:0}");
        });
    }

    [Fact]
    public void The_pass_screens_back_button_is_clear_of_every_level()
    {
        using var menu = Menu();
        menu.Manager.ZozorePass();
        menu.Ui.Step(10);
        var back = menu.Ui.Get<RectTransform>("Pass Panel Back").ReferenceRect;
        var levels = menu.Ui.Find("Pass Panel").GetComponentsInChildren<RectTransform>().Where(r => r.Name.StartsWith("Premium Level ", StringComparison.Ordinal) || r.Name.StartsWith("Free Level ", StringComparison.Ordinal)).ToList();
        // Free and premium levels are counted together. The exact number proves that the name
        // prefixes still match, without which the overlap check would prove nothing.
        Assert.Equal(60, levels.Count);
        Assert.DoesNotContain(levels, l => Overlap(l.ReferenceRect, back));
    }

    [Theory]
    [InlineData(0, "Chosen")]
    [InlineData(1, "800 coins")]
    public void The_ball_cards_price_line_sits_centred_on_the_card_with_its_lock_next_to_it(int ball, string line)
    {
        using var menu = Menu();
        menu.Manager.ItemShopPanel();
        menu.Manager.BallSelectPanel();
        menu.Ui.Step(2);
        // Ball 0 is shown when the screen opens, so the number of clicks equals the ball's index.
        for (var i = 0; i < ball; i++) menu.Ui.Click(BallScreen.NextName);
        menu.Ui.Step(2);
        var price = menu.Ui.Get<Text>("Ball Price");
        Assert.Equal(line, price.Value);
        var card = menu.Ui.Get<RectTransform>("Ball Card").ReferenceRect;
        var box = price.RectTransform!.ReferenceRect;
        var ink = InkWidth(price);
        // The ink is laid out around the middle of the label's box, which gives the edges of the
        // visible text.
        var (left, right) = (box.Center.X - ink * 0.5f, box.Center.X + ink * 0.5f);
        var lockIcon = menu.Ui.Find("Ball Lock");
        if (lockIcon.ActiveInHierarchy)
        {
            // With a lock, the group to be centred runs from the lock's left edge to the text's
            // right edge. For text 100 wide, a gap of 6 and a lock 24 wide, it reaches from 80
            // left of the text's centre to 50 right of it. Its middle is 15 left of that centre,
            // so the label must sit 15 right of the card's middle.
            var l = lockIcon.GetComponent<RectTransform>()!.ReferenceRect;
            Assert.InRange(left - l.Max.X, 4f, 20f);
            left = l.X;
        }
        Assert.InRange((left + right) * 0.5f - card.Center.X, -2f, 2f);
    }
}
