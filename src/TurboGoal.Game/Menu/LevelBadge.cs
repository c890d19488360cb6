using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>The header's level read-out: the level being played for and the experience gathered towards it.</summary>
public sealed class LevelBadge : Component
{
    public Text? levelText;
    public Image? bar;

    private int shownLevel = int.MinValue;
    private int shownXp = int.MinValue;

    /// <summary>The experience that completes <paramref name="level"/>, as the result screen's bar counts it.</summary>
    public static int Threshold(int level) => (10 * (level + 1)) * (10 * (level + 1));

    protected override void Update()
    {
        var level = PrefKeys.Level.Get(Prefs);
        var xp = PrefKeys.Xp.Get(Prefs);
        if (level == shownLevel && xp == shownXp) return;
        shownLevel = level;
        shownXp = xp;
        if (levelText is not null) levelText.Value = "LV " + XP.Shown(level).ToString(CultureInfo.InvariantCulture);
        if (bar is not null) bar.FillAmount = level >= XP.Levels ? 1f : xp / (float)Threshold(Math.Max(0, level));
    }
}
