using System.Runtime.CompilerServices;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Settings;

/// <summary>
/// Pausing a play scene: time stands still and every sound falls silent. Resuming, and loading any
/// scene however the paused one was left, puts back time scale 1 and the stored master volume, so a
/// match left from its pause menu never freezes or mutes the next scene.
/// </summary>
public static class PauseState
{
    private static readonly ConditionalWeakTable<Engine, object> Installed = new();

    public static bool IsPaused(Engine engine) => engine.Clock.TimeScale == 0f;

    public static void Pause(Engine engine)
    {
        Install(engine);
        engine.Clock.TimeScale = 0f;
        engine.Audio.ListenerVolume = 0f;
    }

    public static void Resume(Engine engine)
    {
        engine.Clock.TimeScale = 1f;
        engine.Audio.ListenerVolume = MasterVolume(engine);
    }

    /// <summary>The stored master volume, 0..1; 1 when missing or not a number.</summary>
    public static float MasterVolume(Engine engine)
    {
        var volume = PrefKeys.MasterVolume.Get(engine.Prefs);
        return float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    /// <summary>Makes every later scene load resume; once per engine.</summary>
    public static void Install(Engine engine)
    {
        if (Installed.TryGetValue(engine, out _)) return;
        Installed.Add(engine, new object());
        engine.Scenes.SceneLoaded += _ => Resume(engine);
    }
}
