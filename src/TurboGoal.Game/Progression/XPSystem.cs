using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>
/// A stand-alone experience bar driven by its <see cref="XpSlider"/> asset. It keeps its experience in
/// memory, grants once when it starts, and shares only "Level" with <see cref="XP"/>; "MaxValue",
/// "CurrentXP" and "s" are bookkeeping that nothing reads.
/// </summary>
public sealed class XPSystem : Component
{
    public const float BarSeconds = 2f;

    public int XP;
    public int currentLevel;
    public Slider? xpSlidebar;
    public Text? levelNumTxt;
    public XpSlider? exp1;
    public int xptogive = 100;

    protected override void Start()
    {
        if (xpSlidebar is not null && exp1 is not null)
        {
            xpSlidebar.MinValue = At(exp1.minexp, currentLevel);
            xpSlidebar.MaxValue = At(exp1.maxexp, currentLevel);
        }
        if (xpSlidebar is not null) PrefKeys.MaxValue.Set(Prefs, xpSlidebar.Value);
        currentLevel = PrefKeys.Level.Get(Prefs);
        ShowLevel(currentLevel);
        SliderUpdate();
        Refill();
    }

    public void SliderUpdate()
    {
        XP = Saturating.Add(XP, xptogive);
        PrefKeys.CurrentXp.Set(Prefs, xptogive);
        if (xpSlidebar is null)
        {
            BarFinished();
            return;
        }
        Tweens.SliderValue(xpSlidebar, XP, BarSeconds).OnComplete(BarFinished);
    }

    private void BarFinished()
    {
        if (xpSlidebar is not null && exp1 is not null && xpSlidebar.Value == At(exp1.maxexp, currentLevel))
        {
            xptogive = Saturating.Add(xptogive, 100);
            currentLevel++;
            PrefKeys.S.Set(Prefs, Saturating.Add(PrefKeys.S.Get(Prefs), 100));
            xpSlidebar.MinValue = 0f;
            xpSlidebar.MaxValue = At(exp1.maxexp, currentLevel);
            xpSlidebar.Value = xpSlidebar.MinValue;
            PrefKeys.MaxValue.Set(Prefs, xpSlidebar.Value);
            XP = 0;
            PrefKeys.Level.Set(Prefs, currentLevel);
            ShowLevel(PrefKeys.Level.Get(Prefs));
        }
        Log.Info(xptogive.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the level bounds into the shared asset: level i spans (10 i)² to (10 (i + 1))².</summary>
    private void Refill()
    {
        if (exp1 is null) return;
        if (exp1.minexp is null || exp1.minexp.Length < XpSlider.Levels) exp1.minexp = new int[XpSlider.Levels];
        if (exp1.maxexp is null || exp1.maxexp.Length < XpSlider.Levels) exp1.maxexp = new int[XpSlider.Levels];
        for (var i = 0; i < XpSlider.Levels; i++) exp1.minexp[i] = (10 * i) * (10 * i);
        for (var i = 0; i < XpSlider.Levels - 1; i++) exp1.maxexp[i] = exp1.minexp[i + 1];
        exp1.maxexp[XpSlider.Levels - 1] = 360000;
    }

    private void ShowLevel(int level)
    {
        if (levelNumTxt is not null) levelNumTxt.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    // The level may run past the asset's table; the last entry stands for everything beyond it.
    private static int At(int[]? table, int level) =>
        table is null || table.Length == 0 ? 0 : table[Math.Clamp(level, 0, table.Length - 1)];
}
