/*
 * Feeds one prepared save to the menu and then to a match, and requires both to show the same car.
 * Save writes a choice and, if asked, its unlock flag; Expected works out the look from the
 * catalogues; Worn reads the look from a dress, so that the two compare as tuples. The stadium
 * test follows the same rule through the menu's screens, from the carousel to the scene that gets
 * loaded. In each case a choice that is not owned must fall back to entry 0.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Game.Tests.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Garage;

/// <summary>
/// A hand-edited save names an item for the car; the car on the stand and the car in play wear it
/// only when its unlock flag reads 1 (bought or granted), and both wear the same.
/// </summary>
public sealed class OwnershipTests
{
    /// <summary>
    /// Paint and rim choices are stored per car name. This is the car worn when no other is chosen,
    /// so those keys take effect without a car choice in the save.
    /// </summary>
    private const string Starter = "Striker";

    /// <summary>Each choice key, its value, and the unlock flag that makes that value the player's.</summary>
    private static readonly Dictionary<string, Func<int, string>> Flags = new()
    {
        ["Props"] = v => PropCatalogue.All[v].Name,
        ["CurrentBodyColor" + Starter] = v => PrefKeys.BodyColor(PaintCatalogue.BodyColors[v].ID, Starter).Key,
        ["CurrentRim" + Starter] = v => PrefKeys.VehicleRim(PaintCatalogue.Rims[v].ID, Starter).Key,
        ["SelectedVehicle"] = v => CarModels.All[v].Name,
        ["wheels"] = v => WheelCatalogue.All[v].Name,
    };

    // Flag 1: bought; 0: never bought (no flag); 2: a value no purchase writes.
    public static TheoryData<string, int, int> Choices() => new()
    {
        { "Props", 3, 1 }, { "Props", 3, 0 }, { "Props", 3, 2 },
        { "Props", 5, 1 }, { "Props", 5, 0 },
        { "Props", 11, 1 }, { "Props", 11, 0 },
        { "CurrentBodyColor" + Starter, 9, 1 }, { "CurrentBodyColor" + Starter, 9, 0 }, { "CurrentBodyColor" + Starter, 9, 2 },
        { "CurrentRim" + Starter, 2, 1 }, { "CurrentRim" + Starter, 2, 0 },
        { "SelectedVehicle", 12, 1 }, { "SelectedVehicle", 12, 0 }, { "SelectedVehicle", 12, 2 },
        { "wheels", 9, 1 }, { "wheels", 9, 0 }, { "wheels", 9, 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Only_a_bought_item_is_worn_on_the_stand_and_in_the_match(string key, int value, int flag)
    {
        // The case's own values are written after the returning player's save, so they win where
        // both set a key. For flag 0 nothing is written, which leaves the item without a flag
        // instead of with a stored zero.
        void Save(PreferenceStore s)
        {
            MenuFixture.Returning(s);
            s.SetInt(key, value);
            if (flag != 0) s.SetInt(Flags[key](value), flag);
        }
        // Only a flag of exactly 1 counts. For example, wheels 9 with flag 1 expects wheel 9, but
        // with flag 2 expects wheel 0.
        var expected = Expected(key, flag == 1 ? value : 0);

        // The block disposes of the menu before the match starts. The match gets its own run of
        // Save, so nothing the menu wrote can help it.
        using (var menu = new MenuFixture(Save))
        {
            // Past the wheel and prop screens' own start-up fitting.
            menu.Ui.Step(30);
            Assert.Equal(expected.Model, menu.Manager.vehicleIndex);
            Assert.True(menu.Manager.ShownCar!.ActiveSelf);
            Assert.Equal(expected, Worn(menu.Manager.showroom[menu.Manager.vehicleIndex]));
        }
        using var match = MatchFixture.Start("Stadium Day", prefs: Save);
        match.Seconds(1.0);
        Assert.Equal(expected, Worn(match.Scene.FindWithTag("Player")!.GetComponent<WheelsGetting>()!.dress!));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_stadium_is_the_players_on_the_carousel_and_at_the_launch_only_with_its_flag_at_one(int flag, bool owned)
    {
        // Not 0, so that opening on the stored stadium and falling back to the first one give
        // different results.
        const int day = 1;
        using var menu = new MenuFixture(s =>
        {
            MenuFixture.Returning(s);
            s.SetInt(MenuTables.Tracks()[day].name, flag);
            PrefKeys.SelectedStadium.Set(s, day);
        });
        menu.Manager.TrackSelect();
        menu.Ui.Step();
        var carousel = menu.Manager.stadiumSelect!;
        // The screen opens on the stored stadium only when it is the player's.
        Assert.Equal(owned ? day : 0, carousel.currentIndex);
        // An unowned stadium leaves the carousel on 0, and one click on Next brings it to 1. From
        // here on both cases look at the same stadium.
        if (!owned) Assert.True(menu.Ui.Click(TrackScreen.NextName));
        menu.Ui.Step();
        Assert.Equal(day, carousel.currentIndex);
        Assert.Equal((owned, owned), (carousel.Unlocked(day), menu.Manager.menuTracks[day].unlocked));
        // Exactly one of the two buttons is showing: Select for an owned stadium, Buy for the
        // other.
        Assert.Equal((owned, !owned), (menu.Ui.Find(TrackScreen.SelectName).ActiveSelf, menu.Ui.Find(TrackScreen.BuyName).ActiveSelf));
        menu.Manager.Back();
        menu.Manager.OneVSone();
        // Runs past the menu's longest wait with 1.5 seconds to spare, so the match scene has
        // loaded before its name is read.
        menu.Host.Run(Game.Menu.MenuManager.MaximumWaitSeconds + 1.5);
        // With flag 2 the stored choice is still stadium 1, and the player has just browsed to it,
        // yet the launch must load stadium 0.
        Assert.Equal(MenuTables.Tracks()[owned ? day : 0].sceneName, menu.Host.Scene!.Name);
    }

    /// <summary>
    /// Only the item named by the key departs from entry 0, and a refused choice arrives here as 0.
    /// With SelectedVehicle and 12, for example, the result is model 12 in its own catalogue paint,
    /// with wheel 0, its rim and no prop.
    /// </summary>
    private static (int Model, int Wheel, int Prop, Color Paint, Color Rim) Expected(string key, int worn)
    {
        var model = key == "SelectedVehicle" ? worn : 0;
        var wheel = key == "wheels" ? worn : 0;
        var paint = key.StartsWith("CurrentBodyColor", StringComparison.Ordinal) ? PaintCatalogue.BodyColour(worn, model) : CarModels.All[model].Paint;
        // Rim choice 0 means the wheel's own rim colour and not the first entry of the rim list. A
        // changed wheel therefore changes the expected rim too.
        var rim = key.StartsWith("CurrentRim", StringComparison.Ordinal) && worn != 0 ? PaintCatalogue.Rims[worn].Color : WheelCatalogue.All[wheel].Rim;
        return (model, wheel, key == "Props" ? worn : 0, paint, rim);
    }

    /// <summary>
    /// Works on the interface, so the showroom car and the car in the match are read in the same
    /// way.
    /// </summary>
    private static (int Model, int Wheel, int Prop, Color Paint, Color Rim) Worn(ICarDress dress) =>
        (dress.Model, dress.Wheel, dress.Prop, dress.Paint.Color, dress.Rim.Color);
}
