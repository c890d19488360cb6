/*
 * Drives the garage, customise, wheel, prop, decal and ball screens through a MenuFixture and
 * checks what is shown, what is paid and what is stored. Tests seed the prefs with WithCoins, open
 * a screen on the manager, click or press keys, then compare the static PlayerData wallet and the
 * prefs with the cars in the showroom. The rule behind most of them is that trying an item on
 * changes the shown car at once, while the saved choice changes only when the item is owned or
 * paid for. Several call a Buy or Unlock method directly to show that the method itself checks the
 * wallet, not just its button.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class GarageMenuTests
{
    /// <summary>
    /// Index into CarModels.All, and also the number of NextArrow presses needed to reach the car
    /// from index 0.
    /// </summary>
    private const int Pebble = 3;
    /// <summary>
    /// Indexes of props, which are at once the number in the tile's name, the value in
    /// PrefKeys.Props and the Prop of a showroom car.
    /// </summary>
    private const int Flag = 6, SharkFin = 4, Halo = 5;
    private static readonly int PebblePrice = CarModels.All[Pebble].Price;

    /// <summary>
    /// The seeding runs in order: the returning player's prefs, then the coins, then the extra
    /// settings, so a later step overrides an earlier one.
    /// </summary>
    private static MenuFixture WithCoins(int coins, Action<Platform.Prefs.PreferenceStore>? more = null) => new(s =>
    {
        MenuFixture.Returning(s);
        PrefKeys.Currency.Set(s, coins);
        more?.Invoke(s);
    });

    /// <summary>
    /// Counts its presses from car 0, so it needs a menu where the first car is the selected one.
    /// </summary>
    private static void ShowCar(MenuFixture menu, int car)
    {
        menu.Manager.VehicleSelect();
        for (var i = 0; i < car; i++) menu.Manager.NextArrow();
        menu.Ui.Step();
    }

    /// <summary>
    /// The price is 1500: a wallet of 1500 ends at 0, one of 2000 ends at 500, and one of 100 is
    /// refused and stays at 100.
    /// </summary>
    [Theory]
    [InlineData(1500, true, "CONFIRM ACTION", 0)]
    [InlineData(2000, true, "CONFIRM ACTION", 500)]
    [InlineData(100, false, "NOT ENOUGH COINS", 100)]
    public void Buying_a_car_pays_only_when_the_wallet_covers_the_price(int coins, bool bought, string title, int left)
    {
        using var menu = WithCoins(coins);
        ShowCar(menu, Pebble);
        Assert.True(menu.Ui.Click(VehicleScreen.BuyName));
        Assert.Equal(title, menu.Manager.promptTitle!.Value);
        // Cancel is offered only when there is something to confirm; the refusal has just the
        // accept button, which closes it without paying.
        Assert.Equal(bought, menu.Manager.cancel!.GameObject.ActiveSelf);
        Assert.True(menu.Ui.Click(PromptPanel.AcceptName));
        Assert.False(menu.Manager.promptPanel!.ActiveSelf);
        Assert.Equal(left, PlayerData.currency);
        // The wallet is held in memory and in the prefs, and a purchase has to change both alike.
        Assert.Equal(left, PrefKeys.Currency.Get(menu.Prefs));
        Assert.Equal(bought, PrefKeys.Unlocked(CarModels.All[Pebble].Name).IsSet(menu.Prefs));
        Assert.Equal(bought, menu.Manager.selectVehicleButton!.ActiveSelf);
    }

    [Fact]
    public void Accepting_twice_in_one_frame_pays_once_and_never_goes_below_zero()
    {
        using var menu = WithCoins(PebblePrice);
        ShowCar(menu, Pebble);
        menu.Manager.Buy();
        // No frame is stepped between the two calls, so the first has to use up the pending
        // purchase itself. The wallet holds exactly one price; a second payment would take it
        // below zero.
        menu.Manager.AcceptPrompt();
        menu.Manager.AcceptPrompt();
        // The next car costs more than what is left: accepting without a prompt takes nothing either.
        menu.Manager.NextArrow();
        menu.Manager.AcceptPrompt();
        Assert.Equal(0, PlayerData.currency);
    }

    [Fact]
    public void A_locked_car_is_only_looked_at_never_chosen_and_leaving_shows_the_chosen_car_again()
    {
        using var menu = WithCoins(0);
        ShowCar(menu, Pebble);
        // Called directly because the Select button is out of reach for a locked car; the method
        // has to refuse by itself and leave no stored choice.
        menu.Manager.ChooseVehicle();
        Assert.False(PrefKeys.SelectedVehicle.Exists(menu.Prefs));
        Assert.False(menu.Ui.IsReachable(VehicleScreen.SelectName));
        menu.Manager.Back();
        Assert.Equal(0, menu.Manager.vehicleIndex);
        Assert.True(menu.Manager.menuVehicles[0].vehicle!.ActiveSelf);
        Assert.False(menu.Manager.menuVehicles[Pebble].vehicle!.ActiveSelf);
    }

    [Fact]
    public void An_unpaid_colour_is_a_preview_undone_on_leaving_and_a_paid_one_is_kept_for_that_car()
    {
        using var menu = WithCoins(1000);
        var car = menu.Manager.showroom[0];
        // Read before any preview, as the colour that leaving the screen must bring back.
        var stock = car.Paint.Color;
        menu.Manager.VehicleSelect();
        menu.Manager.Customize();
        menu.Ui.Click(CustomizeScreen.ColorName(3));
        Assert.Equal(PaintCatalogue.BodyColors[3].Color, car.Paint.Color);
        // The cart total follows the preview, and a total above zero puts Buy in place of Apply.
        Assert.Equal(PaintCatalogue.BodyColors[3].Price, menu.Manager.incartCr);
        Assert.True(menu.Ui.IsReachable(CustomizeScreen.BuyName));
        Assert.False(menu.Ui.IsReachable(CustomizeScreen.ApplyName));
        menu.Manager.Back();
        Assert.Equal(stock, car.Paint.Color);
        Assert.Equal(0, menu.Manager.incartCr);
        // Exists tells a value never written from a stored default, so this proves that the
        // preview did not reach the prefs. The key includes the car's name, which keeps the paint
        // separate per car.
        Assert.False(PrefKeys.CurrentBodyColor("Striker").Exists(menu.Prefs));

        menu.Manager.Customize();
        menu.Ui.Click(CustomizeScreen.ColorName(3));
        // Colour and rim are in the cart together, so one confirmation pays the sum of both
        // prices.
        menu.Ui.Click(CustomizeScreen.RimName(2));
        menu.Ui.Click(CustomizeScreen.BuyName);
        menu.Ui.Click(PromptPanel.AcceptName);
        Assert.Equal(1000 - PaintCatalogue.BodyColors[3].Price - PaintCatalogue.Rims[2].Price, PlayerData.currency);
        Assert.Equal(MenuManager.State.VehicleSelect, menu.Manager.state);
        Assert.Equal(3, PrefKeys.CurrentBodyColor("Striker").Get(menu.Prefs));
        Assert.True(PrefKeys.BodyColor(3, "Striker").IsSet(menu.Prefs));
        Assert.Equal(PaintCatalogue.BodyColors[3].Color, car.Paint.Color);
        // Another car keeps its own paint.
        Assert.NotEqual(car.Paint.Color, menu.Manager.showroom[1].Paint.Color);

        // Owned now: trying it again costs nothing, so Apply is offered instead of Buy.
        menu.Manager.Customize();
        menu.Ui.Click(CustomizeScreen.ColorName(3));
        Assert.Equal(0, menu.Manager.incartCr);
        Assert.True(menu.Ui.IsReachable(CustomizeScreen.ApplyName));
        Assert.False(menu.Ui.IsReachable(CustomizeScreen.BuyName));
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(750, true)]
    public void A_wheel_is_bought_only_with_enough_coins_and_a_locked_wheel_left_unbought_is_not_kept(int coins, bool affordable)
    {
        // The wheel costs 750, so a wallet of 750 ends at 0 and one of 300 stays untouched.
        const int disc = 2;
        using var menu = WithCoins(coins);
        menu.Manager.VehicleSelect();
        menu.Manager.WheelCustomization();
        menu.Ui.Step(10);
        menu.Ui.Click(WheelsScreen.WheelName(disc));
        var buy = menu.Ui.Get<Button>(WheelsScreen.BuyName);
        Assert.Equal("Buy wheels\n750 coins", buy.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(affordable, buy.Interactable);
        // The wheel goes on the car before it is paid for, in both cases.
        Assert.Equal(disc, menu.Manager.showroom[0].Wheel);
        // Bypasses the button, which is disabled at 300 coins, to show that Unlock refuses on its
        // own.
        menu.Host.Scene!.FindObjectOfType<WheelSpawner>()!.Unlock();
        Assert.Equal(affordable ? disc : 0, PrefKeys.Wheels.Get(menu.Prefs));
        Assert.Equal(affordable ? 0 : coins, PlayerData.currency);
        menu.Manager.Back();
        menu.Ui.Step();
        // Leaving refits the stored wheel: 2 after a purchase, otherwise the stock wheel 0.
        Assert.Equal(affordable ? disc : 0, menu.Manager.showroom[0].Wheel);
        Assert.Equal(affordable ? disc : 0, PrefKeys.Wheels.Get(menu.Prefs));
    }

    [Fact]
    public void A_stored_wheel_the_player_does_not_own_gives_way_to_the_stock_wheel_on_the_wheel_screen()
    {
        // Stores wheel 2 without its unlock flag, a choice the player has no right to; opening the
        // wheel screen has to fall back to 0.
        using var menu = WithCoins(0, s => PrefKeys.Wheels.Set(s, 2));
        menu.Manager.VehicleSelect();
        menu.Manager.WheelCustomization();
        menu.Ui.Step(10);
        Assert.Equal(0, menu.Host.Scene!.FindObjectOfType<WheelSpawner>()!.currentIndex);
        Assert.Equal(0, menu.Manager.showroom[0].Wheel);
    }

    [Fact]
    public void A_prop_is_kept_when_chosen_and_a_new_menu_dresses_every_car_with_the_saved_choices()
    {
        using (var menu = WithCoins(0))
        {
            menu.Manager.VehicleSelect();
            menu.Manager.WheelCustomization();
            menu.Ui.Step(15);
            menu.Ui.Click(WheelsScreen.PropName(Flag));
            // The flag needs no purchase, so the click alone saves it, even with an empty wallet.
            Assert.Equal(Flag, PrefKeys.Props.Get(menu.Prefs));
        }
        // The saved prop is seeded by hand here, so this half tests only that a new menu reads it
        // and fits it to the whole showroom.
        using var again = WithCoins(0, s => PrefKeys.Props.Set(s, Flag));
        Assert.All(again.Manager.showroom, car => Assert.Equal(Flag, car.Prop));
    }

    /// <summary>
    /// Hands the fixture over open, so the caller has to dispose it.
    /// </summary>
    private static MenuFixture OnPropsScreen(int coins)
    {
        var menu = WithCoins(coins);
        menu.Manager.VehicleSelect();
        menu.Manager.WheelCustomization();
        menu.Ui.Step(15);
        return menu;
    }

    /// <summary>
    /// The fin costs 1000: 999 is one coin short, 1000 is just enough, and 2500 leaves 1500.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(2500, true)]
    public void A_prop_for_sale_is_tried_on_bought_only_with_enough_coins_and_taken_off_when_left_unbought(int coins, bool affordable)
    {
        using var menu = OnPropsScreen(coins);
        var car = menu.Manager.showroom[0];
        Assert.Equal("1,000", menu.Ui.Get<Text>(WheelsScreen.PropName(SharkFin) + " Price").Value);
        Assert.True(menu.Ui.Find(WheelsScreen.PropName(SharkFin) + " Lock").ActiveSelf);
        Assert.True(menu.Ui.Click(WheelsScreen.PropName(SharkFin)));
        Assert.Equal(SharkFin, car.Prop);
        // Still no stored prop after the click: trying on touches the car, not the prefs.
        Assert.False(PrefKeys.Props.Exists(menu.Prefs));
        Assert.Equal(affordable, menu.Ui.IsReachable(WheelsScreen.PropBuyName));

        // Pressed some other way, Buy still pays only what the wallet covers.
        menu.Host.Scene!.FindObjectOfType<PropsCustomization>()!.Buy();
        Assert.Equal(affordable ? coins - 1000 : coins, PlayerData.currency);
        Assert.Equal(affordable ? coins - 1000 : coins, PrefKeys.Currency.Get(menu.Prefs));
        Assert.Equal(affordable ? SharkFin : 0, PrefKeys.Props.Get(menu.Prefs));
        menu.Manager.Back();
        // Leaving settles the whole showroom on the stored prop, so a fin that was paid for is on
        // every car and an unpaid one is gone from the first.
        Assert.All(menu.Manager.showroom, c => Assert.Equal(affordable ? SharkFin : 0, c.Prop));
        Assert.Equal(affordable ? "Fitted" : "1,000", menu.Ui.Get<Text>(WheelsScreen.PropName(SharkFin) + " Price").Value);
    }

    [Fact]
    public void A_prop_is_tried_on_and_bought_with_keys_alone()
    {
        using var menu = OnPropsScreen(1000);
        // Steps two frames after each press, so the focus has settled before the next key moves it
        // on.
        void Press(Platform.Input.Key key, int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                menu.Ui.PressKey(key);
                menu.Ui.Step(2);
            }
        }
        // Down past the three rows of wheels to the first row of props, then along it.
        Press(Platform.Input.Key.Down, 3);
        // Prop 0 heads the row, so four steps to the right land on index 4, the fin.
        Press(Platform.Input.Key.Right, 4);
        Assert.Equal(WheelsScreen.PropName(SharkFin), menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(SharkFin, menu.Manager.showroom[0].Prop);
        Press(Platform.Input.Key.Down, 3);
        Assert.Equal(WheelsScreen.PropBuyName, menu.FocusedName);
        Press(Platform.Input.Key.Enter);
        Assert.Equal(0, PlayerData.currency);
        Assert.Equal(SharkFin, PrefKeys.Props.Get(menu.Prefs));
        Assert.Equal("0", menu.Manager.playerCurrency!.Value);
        // Once the fin is paid for, the focus returns to its tile, so the keyboard player is not
        // left without a position.
        Assert.Equal(WheelsScreen.PropName(SharkFin), menu.FocusedName);
    }

    [Fact]
    public void A_pass_prop_is_only_tried_on_never_sold_nor_saved_until_the_pass_grants_it()
    {
        using var menu = OnPropsScreen(100_000);
        var props = menu.Host.Scene!.FindObjectOfType<PropsCustomization>()!;
        // Saves the flag first, which gives the later checks a known choice that the halo must not
        // replace.
        menu.Ui.Click(WheelsScreen.PropName(Flag));
        menu.Ui.Click(WheelsScreen.PropName(Halo));
        Assert.Equal(Halo, menu.Manager.showroom[0].Prop);
        Assert.False(menu.Ui.Find(WheelsScreen.PropBuyName).ActiveSelf);
        Assert.Equal("Win it on pass level 6", menu.Ui.Get<Text>(WheelsScreen.PropHintName).Value);
        // Neither buying nor choosing the halo again may get round the pass, although the wallet
        // could pay for nearly anything.
        props.Buy();
        props.Prop6();
        Assert.Equal(100_000, PlayerData.currency);
        Assert.Equal(Flag, PrefKeys.Props.Get(menu.Prefs));
        menu.Manager.Back();
        Assert.Equal(Flag, menu.Manager.showroom[0].Prop);

        // Premium level 6 grants it: now it is kept.
        PrefKeys.RpLevelClaim(5).Raise(menu.Prefs);
        // The claim index counts from zero, so 5 is the level the hint calls 6. The search
        // includes inactive objects because the pass need not be on screen, and Single fails
        // unless there is exactly one.
        menu.Host.Scene!.FindObjectsOfType<RoyalPass>(includeInactive: true).Single().ZozorePassClaim(5);
        Assert.Equal(Halo, PrefKeys.Props.Get(menu.Prefs));
        Assert.All(menu.Manager.showroom, c => Assert.Equal(Halo, c.Prop));
    }

    [Theory]
    [InlineData(300, false)]
    [InlineData(400, true)]
    public void A_decal_is_tried_on_bought_only_with_enough_coins_and_taken_off_again_when_left_unbought(int coins, bool affordable)
    {
        using var menu = WithCoins(coins);
        menu.Manager.ItemShopPanel();
        menu.Ui.Step();
        // Decal 0 is a real decal; the value for no decal is -1, so 0 must not be read as empty
        // here.
        menu.Ui.Click(ItemShopScreen.TileName(ItemShop.Kind.Decal, 0));
        Assert.Equal(0, menu.Manager.showroom[0].Decal);
        var buy = menu.Ui.Get<Button>(ItemShopScreen.BuyName);
        Assert.Equal(affordable, buy.Interactable);
        menu.Host.Scene!.FindObjectOfType<ItemShop>()!.Buy();
        Assert.Equal(affordable ? coins - 400 : coins, PlayerData.currency);
        // With a price of 400, a wallet of 400 is emptied and stores decal 0, while one of 300 is
        // kept and the choice stays at -1.
        Assert.Equal(affordable ? 0 : -1, PrefKeys.SelectedDecal.Get(menu.Prefs));
        menu.Manager.Back();
        Assert.Equal(affordable ? 0 : -1, menu.Manager.showroom[0].Decal);
        Assert.All(menu.Manager.showroom, car => Assert.Equal(affordable ? 0 : -1, car.Decal));
    }

    [Fact]
    public void The_prompt_takes_the_keyboard_focus_and_Escape_closes_it_without_paying()
    {
        using var menu = WithCoins(PebblePrice);
        ShowCar(menu, Pebble);
        menu.Ui.Step(2);
        Assert.Equal(VehicleScreen.BuyName, menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        menu.Ui.Step(2);
        Assert.True(menu.Manager.promptPanel!.ActiveSelf);
        Assert.Equal(PromptPanel.AcceptName, menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Escape);
        menu.Ui.Step(2);
        Assert.False(menu.Manager.promptPanel.ActiveSelf);
        // Escape closes just the topmost layer: the prompt goes, but the vehicle screen behind it
        // stays open.
        Assert.Equal(MenuManager.State.VehicleSelect, menu.Manager.state);
        Assert.Equal(PebblePrice, PlayerData.currency);
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(800, true)]
    public void A_ball_is_paid_from_the_wallet_only_when_it_covers_the_price(int coins, bool affordable)
    {
        using var menu = WithCoins(coins);
        menu.Manager.ItemShopPanel();
        menu.Manager.BallSelectPanel();
        menu.Ui.Step(2);
        var carousel = menu.Host.Scene!.FindObjectOfType<StadiunSelect>()!;
        // Back from the first ball is the last; on from the last is the first again.
        menu.Ui.Click("Ball Previous");
        Assert.Equal(BallCatalogue.All.Count - 1, carousel.currentIndex);
        menu.Ui.Click(BallScreen.NextName);
        // The index goes from 0 back to the last ball, on to 0 again, and then to 1, the ball that
        // costs 800.
        menu.Ui.Click(BallScreen.NextName);
        Assert.Equal(1, carousel.currentIndex);
        menu.Ui.Step();
        var buy = menu.Ui.Get<Button>(BallScreen.BuyName);
        Assert.Equal(affordable, buy.Interactable);
        // Called whatever the button's state: with 500 coins it must leave ball 0 selected and the
        // wallet as it was.
        carousel.UnlockBall();
        Assert.Equal(affordable ? 1 : 0, PrefKeys.SelectedBall.Get(menu.Prefs));
        Assert.Equal(affordable ? coins - 800 : coins, PlayerData.currency);
        Assert.Equal(affordable, PrefKeys.Unlocked("Ball Beach").IsSet(menu.Prefs));
    }

    [Fact]
    public void Dragging_the_car_turns_it_and_letting_go_on_the_right_turns_it_back_the_other_way()
    {
        using var menu = WithCoins(0);
        menu.Manager.VehicleSelect();
        menu.Ui.Step(2);
        var car = menu.Manager.ShownCar!;
        var camera = Platform.Rendering.Camera.FindMain(menu.Host.Scene!)!;
        // Aims 0.4 above the car's origin, so that the press lands on the body rather than at
        // ground level.
        var onCar = camera.WorldToScreenPoint(car.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f));
        var at = new System.Numerics.Vector2(onCar.X, onCar.Y);

        // A press on empty sky changes nothing.
        menu.Ui.PressAt(new System.Numerics.Vector2(at.X, 8f + camera.ScreenHeight * 0.2f));
        menu.Ui.ReleasePointer();
        Assert.True(menu.Manager.autoRotateVehicles);

        menu.Ui.PressAt(at);
        Assert.False(menu.Manager.autoRotateVehicles);
        var before = car.Transform.EulerAngles.Y;
        menu.Ui.MovePointer(at + new System.Numerics.Vector2(30f, 0f));
        // Wraps the difference into -180 to 180, so that crossing 0 degrees does not matter. From
        // 10 to 340: 10 - 340 + 540 = 210, less 180 gives 30. The drag of 30 pixels should turn
        // the car about 30 degrees.
        var turned = (before - car.Transform.EulerAngles.Y + 540f) % 360f - 180f;
        Assert.InRange(turned, 29f, 31f);
        menu.Ui.ReleasePointer();
        Assert.True(menu.Manager.autoRotateVehicles);
        // The side on which the pointer is released sets the idle spin: -1 right of the screen's
        // middle, otherwise 1.
        Assert.Equal(at.X + 30f > camera.ScreenWidth * 0.5f ? -1f : 1f, menu.Manager.rotateDir);
    }

    [Fact]
    public void Team_hues_and_swatches_light_the_shown_cars_underglow_and_are_stored()
    {
        // Swatch 9 is stored before the menu opens, so opening the customise screen has to cope
        // with it too.
        using var menu = WithCoins(0, s => PrefKeys.Blue.Set(s, 9));
        var m = menu.Manager;
        m.VehicleSelect();
        m.Customize();
        menu.Ui.Step();
        var glow = m.showroom[0].Glow;
        m.orangeSlider!.Value = 180f;
        m.OrangeColorSlider();
        // A hue of 180 degrees at full strength is cyan: no red, full green and full blue.
        // Rounding hides the float error of the conversion.
        Assert.Equal((0f, 1f, 1f), (MathF.Round(glow.Color.R, 3), MathF.Round(glow.Color.G, 3), MathF.Round(glow.Color.B, 3)));
        Assert.Equal(180f, PrefKeys.OrangeColor.Get(menu.Prefs));
        // The opponents' colour is only tried on the car shown.
        Assert.NotEqual(glow.Color, m.showroom[1].Glow.Color);
        m.blueColors = [Platform.Core.Color.Red, Platform.Core.Color.Green];
        m.setBlue(1);
        Assert.Equal(Platform.Core.Color.Green, glow.Color);
        Assert.Equal(1, PrefKeys.Blue.Get(menu.Prefs));
        // The player's colour goes on every car of the stand, and the swatch's hue is the team's hue.
        Assert.Equal(120f, PrefKeys.BlueColor.Get(menu.Prefs));
        // Hue is a fraction of a turn here, so green's third becomes 120 after multiplying by 360.
        Assert.Equal(120f, MathF.Round(m.showroom[1].Glow.Color.ToHsv().H * 360f));
        PrefKeys.Blue.Set(menu.Prefs, 9);
        m.Blue();
        // Index 9 lies outside the two-colour palette, so the first colour is used and the index
        // is logged.
        Assert.Equal(Platform.Core.Color.Red, glow.Color);
        Assert.True(menu.Host.Engine.Log.Contains("blue 9"));
    }

    [Fact]
    public void Wheel_tiles_are_reached_and_tried_with_the_keyboard()
    {
        using var menu = WithCoins(0);
        menu.Manager.VehicleSelect();
        menu.Manager.WheelCustomization();
        menu.Ui.Step(10);
        Assert.Equal(WheelsScreen.WheelName(0), menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Right);
        menu.Ui.Step();
        // Moving the focus does not try a wheel on; that takes Enter.
        Assert.Equal(WheelsScreen.WheelName(1), menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        menu.Ui.Step();
        Assert.Equal(1, menu.Manager.showroom[0].Wheel);
        // Shown with its price, but out of reach with no coins.
        var buy = menu.Ui.Get<Button>(WheelsScreen.BuyName);
        Assert.True(buy.GameObject.ActiveSelf);
        Assert.False(buy.Interactable);
    }

    [Fact]
    public void Any_stadium_of_the_carousel_can_be_chosen_not_only_the_first_four()
    {
        using var menu = WithCoins(0);
        var carousel = menu.Host.Scene!.CreateObject("Stadium Carousel").AddComponent<StadiunSelect>(s =>
        {
            s.stadiums = [.. Enumerable.Range(0, 6).Select(i => new StadiumBlueprints { name = "Arena " + i })];
            // Six empty model slots match the six stadiums, so the carousel can run without any
            // models.
            s.stadiumModels = new Platform.Core.GameObject?[6];
        });
        menu.Ui.Step();
        // Index 4 is the fifth stadium, the first one past the four in the test's name.
        carousel.currentIndex = 4;
        carousel.SelectStadium();
        Assert.Equal(4, PrefKeys.SelectedStadium.Get(menu.Prefs));
    }
}
