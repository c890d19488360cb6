/*
 * Lists the decals that CarLook and the item shop look up by position, reading the name as unlock
 * key and the price to decide ownership. Position 0 is a real decal, so having none is stored as
 * -1, and a stored index that is out of range or not owned also becomes -1.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>The decals, indexed as the pass addresses them; four layouts in different patterns and colours.</summary>
public static class DecalCatalogue
{
    /// <summary>
    /// Append new rows at the end: the selected decal is saved as a row index, so a shifted row
    /// would change what players wear. With 14 rows, 0 to 13 are valid and a stored 14 means no
    /// decal.
    /// </summary>
    public static readonly IReadOnlyList<DecalModel> All =
    [
        new("Decal White Stripes", DecalLayout.RacingStripes, TexturePattern.None, new Color(0.97f, 0.97f, 0.97f), 400),
        new("Decal Black Stripes", DecalLayout.RacingStripes, TexturePattern.None, new Color(0.06f, 0.06f, 0.07f), 400),
        new("Decal Checker Stripes", DecalLayout.RacingStripes, TexturePattern.Checker, new Color(0.95f, 0.95f, 0.95f), 900),
        new("Decal Gold Stripes", DecalLayout.RacingStripes, TexturePattern.Stripes, new Color(1f, 0.8f, 0.2f), 1200),
        new("Decal Flame Band", DecalLayout.SideBand, TexturePattern.Stripes, new Color(1f, 0.4f, 0.05f), 800),
        new("Decal Ice Band", DecalLayout.SideBand, TexturePattern.None, new Color(0.6f, 0.9f, 1f), 600),
        new("Decal Camo Band", DecalLayout.SideBand, TexturePattern.Noise, new Color(0.35f, 0.45f, 0.25f), 900),
        new("Decal Grid Band", DecalLayout.SideBand, TexturePattern.Grid, new Color(0.2f, 1f, 0.6f), 1000),
        new("Decal Checker Hood", DecalLayout.HoodPanel, TexturePattern.Checker, new Color(0.1f, 0.1f, 0.1f), 700),
        new("Decal Carbon Hood", DecalLayout.HoodPanel, TexturePattern.Grid, new Color(0.15f, 0.15f, 0.17f), 1100),
        new("Decal Sun Hood", DecalLayout.HoodPanel, TexturePattern.Stripes, new Color(1f, 0.85f, 0.2f), 1100),
        new("Decal Number White", DecalLayout.DoorNumber, TexturePattern.None, new Color(0.97f, 0.97f, 0.97f), 500),
        new("Decal Number Red", DecalLayout.DoorNumber, TexturePattern.Checker, new Color(0.9f, 0.1f, 0.15f), 700),
        new("Decal Galaxy Hood", DecalLayout.HoodPanel, TexturePattern.Noise, new Color(0.45f, 0.25f, 0.9f), 1500),
    ];
}
