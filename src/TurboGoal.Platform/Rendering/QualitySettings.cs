namespace TurboGoal.Platform.Rendering;

/// <summary>
/// The graphics quality level, 0 Low, 1 Medium, 2 High. It caps what the light asks for: no shadows
/// at Low, a modest shadow map at Medium, a larger map and smoothing at High.
/// </summary>
public sealed class QualitySettings
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private static readonly string[] names = ["Low", "Medium", "High"];
    /// <summary><see cref="RenderScale"/> value that lets <see cref="RenderScaleController"/> choose.</summary>
    public const int AutoRenderScale = 0;
    public const int MinRenderScale = 50;
    public const int MaxRenderScale = 100;

    /// <summary>The preference the window reads the render scale from when it opens (an int, as <see cref="RenderScale"/>).</summary>
    public const string RenderScaleKey = "renderScale";

    private int level = High;
    private int renderScale = MaxRenderScale;

    public static IReadOnlyList<string> Names => names;

    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, Low, High);
    }

    public string Name => names[level];
    public bool ShadowsAllowed => level >= Medium;

    /// <summary>Side of the square shadow map in texels; 0 when shadows are not allowed.</summary>
    public int ShadowMapSize => level switch { Medium => 1024, High => 2048, _ => 0 };

    /// <summary>
    /// Multisampling, read once when the window opens and used only at High. Off by default: under
    /// software rendering it costs about a third of the frame rate.
    /// </summary>
    public bool Antialiasing { get; set; }

    /// <summary>
    /// The 3D scene's size in percent of the window's, scaled up to fill it (the UI is always drawn at
    /// full size): 50 to 100, or <see cref="AutoRenderScale"/> to hold 60 frames per second. Values in
    /// between are clamped into the range; 0 and below mean Auto.
    /// </summary>
    public int RenderScale
    {
        get => renderScale;
        set => renderScale = value <= AutoRenderScale ? AutoRenderScale : Math.Clamp(value, MinRenderScale, MaxRenderScale);
    }
}
