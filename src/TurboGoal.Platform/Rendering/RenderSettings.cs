using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// How the world around the objects looks: ambient light, sky and fog. The settings outlive scenes:
/// a scene builder sets what it wants, or calls <see cref="Reset"/> first.
/// </summary>
public sealed class RenderSettings
{
    public RenderSettings() => Reset();

    public Color AmbientColor { get; set; }
    public Color SkyTopColor { get; set; }
    public Color SkyHorizonColor { get; set; }
    public Color SkyGroundColor { get; set; }
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; }

    /// <summary>Exponential-squared fog: at distance d the scene keeps exp(-(density·d)²) of its colour.</summary>
    public float FogDensity { get; set; }

    /// <summary>Shadows are drawn up to this far from the camera, in metres.</summary>
    public float ShadowDistance { get; set; }

    public void Reset()
    {
        AmbientColor = new Color(0.42f, 0.44f, 0.5f);
        SkyTopColor = new Color(0.22f, 0.42f, 0.78f);
        SkyHorizonColor = new Color(0.72f, 0.8f, 0.9f);
        SkyGroundColor = new Color(0.35f, 0.36f, 0.38f);
        FogEnabled = true;
        FogColor = new Color(0.72f, 0.8f, 0.9f);
        FogDensity = 0.006f;
        ShadowDistance = 90f;
    }
}
