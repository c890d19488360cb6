using System.Globalization;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The "Max frame rate" setting: the most frames a second the window draws, on every screen and in
/// play alike (the physics steps at its own fixed rate whatever the cap). 0 is unlimited: the
/// display's sync alone holds the frames.
/// </summary>
public static class FrameRateCap
{
    public const int Unlimited = 0;
    public const int Default = 60;

    public static readonly int[] Choices = [30, 60, 120, 144, 240, Unlimited];

    public static string Name(int cap) => cap == Unlimited ? "Unlimited" : cap.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored cap, or the default when nothing usable is stored.</summary>
    public static int Read(PreferenceStore prefs)
    {
        var stored = SettingsPrefs.MaxFrameRate.Get(prefs);
        return Array.IndexOf(Choices, stored) >= 0 ? stored : Default;
    }

    /// <summary>A first cap that matches the display: the largest choice it can show, 60 when its rate is unknown.</summary>
    public static int ForRefreshRate(int refreshRate)
    {
        if (refreshRate <= 0) return Default;
        var best = Choices[0];
        foreach (var choice in Choices)
            if (choice != Unlimited && choice <= refreshRate + 1) best = Math.Max(best, choice);
        return best;
    }

    /// <summary>The choice <paramref name="steps"/> away from the stored one, wrapping round.</summary>
    public static int Step(PreferenceStore prefs, int steps)
    {
        var index = Array.IndexOf(Choices, Read(prefs));
        var next = Choices[((index + steps) % Choices.Length + Choices.Length) % Choices.Length];
        SettingsPrefs.MaxFrameRate.Set(prefs, next);
        return next;
    }
}
