/*
 * Enabling the component restarts the count from unscaled time, and each update rewrites the label
 * only when the whole second changes.
 */
using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>The search screen's clock: the time since the screen appeared, as m:ss.</summary>
public sealed class SearchClock : Component
{
    public Text? label;

    private double shownAt;
    private int shownSeconds = -1;

    public int ElapsedSeconds => (int)(Time.UnscaledTimeAsDouble - shownAt);

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTimeAsDouble;
        // No elapsed count is -1, so the next update replaces the old text even if the seconds
        // match.
        shownSeconds = -1;
    }

    protected override void Update()
    {
        var seconds = ElapsedSeconds;
        if (label is null || seconds == shownSeconds) return;
        shownSeconds = seconds;
        // Minutes never roll into hours: 75 gives 1:15, 3725 gives 62:05.
        label.Value = (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
