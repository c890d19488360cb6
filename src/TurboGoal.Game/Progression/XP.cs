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
/// A grant is paid into the store at once, level-ups and claim flags included, and the bar only shows
/// it afterwards: a player who leaves the screen while the bar still moves (or before it has moved)
/// keeps everything. Experience at or past the level's threshold (an older save) levels up when the
/// screen starts, and any surplus carries into the next level. After the last level of the table the
/// bar stays full and grants add nothing.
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

    /// <summary>The experience paid on this screen: the win's grant and any double-experience one.</summary>
    public int Paid { get; private set; }

    /// <summary>The level the bar shows, which trails the store while a grant is still to be shown.</summary>
    private int shownLevel;
    private bool tableFilled;
    private bool started;
    private bool showPending;
    private Tween? barTween;

    protected override void Start()
    {
        FillTable();
        PrefKeys.XpToGive.SeedIfMissing(Prefs);
        PrefKeys.Xp.SeedIfMissing(Prefs);
        PrefKeys.Level.SeedIfMissing(Prefs);
        SettleLevelUps();

        currentLevel = PrefKeys.Level.Get(Prefs);
        started = true;
        // A grant paid before the screen started is shown from where the store stood before it.
        if (!showPending && barTween is null) ShowStored();
    }

    /// <summary>One experience grant, paid and shown: the second grant of the double-experience reward.</summary>
    public void GiveXP()
    {
        PayXP();
        ShowGrant();
    }

    /// <summary>
    /// Pays one grant into the store now, with the level-ups and claim flags it earns; the bar keeps
    /// showing the earlier state until <see cref="ShowGrant"/>. Returns the experience paid (0 at the top level).
    /// </summary>
    public int PayXP()
    {
        if (!started && !showPending)
        {
            // The bar's starting point: the store as it stood before this grant.
            showPending = true;
            SettleLevelUps();
            ShowStored();
        }
        if (PrefKeys.Level.Get(Prefs) >= Levels) return 0;
        var toGive = PrefKeys.XpToGive.Get(Prefs);
        PrefKeys.Xp.Set(Prefs, Saturating.Add(PrefKeys.Xp.Get(Prefs), toGive));
        SettleLevelUps();
        showPending = true;
        var paid = Math.Max(0, toGive);
        Paid = Saturating.Add(Paid, paid);
        return paid;
    }

    /// <summary>
    /// Moves the bar over <see cref="BarSeconds"/> to what the store holds: to full and then onto the
    /// new level when a level was completed, else to the new experience.
    /// </summary>
    public void ShowGrant()
    {
        showPending = false;
        if (slider is null)
        {
            ShowStored();
            return;
        }
        barTween?.Kill();
        var level = PrefKeys.Level.Get(Prefs);
        var to = level > shownLevel ? slider.MaxValue : StoredBarValue(level);
        barTween = Tweens.SliderValue(slider, to, BarSeconds).OnComplete(() =>
        {
            barTween = null;
            ShowStored();
        });
    }

    /// <summary>Completes every level the stored experience has reached.</summary>
    private void SettleLevelUps()
    {
        // A grant can come before the screen has started; an empty table would complete every level.
        if (!tableFilled) FillTable();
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
        }
    }

    private void FillTable()
    {
        if (maxSliderValue is null || maxSliderValue.Length < Levels) maxSliderValue = new int[Levels];
        for (var i = 0; i < Levels; i++) maxSliderValue[i] = (10 * (i + 1)) * (10 * (i + 1));
        tableFilled = true;
    }

    private float StoredBarValue(int level) =>
        level >= Levels ? maxSliderValue[Levels - 1] : PrefKeys.Xp.Get(Prefs);

    /// <summary>The bar and the level badge as the store stands.</summary>
    private void ShowStored()
    {
        if (!tableFilled) FillTable();
        shownLevel = PrefKeys.Level.Get(Prefs);
        if (slider is not null)
        {
            slider.MaxValue = maxSliderValue[Math.Clamp(shownLevel, 0, Levels - 1)];
            slider.Value = StoredBarValue(shownLevel);
        }
        if (nextLevelTxt is not null) nextLevelTxt.Value = Shown(shownLevel).ToString(CultureInfo.InvariantCulture);
    }
}
