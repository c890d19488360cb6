/*
 * Holds the fixed table of cars and the two index checks that guard it. A stored car number goes
 * through Checked first, which turns an index outside the table into 0, and then through Owned,
 * which looks up that entry's name and price and asks Catalogue whether it is free or has its
 * unlock flag set. CarLook.Saved makes both calls in that order before CarLook.ForModel indexes
 * All without a range test of its own. Owned answers false for an index outside the table instead
 * of throwing, so it can also be called alone.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The garage's cars, in the order the vehicle screen and the level-reward pass address them. Car 0 is
/// the free starter. Prices sit between two and thirty wins (a win pays 500 coins): the first
/// upgrade comes within an evening, the last cars are a goal for weeks.
/// </summary>
public static class CarModels
{
    /// <summary>
    /// Position and name both reach the player's store, so append new cars at the end:
    /// SelectedVehicle and the tuning keys use the index, while the unlock flag and the paint and
    /// rim keys use the name. Moving an entry would point saved choices at another car, and
    /// renaming one would lose its purchases. Entry 0 must keep price 0, because CarLook.Saved
    /// falls back to it without a second ownership test. Kit digits must stay in 0..2, below
    /// CarLook.VariantsPerFamily; in Comet's "2111120" the family with value 5 reads '2' - '0' = 2,
    /// and a 3 there would be replaced by the stock part 0.
    /// </summary>
    public static readonly IReadOnlyList<CarModel> All =
    [
        new("Striker", BodyShape.Coupe, 4.2f, 1.8f, 1.2f, 0.9f, new Color(0.12f, 0.45f, 1f), 0, 0.8f, 0.75f, 0.7f, 0.6f, "0000000"),
        new("Dart", BodyShape.Coupe, 4.1f, 1.7f, 1.1f, 0.8f, new Color(0.95f, 0.85f, 0.1f), 1000, 0.85f, 0.8f, 0.65f, 0.55f, "1000010"),
        new("Comet", BodyShape.Coupe, 4.35f, 1.85f, 1.15f, 1.0f, new Color(0.85f, 0.1f, 0.15f), 2500, 0.9f, 0.7f, 0.6f, 0.6f, "2111120"),
        new("Pebble", BodyShape.Hatch, 3.9f, 1.7f, 1.35f, 1.3f, new Color(0.3f, 0.85f, 0.45f), 1500, 0.6f, 0.8f, 0.85f, 0.7f, "0000000"),
        new("Sprout", BodyShape.Hatch, 4.0f, 1.75f, 1.45f, 1.5f, new Color(0.95f, 0.55f, 0.75f), 3000, 0.55f, 0.85f, 0.9f, 0.75f, "0022200"),
        new("Brick", BodyShape.Hatch, 4.15f, 1.85f, 1.55f, 1.7f, new Color(0.6f, 0.35f, 0.2f), 4000, 0.5f, 0.7f, 0.75f, 0.9f, "2200012"),
        new("Razor", BodyShape.Wedge, 4.4f, 1.9f, 0.95f, 0.9f, new Color(0.95f, 0.95f, 0.98f), 6000, 0.95f, 0.85f, 0.6f, 0.5f, "1102011"),
        new("Viper", BodyShape.Wedge, 4.3f, 1.85f, 0.9f, 0.8f, new Color(0.2f, 0.75f, 0.2f), 7500, 1f, 0.8f, 0.55f, 0.5f, "1011101"),
        new("Mantis", BodyShape.Wedge, 4.45f, 1.9f, 1.0f, 1.1f, new Color(0.55f, 0.95f, 0.2f), 5000, 0.9f, 0.9f, 0.65f, 0.55f, "0121211"),
        new("Hauler", BodyShape.Truck, 4.4f, 1.9f, 1.6f, 1.2f, new Color(0.2f, 0.3f, 0.55f), 3500, 0.6f, 0.55f, 0.6f, 0.95f, "2020020"),
        new("Ranch", BodyShape.Truck, 4.3f, 1.85f, 1.5f, 1.0f, new Color(0.8f, 0.7f, 0.5f), 4500, 0.65f, 0.6f, 0.6f, 0.9f, "0200000"),
        new("Boulder", BodyShape.Truck, 4.45f, 1.95f, 1.75f, 1.3f, new Color(0.35f, 0.38f, 0.3f), 9000, 0.55f, 0.5f, 0.55f, 1f, "2222221"),
        new("Skipper", BodyShape.Buggy, 3.9f, 1.75f, 1.3f, 1.1f, new Color(1f, 0.5f, 0.1f), 2000, 0.7f, 0.9f, 0.9f, 0.6f, "2020221"),
        new("Hopper", BodyShape.Buggy, 4.0f, 1.8f, 1.4f, 1.2f, new Color(0.1f, 0.8f, 0.85f), 5500, 0.7f, 0.95f, 0.85f, 0.65f, "0002101"),
        new("Scorpion", BodyShape.Buggy, 4.2f, 1.85f, 1.25f, 1.0f, new Color(0.15f, 0.15f, 0.17f), 8000, 0.8f, 0.9f, 0.95f, 0.6f, "1210202"),
        new("Falcon", BodyShape.Coupe, 4.4f, 1.9f, 1.25f, 1.1f, new Color(0.5f, 0.2f, 0.8f), 10000, 0.9f, 0.8f, 0.75f, 0.7f, "1111111"),
        new("Ghost", BodyShape.Wedge, 4.45f, 1.9f, 0.9f, 0.7f, new Color(0.85f, 0.9f, 0.95f), 12000, 1f, 0.95f, 0.7f, 0.6f, "1101021"),
        new("Tortoise", BodyShape.Hatch, 3.85f, 1.9f, 1.6f, 1.6f, new Color(0.25f, 0.55f, 0.3f), 6500, 0.5f, 0.6f, 0.9f, 1f, "2220000"),
        new("Titan", BodyShape.Truck, 4.45f, 1.95f, 1.8f, 1.4f, new Color(0.75f, 0.1f, 0.1f), 15000, 0.7f, 0.7f, 0.6f, 1f, "2201120"),
        new("Nova", BodyShape.Coupe, 4.3f, 1.85f, 1.05f, 0.85f, new Color(1f, 0.3f, 0.6f), 11000, 0.95f, 0.9f, 0.8f, 0.65f, "1011212"),
        new("Cricket", BodyShape.Buggy, 3.85f, 1.7f, 1.2f, 0.9f, new Color(0.75f, 0.9f, 0.1f), 7000, 0.75f, 1f, 1f, 0.7f, "0002210"),
        new("Monarch", BodyShape.Coupe, 4.45f, 1.95f, 1.3f, 1.2f, new Color(0.85f, 0.65f, 0.15f), 15000, 0.9f, 0.85f, 0.85f, 0.85f, "1111011"),
    ];

    /// <summary>Index <paramref name="index"/> when it is one of the cars, else car 0 with a log line.</summary>
    public static int Checked(int index, DebugLog? log, string key) => Catalogue.Checked(index, All.Count, log, key);

    /// <summary>Free, bought or granted.</summary>
    public static bool Owned(Platform.Prefs.PreferenceStore prefs, int model) =>
        model >= 0 && model < All.Count && Catalogue.Owned(All[model].Name, All[model].Price, prefs);
}
