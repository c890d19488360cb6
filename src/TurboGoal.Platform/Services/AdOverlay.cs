namespace TurboGoal.Platform.Services;

/// <summary>
/// A full-screen house ad as the desktop draws it: a title, a line of text, a countdown and a close
/// button. The close button works once <see cref="CanClose"/>; a rewarded ad can be closed at once,
/// but grants its reward only if watched to the end of the countdown.
/// </summary>
public sealed class AdOverlay(AdInfo info, string title, string message, float seconds)
{
    private int shownSeconds = -1;
    private string countdownText = "";

    public AdInfo Info { get; } = info;
    public AdFormat Format => Info.Format;
    public string Title { get; } = title;
    public string Message { get; } = message;
    public string CloseLabel => Format == AdFormat.Rewarded && !RewardGranted ? "Skip" : "Close";

    /// <summary>Seconds until the close button works (interstitial) or the reward is earned (rewarded).</summary>
    public float SecondsLeft { get; internal set; } = seconds;

    /// <summary>"Close in 3" or "Reward in 5": whole seconds left, rounded up; empty once the countdown is over.</summary>
    public string CountdownText
    {
        get
        {
            // The overlay reads this every frame; the text is only rebuilt when the whole second changes.
            var whole = SecondsLeft <= 0f ? 0 : (int)MathF.Ceiling(SecondsLeft);
            if (whole == shownSeconds) return countdownText;
            shownSeconds = whole;
            var number = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Said in words: a bare number over the close button reads as a stray mark.
            countdownText = whole == 0 ? "" : (Format == AdFormat.Rewarded ? "Reward in " : "Close in ") + number;
            return countdownText;
        }
    }

    public bool CanClose => Format == AdFormat.Rewarded || SecondsLeft <= 0f;
    public bool RewardGranted { get; internal set; }
}
