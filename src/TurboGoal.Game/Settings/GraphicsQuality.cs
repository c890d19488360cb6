using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The graphics quality as both screens keep it. The settings screen's "quality" and the menu's
/// "GraphicLevel" are one choice: every write goes to both, and a read takes "quality" (a value
/// outside Low..High reads as Medium), so what is shown is always what is applied.
/// </summary>
public static class GraphicsQuality
{
    public static readonly string[] Names = ["Low", "Medium", "High"];

    public static bool IsLevel(int level) => level is >= QualitySettings.Low and <= QualitySettings.High;

    /// <summary>The stored level, Medium when missing or out of range.</summary>
    public static int Read(PreferenceStore prefs)
    {
        var level = prefs.GetInt(PrefKeys.Quality.Key, QualitySettings.Medium);
        return IsLevel(level) ? level : QualitySettings.Medium;
    }

    /// <summary>Writes <paramref name="level"/> under both keys.</summary>
    public static void Store(PreferenceStore prefs, int level)
    {
        if (!IsLevel(level)) level = QualitySettings.Medium;
        PrefKeys.Quality.Set(prefs, level);
        PrefKeys.GraphicLevel.Set(prefs, level);
    }

    /// <summary>Puts the stored level on the scene: the stadium's lighting when it has one, else the light tagged "Light".</summary>
    public static void Apply(Scene scene)
    {
        var level = Read(scene.Engine.Prefs);
        if (scene.FindObjectOfType<StadiumLighting>() is { } stadium)
        {
            stadium.Apply();
            return;
        }
        scene.Engine.Quality.Level = level;
        if (scene.FindWithTag(Light.MainTag)?.GetComponent<Light>() is not { } light) return;
        light.Enabled = level != QualitySettings.Low;
        light.Shadows = level == QualitySettings.High ? LightShadows.Hard : LightShadows.None;
    }
}
