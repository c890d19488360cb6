using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The experience bar of the result screen. Level, experience within the level and the size of the
/// next grant live in the store; completing level L takes L + 1 grants, and each completed level
/// raises its free and premium claim flags.
/// <para>
/// Experience never sticks: whenever the stored experience is at or past the level's threshold (a
/// screen left before the bar finished, a grant made while the bar was still moving) the level-up
/// runs, at start and after every grant, and any surplus carries into the next level. After the last
/// level of the table the bar stays full and grants add nothing.
/// </para>
/// </summary>
public sealed class XP : Component
{
    public const int Levels = 60;
    public const float BarSeconds = 2f;

    /// <summary>
    /// The level a screen shows for the stored "Level": the one being played for, so a fresh store
    /// shows 1; with every level complete, the top one. The header, the pass and the result screen all
    /// show it this way.
    /// </summary>
    public static int Shown(int storedLevel) => Math.Min(storedLevel + 1, Levels);

    public Slider? slider;
    public int maxValue;
    /// <summary>The stored level when the screen started; level-ups on this screen do not move it.</summary>
    public int currentLevel;
    public Text? currentLevelTxt;
    public Text? nextLevelTxt;
    /// <summary>The experience that completes each level.</summary>
    public int[] maxSliderValue = new int[Levels];

    private int grantsMade;
    private bool tableFilled;

    protected override void Start()
    {
        FillTable();
        PrefKeys.XpToGive.SeedIfMissing(Prefs);
        PrefKeys.Xp.SeedIfMissing(Prefs);
        PrefKeys.Level.SeedIfMissing(Prefs);
        SettleLevelUps();

        currentLevel = PrefKeys.Level.Get(Prefs);
        ShowLevel();
        ShowBar();
    }

    /// <summary>One experience grant: a won match, or the second grant of the double-experience reward.</summary>
    public void GiveXP()
    {
        if (PrefKeys.Level.Get(Prefs) >= Levels)
        {
            ShowLevel();
            return;
        }
        var xp = Saturating.Add(PrefKeys.Xp.Get(Prefs), PrefKeys.XpToGive.Get(Prefs));
        PrefKeys.Xp.Set(Prefs, xp);
        if (slider is null)
        {
            LevelUpCheck();
            return;
        }
        var grant = ++grantsMade;
        Tweens.SliderValue(slider, xp, BarSeconds).OnComplete(() => LevelUpCheck(isLatestGrant: grant == grantsMade));
    }

    private void LevelUpCheck(bool isLatestGrant = true)
    {
        var leveledUp = SettleLevelUps();
        // While a later grant's bar is still moving, that bar settles the view when it finishes.
        if (leveledUp || isLatestGrant) ShowBar();
        ShowLevel();
    }

    /// <summary>Completes every level the stored experience has reached. Returns whether any was completed.</summary>
    private bool SettleLevelUps()
    {
        // A grant can come before the screen has started; an empty table would complete every level.
        if (!tableFilled) FillTable();
        var any = false;
        var level = PrefKeys.Level.Get(Prefs);
        var xp = PrefKeys.Xp.Get(Prefs);
        while (level is >= 0 and < Levels && xp >= maxSliderValue[level])
        {
            PrefKeys.LevelClaim(level).Raise(Prefs);
            PrefKeys.RpLevelClaim(level).Raise(Prefs);
            xp -= maxSliderValue[level];
            level++;
            PrefKeys.Xp.Set(Prefs, xp);
            PrefKeys.Level.Set(Prefs, level);
            PrefKeys.XpToGive.Set(Prefs, Saturating.Add(PrefKeys.XpToGive.Get(Prefs), 100));
            any = true;
        }
        return any;
    }

    private void FillTable()
    {
        if (maxSliderValue is null || maxSliderValue.Length < Levels) maxSliderValue = new int[Levels];
        for (var i = 0; i < Levels; i++) maxSliderValue[i] = (10 * (i + 1)) * (10 * (i + 1));
        tableFilled = true;
    }

    private void ShowBar()
    {
        if (slider is null) return;
        var level = PrefKeys.Level.Get(Prefs);
        var top = maxSliderValue[Math.Clamp(level, 0, Levels - 1)];
        slider.MaxValue = top;
        slider.Value = level >= Levels ? top : PrefKeys.Xp.Get(Prefs);
    }

    private void ShowLevel()
    {
        if (nextLevelTxt is not null) nextLevelTxt.Value = Shown(PrefKeys.Level.Get(Prefs)).ToString(CultureInfo.InvariantCulture);
    }
}
