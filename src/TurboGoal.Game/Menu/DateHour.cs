using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The local date and time in the player's own format: <see cref="Complete"/> (long date, short time),
/// <see cref="Date"/> (short date) and <see cref="Hour"/> (short time), with the first on
/// <see cref="Stamp"/>. Read from the engine's wall clock, so a test can fix the hour.
/// </summary>
public sealed class DateHour : Component
{
    public string Date = string.Empty;
    public string Hour = string.Empty;
    public string Complete = string.Empty;
    public Text? Stamp;

    private long shownSecond = long.MinValue;

    protected override void Update()
    {
        var now = Engine.WallClock.GetLocalNow().DateTime;
        // The texts change at most once a second: formatting them every frame would only make garbage.
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == shownSecond) return;
        shownSecond = second;
        var culture = CultureInfo.CurrentCulture;
        Complete = now.ToString("f", culture);
        Date = now.ToString("d", culture);
        Hour = now.ToString("t", culture);
        if (Stamp is not null) Stamp.Value = Complete;
    }
}
