namespace TurboGoal.Game.Progression;

/// <summary>
/// The data asset behind the stand-alone experience bar: the lower and upper bound of each level.
/// One instance is shared by every screen that shows the bar, so a refill is seen by all of them.
/// </summary>
public sealed class XpSlider
{
    public const int Levels = 60;

    public int Experice;
    public int[] minexp = new int[Levels];
    public int[] maxexp = new int[Levels];
}
