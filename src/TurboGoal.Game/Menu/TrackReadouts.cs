using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>The track screen's read-outs of the chosen stadium entry; each optional.</summary>
public sealed class TrackReadouts
{
    public Image? trackImage;
    public Text? trackName, trackLength, raceType, lapCount, playerAiCount, aiDifficulty, bestTime;
    /// <summary>The entry's price while it is locked, else whether it is the chosen one or only owned.</summary>
    public Text? trackPrice;
}
