using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// Body colours and rim colours, bought per car. Entry 0 of each is free and owned by every car, so a
/// car always has a colour to fall back to; the others cost about a win.
/// </summary>
public static class PaintCatalogue
{
    public static readonly IReadOnlyList<PaintOption> BodyColors =
    [
        new("Stock", 0, 0, new Color(0.12f, 0.45f, 1f)),
        new("Snow", 1, 300, new Color(0.95f, 0.95f, 0.97f)),
        new("Midnight", 2, 300, new Color(0.08f, 0.08f, 0.1f)),
        new("Race Red", 3, 400, new Color(0.85f, 0.08f, 0.1f)),
        new("Lime", 4, 400, new Color(0.55f, 0.95f, 0.15f)),
        new("Sunburst", 5, 500, new Color(1f, 0.75f, 0.05f)),
        new("Violet", 6, 500, new Color(0.5f, 0.2f, 0.85f)),
        new("Teal", 7, 500, new Color(0.05f, 0.7f, 0.7f)),
        new("Bubblegum", 8, 600, new Color(1f, 0.45f, 0.7f)),
        new("Chrome", 9, 1000, new Color(0.8f, 0.82f, 0.86f)),
    ];

    /// <summary>Body colour <paramref name="index"/> on car <paramref name="model"/>: "Stock" is that car's own paint.</summary>
    public static Color BodyColour(int index, int model) =>
        index == 0 && model >= 0 && model < CarModels.All.Count ? CarModels.All[model].Paint : BodyColors[Math.Clamp(index, 0, BodyColors.Count - 1)].Color;

    /// <summary>Body colour <paramref name="index"/> is the player's on that car: colour 0 always, the others once bought for it.</summary>
    public static bool OwnsBody(Platform.Prefs.PreferenceStore prefs, int index, string car) =>
        index == 0 || index > 0 && index < BodyColors.Count && Progression.PrefKeys.BodyColor(BodyColors[index].ID, car).IsSet(prefs);

    /// <summary>Rim <paramref name="index"/> is the player's on that car: rim 0 always, the others once bought for it.</summary>
    public static bool OwnsRim(Platform.Prefs.PreferenceStore prefs, int index, string car) =>
        index == 0 || index > 0 && index < Rims.Count && Progression.PrefKeys.VehicleRim(Rims[index].ID, car).IsSet(prefs);

    public static readonly IReadOnlyList<PaintOption> Rims =
    [
        new("Stock", 0, 0, new Color(0.78f, 0.8f, 0.84f)),
        new("Gloss Black", 1, 200, new Color(0.07f, 0.07f, 0.08f)),
        new("Gold", 2, 400, new Color(0.95f, 0.75f, 0.15f)),
        new("Red", 3, 250, new Color(0.9f, 0.1f, 0.12f)),
        new("Cyan", 4, 250, new Color(0.1f, 0.85f, 0.95f)),
        new("White", 5, 200, new Color(0.97f, 0.97f, 0.97f)),
        new("Bronze", 6, 350, new Color(0.7f, 0.45f, 0.2f)),
        new("Purple", 7, 300, new Color(0.6f, 0.25f, 0.95f)),
    ];
}
