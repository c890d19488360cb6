using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>The balls of the ball carousel, in its order; ball 0 is the classic one every match had.</summary>
public static class BallCatalogue
{
    public static readonly IReadOnlyList<BallModel> All =
    [
        new("Ball Classic", new Color(0.93f, 0.94f, 0.97f), TexturePattern.Checker, new Color(0.08f, 0.09f, 0.12f), 0),
        new("Ball Beach", new Color(1f, 0.85f, 0.3f), TexturePattern.Stripes, new Color(0.1f, 0.08f, 0.02f), 800),
        new("Ball Lava", new Color(1f, 0.35f, 0.05f), TexturePattern.Noise, new Color(0.5f, 0.12f, 0f), 1500),
        new("Ball Ice", new Color(0.75f, 0.92f, 1f), TexturePattern.Grid, new Color(0.1f, 0.2f, 0.3f), 1200),
        new("Ball Gold", new Color(1f, 0.78f, 0.2f), TexturePattern.Checker, new Color(0.25f, 0.18f, 0.02f), 3000),
        new("Ball Cyber", new Color(0.1f, 0.95f, 0.85f), TexturePattern.Grid, new Color(0.05f, 0.4f, 0.35f), 2000),
        new("Ball Night", new Color(0.12f, 0.12f, 0.2f), TexturePattern.Checker, new Color(0.3f, 0.3f, 0.6f), 1000),
        new("Ball Candy", new Color(1f, 0.5f, 0.75f), TexturePattern.Stripes, new Color(0.15f, 0.05f, 0.1f), 900),
    ];

    /// <summary>The stored ball when it is in the list and owned; otherwise ball 0, with a log line.</summary>
    public static int Chosen(Platform.Prefs.PreferenceStore prefs, DebugLog? log)
    {
        var key = Progression.PrefKeys.SelectedBall;
        var index = Catalogue.Checked(key.Get(prefs), All.Count, log, key.Key);
        if (Catalogue.Owned(All[index].Name, All[index].Price, prefs)) return index;
        log?.Warning($"selectedBall {index.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a ball not yet bought: using ball 0.");
        return 0;
    }
}
