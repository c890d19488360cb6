namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// What a lit program computes. Low lights vertices, not pixels, and skips highlights, reflections
/// and shadows; Medium lights pixels with one-tap shadows, and highlights only on glossy
/// surfaces (not on the near-matte turf that fills half the screen), without the fresnel reflection; High does
/// everything. Glass is see-through and covers much of the screen, so it is lit per vertex at every level.
/// </summary>
internal enum LitVariant
{
    Low,
    Medium,
    High,
    Glass,
}
