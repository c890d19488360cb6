namespace TurboGoal.Platform.Rendering;

/// <summary>The generated surface patterns a material can carry, tinted by its colour.</summary>
public enum TexturePattern
{
    None,
    Checker,
    Stripes,
    Grid,
    Noise,
}
