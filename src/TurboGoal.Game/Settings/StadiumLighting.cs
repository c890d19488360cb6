using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Settings;

/// <summary>
/// Applies the stored graphics quality to the stadium: the engine's quality level, and the main light
/// (off at Low, hard shadows at Medium and High; the renderer makes Medium's cheaper). With the light off the arena is
/// lit by ambient light alone, so the ambient is raised (each theme gives both levels) to keep it readable.
/// </summary>
public sealed class StadiumLighting : Component
{
    public Light? mainLight;
    public Color litAmbient = new(0.3f, 0.33f, 0.43f);
    public Color unlitAmbient = new(0.9f, 0.93f, 1.05f);

    public int Level { get; private set; } = QualitySettings.Medium;

    protected override void Awake() => Apply();

    /// <summary>Reads "quality" again and applies it (after a settings change). A first start stores Medium before reading.</summary>
    public void Apply()
    {
        PrefKeys.Quality.SeedIfMissing(Prefs);
        Level = Math.Clamp(PrefKeys.Quality.Get(Prefs), QualitySettings.Low, QualitySettings.High);
        Engine.Quality.Level = Level;
        if (mainLight is { IsDestroyed: false } light)
        {
            light.Enabled = Level != QualitySettings.Low;
            light.Shadows = Level >= QualitySettings.Medium ? LightShadows.Hard : LightShadows.None;
        }
        Engine.RenderSettings.AmbientColor = Level == QualitySettings.Low ? unlitAmbient : litAmbient;
    }
}
