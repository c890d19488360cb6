/*
 * Defines the fixed list of wheels on sale and answers whether the player owns one. Owned checks
 * the index before reading the list, so -1 or 16 gives false, then passes the wheel's name and
 * price to Catalogue.Owned. The match and the wheel screen fall back to wheel 0 when the stored
 * one is not owned, so the first entry has to stay free.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The wheels, indexed as the wheel screen and the pass address them. Wheels are the cheapest
/// upgrade: one to six wins each.
/// </summary>
public static class WheelCatalogue
{
    /// <summary>
    /// These shared colours must stay above the list: static initialisers run in textual order, so
    /// a colour declared below it would still be unset when the wheels are built.
    /// </summary>
    private static readonly Color Silver = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Black = new(0.09f, 0.09f, 0.1f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);

    /// <summary>Free, bought or granted.</summary>
    public static bool Owned(Platform.Prefs.PreferenceStore prefs, int wheel) =>
        wheel >= 0 && wheel < All.Count && Catalogue.Owned(All[wheel].Name, All[wheel].Price, prefs);

    /// <summary>
    /// The position is what gets saved as the chosen wheel, so new wheels belong at the end;
    /// position 6, for example, is the 600-coin Black Six, although position 5 costs 1500. The name
    /// is the unlock key, so renaming a wheel detaches it from purchases already stored.
    /// </summary>
    public static readonly IReadOnlyList<WheelModel> All =
    [
        new("Wheel Stock", WheelStyle.Spokes, 3, 0.6f, Silver, Rubber, 0),
        new("Wheel Five Star", WheelStyle.Spokes, 5, 0.66f, new Color(0.95f, 0.78f, 0.2f), Rubber, 500),
        new("Wheel Disc", WheelStyle.Dish, 0, 0.62f, new Color(0.95f, 0.95f, 0.97f), Rubber, 750),
        new("Wheel Deep Ring", WheelStyle.Ring, 6, 0.72f, Silver, Rubber, 1000),
        new("Wheel Mud Grip", WheelStyle.Offroad, 4, 0.5f, new Color(0.95f, 0.55f, 0.1f), new Color(0.14f, 0.12f, 0.1f), 1250),
        new("Wheel Turbine", WheelStyle.Turbine, 3, 0.66f, new Color(0.2f, 0.7f, 1f), Rubber, 1500),
        new("Wheel Black Six", WheelStyle.Spokes, 6, 0.64f, Black, Rubber, 600),
        new("Wheel Red Dish", WheelStyle.Dish, 0, 0.66f, new Color(0.9f, 0.12f, 0.12f), Rubber, 900),
        new("Wheel Gold Ring", WheelStyle.Ring, 8, 0.7f, new Color(0.95f, 0.75f, 0.15f), Rubber, 1800),
        new("Wheel Crawler", WheelStyle.Offroad, 6, 0.45f, Silver, new Color(0.2f, 0.17f, 0.12f), 2000),
        new("Wheel Blade", WheelStyle.Turbine, 4, 0.62f, new Color(0.2f, 0.9f, 0.4f), Rubber, 2200),
        new("Wheel Twin Spoke", WheelStyle.Spokes, 2, 0.68f, new Color(0.6f, 0.3f, 0.9f), Rubber, 1100),
        new("Wheel White Walls", WheelStyle.Dish, 0, 0.55f, new Color(0.98f, 0.98f, 0.95f), new Color(0.85f, 0.85f, 0.85f), 2500),
        new("Wheel Neon Ring", WheelStyle.Ring, 5, 0.74f, new Color(1f, 0.2f, 0.8f), Rubber, 2800),
        new("Wheel Monster", WheelStyle.Offroad, 8, 0.55f, new Color(0.95f, 0.9f, 0.1f), Rubber, 3000),
        new("Wheel Ice Turbine", WheelStyle.Turbine, 5, 0.7f, new Color(0.75f, 0.95f, 1f), Rubber, 3000),
    ];
}
