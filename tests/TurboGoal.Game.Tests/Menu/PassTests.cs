/*
 * Checks the pass screen and its two parallel tracks of level buttons, free and premium, both
 * indexed from zero. The stored Level counts the completed levels, so it is also the index of the
 * level in progress. Pass seeds a store and opens the screen; tests then claim or preview through
 * RoyalPass, or click the buttons, and read the outcome from the preferences, the showroom cars
 * and the images. Claims write to the store and fit the item, while previews change the showroom
 * until Back undoes them.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class PassTests
{
    /// <summary>The menu on the pass screen with the first <paramref name="completed"/> levels done.</summary>
    private static MenuFixture Pass(int completed, Action<Platform.Prefs.PreferenceStore>? more = null, bool dev = false)
    {
        // The seed is handed to the constructor, so the store is filled before the pass screen is
        // opened below.
        var menu = new MenuFixture(s =>
        {
            MenuFixture.Returning(s);
            PrefKeys.Level.Set(s, completed);
            // With completed at 3 this raises the flags of indexes 0, 1 and 2 on both tracks, and
            // index 3 is the first level not reached.
            for (var i = 0; i < completed; i++)
            {
                PrefKeys.LevelClaim(i).Raise(s);
                PrefKeys.RpLevelClaim(i).Raise(s);
            }
            // Runs last, so a test can add to the completed levels, for example a claim already
            // made.
            more?.Invoke(s);
        }, new RunSession { DevTools = dev });
        menu.Manager.ZozorePass();
        menu.Ui.Step(2);
        return menu;
    }

    /// <summary>
    /// Finds the pass in the loaded scene; a scene without one would fail at the first use of the
    /// result.
    /// </summary>
    private static RoyalPass Of(MenuFixture m) => m.Host.Scene!.FindObjectOfType<RoyalPass>()!;

    [Fact]
    public void A_fresh_store_locks_every_level_and_marks_the_odd_free_levels_claimed()
    {
        using var menu = Pass(0);
        var pass = Of(menu);
        Assert.All(pass.allLevelButton.Concat(pass.zozorepassAllLevelButtons), b => Assert.True(b.LockImage.ActiveSelf));
        Assert.All(pass.allLevelButton.Concat(pass.zozorepassAllLevelButtons), b => Assert.False(b.Claim.GameObject.ActiveSelf));
        // Indexes 1, 3, 5 and so on of the free track are stored as claimed although no level is
        // reached, and the next check finds no preview on them. The marker test below relies on
        // this.
        for (var i = 0; i < PassRewards.Levels; i++) Assert.Equal(i % 2 == 1, PrefKeys.ClaimedButton(i).IsSet(menu.Prefs));
        Assert.All(Enumerable.Range(0, PassRewards.Levels).Where(i => i % 2 == 1), i => Assert.False(pass.allLevelButton[i].Preview.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The index that counts is completed minus one. One level gives index 0, which is unclaimed,
    /// so the marker shows; two give index 1, stored as claimed from the start, so it stays hidden;
    /// three give index 2 and it shows again.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_marker_shows_when_the_last_completed_level_is_even_and_unclaimed(int completed, bool shown)
    {
        using var menu = Pass(completed);
        Assert.Equal(shown, menu.Ui.Find("Pass Notify").ActiveSelf);
        Assert.True(menu.Ui.IsReachable(PassScreen.ClaimName(false, 0)));
        Assert.True(menu.Ui.IsReachable(PassScreen.ClaimName(true, 0)));
        // Index completed is the first level not yet reached, so its claim button must not be
        // open.
        Assert.False(menu.Ui.IsReachable(PassScreen.ClaimName(true, completed)));
    }

    [Fact]
    public void A_claim_grants_once_even_pressed_twice_in_one_frame_and_stays_claimed_on_the_next_start()
    {
        using (var menu = Pass(1))
        {
            var pass = Of(menu);
            // Car 1 is the reward of the free track's index 0; it has to start locked for the
            // claim to prove anything.
            var vehicle = menu.Manager.menuVehicles[1];
            Assert.False(vehicle.unlocked);
            pass.ClaimButton(0);
            // Taken after the first claim, so an unchanged count afterwards means that the second
            // press logged no further grant.
            var grants = menu.Host.Engine.Log.RecentLines.Count(l => l.Contains("Get In", StringComparison.Ordinal));
            pass.ClaimButton(0);
            Assert.Equal(grants, menu.Host.Engine.Log.RecentLines.Count(l => l.Contains("Get In", StringComparison.Ordinal)));
            Assert.True(PrefKeys.ClaimedButton(0).IsSet(menu.Prefs));
            Assert.True(vehicle.unlocked);
            Assert.False(menu.Ui.Find("Pass Notify").ActiveSelf);
            Assert.False(pass.allLevelButton[0].Claim.Interactable);
            // An unreached level grants nothing.
            pass.ZozorePassClaim(5);
            Assert.False(PrefKeys.RpClaimedButton(5).IsSet(menu.Prefs));
        }
        // The next start is played by a new fixture with the claim flag seeded, not by carrying
        // the first store over.
        using var again = Pass(1, s => PrefKeys.ClaimedButton(0).Raise(s));
        Assert.False(Of(again).allLevelButton[0].Claim.Interactable);
        Assert.True(Of(again).allLevelButton[0].ClaimedMark.Enabled);
    }

    /// <summary>
    /// The level is an index, so level + 1 completed levels make it the last one reached. Wheel 4
    /// is expected from free index 24 and from premium index 1, so a reward is looked up by track
    /// and index together.
    /// </summary>
    [Theory]
    [InlineData(false, 24, 4)]
    [InlineData(false, 28, 5)]
    [InlineData(true, 1, 4)]
    [InlineData(true, 2, 14)]
    public void A_wheel_claim_unlocks_fits_and_keeps_the_wheel(bool premium, int level, int wheel)
    {
        using var menu = Pass(level + 1);
        if (premium) Of(menu).ZozorePassClaim(level);
        else Of(menu).ClaimButton(level);
        Assert.True(PrefKeys.Unlocked(WheelCatalogue.All[wheel].Name).IsSet(menu.Prefs));
        Assert.Equal(wheel, PrefKeys.Wheels.Get(menu.Prefs));
        // Read through vehicleIndex, because the wheel is checked on the selected car.
        Assert.Equal(wheel, menu.Manager.showroom[menu.Manager.vehicleIndex].Wheel);
    }

    [Theory]
    [InlineData(false, 4, 1)]
    [InlineData(true, 5, 5)]
    [InlineData(true, 12, 9)]
    public void A_prop_claim_unlocks_fits_and_keeps_the_prop_it_previews(bool premium, int level, int prop)
    {
        using var menu = Pass(level + 1);
        if (premium) Of(menu).ZozorePassClaim(level);
        else Of(menu).ClaimButton(level);
        Assert.True(PropCatalogue.Owned(menu.Prefs, prop));
        Assert.Equal(prop, PrefKeys.Props.Get(menu.Prefs));
        // Unlike a wheel, a claimed prop has to be on every car of the showroom.
        Assert.All(menu.Manager.showroom, car => Assert.Equal(prop, car.Prop));
    }

    [Fact]
    public void Previews_show_what_the_claim_grants_grant_nothing_and_are_undone_on_leaving()
    {
        using var menu = Pass(5);
        var pass = Of(menu);
        // Premium index 2 holds wheel 14, the same wheel its claim grants. The preview fits it to
        // the car without raising the unlock flag, and Back puts wheel 0 on again.
        pass.RPPreview(2);
        Assert.Equal(14, menu.Manager.showroom[0].Wheel);
        Assert.False(PrefKeys.Unlocked(WheelCatalogue.All[14].Name).IsSet(menu.Prefs));
        menu.Manager.Back();
        Assert.Equal(0, menu.Manager.showroom[0].Wheel);

        // Premium index 3 is car 16. The preview moves vehicleIndex to it while the car stays
        // locked, so Back has to restore index 0 or the player would be left on a car not owned.
        pass.RPPreview(3);
        Assert.Equal(16, menu.Manager.vehicleIndex);
        Assert.False(menu.Manager.menuVehicles[16].unlocked);
        menu.Manager.Back();
        Assert.Equal(0, menu.Manager.vehicleIndex);

        // Premium level 10 (a car) has no preview: nothing happens.
        pass.RPPreview(9);
        // The state was already ZozorePass after Back, so finding it unchanged shows that no
        // preview was entered.
        Assert.Equal(Game.Menu.MenuManager.State.ZozorePass, menu.Manager.state);
        Assert.False(menu.Manager.menuVehicles[18].unlocked);
    }

    /// <summary>
    /// The shown level is one above the stored count. With 4 completed and one level up, the screen
    /// and the header read 4 + 1 + 1 = 6, while the store holds 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(4, 1)]
    public void The_pass_shows_the_level_as_the_header_does_and_stores_it_unchanged(int completed, int levelUps)
    {
        // Developer tools have to be on, since the level up button does not exist without them.
        using var menu = Pass(completed, dev: true);
        for (var i = 0; i < levelUps; i++) menu.Ui.Click("Pass Level Up");
        menu.Ui.Step();
        var shown = (completed + levelUps + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(shown, menu.Ui.Get<Text>("Pass Level").Value);
        Assert.Equal("LV " + shown, menu.Ui.Get<Text>("Header Level").Value);
        Assert.Equal(completed + levelUps, PrefKeys.Level.Get(menu.Prefs));

        // Back on the main screen, the pass button shows the new level's rewards.
        menu.Manager.Back();
        menu.Ui.Step();
        // The new count serves as the index of the level in progress: for 4 and one level up, the
        // picture is that of premium index 5.
        Assert.Equal(PassScreen.Pictures(PassRewards.PremiumClaims)[completed + levelUps].Icon, menu.Ui.Get<Image>(MainScreen.PremiumRewardName).IconName);
    }

    /// <summary>A picture as an image shows it: null when hidden.</summary>
    private static (string Icon, Platform.Core.Color Colour)? Seen(Image image) => image.Enabled ? (image.IconName, image.Color) : null;

    /// <summary>
    /// The level stands for the count of completed levels and so for the index whose rewards are
    /// shown. Null means a hidden picture: index 1 has nothing on the free track but a wheel on the
    /// premium one, and from 29 on neither track shows a picture.
    /// </summary>
    [Theory]
    [InlineData(0, "car", "car")]
    [InlineData(1, null, "wheel")]
    [InlineData(4, "prop", "decal")]
    [InlineData(20, "boost", "boost")]
    [InlineData(29, null, null)]
    [InlineData(30, null, null)]
    [InlineData(60, null, null)]
    public void The_main_screen_shows_the_pictures_of_the_current_levels_rewards_and_none_past_the_pass(int level, string? free, string? premium)
    {
        using var menu = Pass(level);
        var pass = Of(menu);
        menu.Manager.Back();
        menu.Ui.Step();
        var freeImage = menu.Ui.Get<Image>(MainScreen.FreeRewardName);
        var premiumImage = menu.Ui.Get<Image>(MainScreen.PremiumRewardName);
        Assert.Equal(free, Seen(freeImage)?.Icon);
        Assert.Equal(premium, Seen(premiumImage)?.Icon);
        // The backdrop follows its picture, so an empty reward leaves no bare frame behind.
        Assert.Equal(free is not null, menu.Ui.Get<Image>(MainScreen.FreeRewardName + " Backdrop").Enabled);
        // The same pictures as the pass's own level buttons.
        if (level >= PassRewards.Levels) return;
        // Reached only for a level inside the pass; past its end there is no button to compare
        // with, and indexing these arrays would throw.
        Assert.Equal(Seen(pass.allLevelButton[level].Picture), Seen(freeImage));
        Assert.Equal(Seen(pass.zozorepassAllLevelButtons[level].Picture), Seen(premiumImage));
    }

    [Fact]
    public void A_reward_picture_is_drawn_in_the_items_colour_and_previewed_as_it_is()
    {
        using var menu = Pass(0);
        var pass = Of(menu);
        // The icon tells the kind and the colour tells which item: paint for a car, rim for a
        // wheel, main colour for a prop.
        Assert.Equal(("car", CarModels.All[1].Paint), Seen(pass.allLevelButton[0].Picture));
        Assert.Equal(("wheel", WheelCatalogue.All[1].Rim), Seen(pass.allLevelButton[2].Picture));
        Assert.Equal(("prop", PropCatalogue.All[10].Main), Seen(pass.zozorepassAllLevelButtons[6].Picture));
        // No two cars of the premium track look the same.
        var cars = pass.zozorepassAllLevelButtons.Where((_, i) => PassRewards.PremiumClaims[i].Kind == PassRewardKind.Vehicle)
            .Select(b => b.Picture.Color).Distinct().Count();
        // Other rewards become -1 and drop out, leaving the count of different cars. It equals the
        // count of colours when no two cars share a paint; a car offered twice counts once on both
        // sides.
        Assert.Equal(PassRewards.PremiumClaims.Select(r => r.Kind == PassRewardKind.Vehicle ? r.Index : -1).Where(k => k >= 0).Distinct().Count(), cars);
        pass.RPPreview(1);
        // Premium index 1 grants wheel 4, so the preview has to show that wheel's rim colour.
        Assert.Equal(("wheel", WheelCatalogue.All[4].Rim), Seen(menu.Manager.previewImage!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_up_control_exists_only_for_developers(bool dev)
    {
        using var menu = Pass(0, dev: dev);
        // Inactive buttons are searched too, so for a player the control has to be missing and not
        // merely hidden.
        Assert.Equal(dev, menu.Host.Scene!.FindObjectsOfType<Button>(includeInactive: true).Any(b => b.Name == "Pass Level Up"));
        if (!dev) return;
        menu.Ui.Click("Pass Level Up");
        Assert.Equal(1, PrefKeys.Level.Get(menu.Prefs));
        // One level up completes index 0, which opens its free claim.
        Assert.True(menu.Ui.IsReachable(PassScreen.ClaimName(false, 0)));
    }
}
