using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>The searching clock of the waiting screen: counts up from 0 while its object is active, shown as mm:ss.</summary>
public sealed class FindingMatch : Component
{
    public float currentTime;
    public Text? countDowntext;

    private int shownSecond = -1;

    public static string Format(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var rest = (int)MathF.Floor(seconds) % 60;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        // The text changes once a second; it is not rebuilt in between.
        var second = (int)MathF.Floor(currentTime);
        if (countDowntext is null || second == shownSecond) return;
        shownSecond = second;
        countDowntext.Value = Format(currentTime);
    }
}
