/*
 * Builds a fixed, read-only table of boost trails once, at static initialisation, and leaves range
 * and ownership checks to the code that indexes it.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>The boost trails, indexed as the pass addresses them; item 0 is the stock flame.</summary>
public static class BoostCatalogue
{
    /// <summary>
    /// Position identifies a trail, so add new rows at the end: one inserted above Boost Inferno
    /// would move it from index 3 to 4. Each row's first colour ends in 0.95 and its second in 0;
    /// only row 0 has 0 as its last value.
    /// </summary>
    public static readonly IReadOnlyList<BoostItem> All =
    [
        new("Boost Stock", new Color(0.75f, 0.9f, 1f, 0.95f), new Color(1f, 0.35f, 0.05f, 0f), 0.55f, 0),
        new("Boost Toxic", new Color(0.6f, 1f, 0.2f, 0.95f), new Color(0.1f, 0.6f, 0.1f, 0f), 0.6f, 800),
        new("Boost Plasma", new Color(0.9f, 0.5f, 1f, 0.95f), new Color(0.3f, 0.1f, 1f, 0f), 0.6f, 1000),
        new("Boost Inferno", new Color(1f, 0.9f, 0.3f, 0.95f), new Color(0.9f, 0.05f, 0f, 0f), 0.75f, 1200),
        new("Boost Frost", new Color(0.9f, 1f, 1f, 0.95f), new Color(0.3f, 0.7f, 1f, 0f), 0.55f, 1000),
        new("Boost Candy", new Color(1f, 0.6f, 0.85f, 0.95f), new Color(1f, 1f, 1f, 0f), 0.5f, 900),
        new("Boost Gold Dust", new Color(1f, 0.85f, 0.3f, 0.95f), new Color(0.7f, 0.5f, 0.1f, 0f), 0.45f, 1500),
        new("Boost Shadow", new Color(0.35f, 0.3f, 0.45f, 0.95f), new Color(0.05f, 0.05f, 0.05f, 0f), 0.7f, 1500),
        new("Boost Rainbow", new Color(1f, 0.2f, 0.3f, 0.95f), new Color(0.2f, 0.4f, 1f, 0f), 0.65f, 2000),
    ];
}
