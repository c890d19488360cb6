namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// What a lit program computes. Low lights vertices, not pixels, and skips highlights, reflections
/// and shadows; Medium lights glossy surfaces per pixel with one-tap shadows and
/// highlights but no fresnel reflection, and matte ones (the turf that fills half the screen) per vertex
/// with the same shadows; High does
/// everything. Glass is see-through and covers much of the screen, so it is lit per vertex at every level.
/// </summary>
internal enum LitVariant
{
    Low,
    Medium,
    High,
    Glass,

    /// <summary>Medium's matte surfaces (the turf, walls): lit per vertex, with the shadow looked up per pixel.</summary>
    MediumMatte,

    /// <summary>Unlit surfaces at every level (the stands, the roof, the glass): the texture and the glow, no lighting at all; the lit program gives the same pixels for them, at the cost of its whole lighting path.</summary>
    Unlit,

    /// <summary>High with soft shadows, its 3x3 filter compiled in alone (the others would run beside it for nothing).</summary>
    HighSoft,

    /// <summary>High for surfaces no shadow can reach this frame (outside the shadow map, or not receiving): the same pixels without the lookups.</summary>
    HighUnshadowed,

    /// <summary>Medium's per-pixel program for surfaces no shadow can reach this frame.</summary>
    MediumUnshadowed,

    /// <summary>
    /// High's nearly matte surfaces (the turf): lit per vertex with the filtered shadow per pixel. Their
    /// highlight is too faint to show, and on a flat surface under a far light per-vertex light is per-pixel light.
    /// </summary>
    HighMatte,
}
