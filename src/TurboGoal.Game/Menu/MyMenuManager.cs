using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The play area's league display, the casual and ranked choice and the ranked lock. The display is a
/// pure function of the stored trophies, redrawn every frame; ranked opens at level 5.
/// </summary>
public sealed class MyMenuManager : Component
{
    public const int RankedLevel = 5;

    public Text? trophiestextRanked;
    public Text? totaltrophiesText;
    public Image?[] badgeimages = new Image?[LeagueTable.Count + 1];
    public Image?[] highlighttrophies = new Image?[LeagueTable.Count + 1];
    public Slider? trophiesSlider;
    public int currenttrophies;
    public Button? playButton;
    public Text? dotText;
    public Button? rankButton;
    public Text? unlockText;
    public Image? ranklockimage;

    /// <summary>How far the play button swells in its pulse.</summary>
    public float pulseScale = 1.3f;

    private int shownTrophies = int.MinValue;
    private (float Min, float Max, string Label) belowFirst;

    /// <summary>The league shown now, 0 below the first bound.</summary>
    public int CurrentLeague { get; private set; }

    protected override void Start()
    {
        // The bar and label as the scene set them, for the league below the first.
        belowFirst = (trophiesSlider?.MinValue ?? 0f, trophiesSlider?.MaxValue ?? 0f, totaltrophiesText?.Value ?? string.Empty);
        Pulse();
        if (dotText is not null) Searching(dotText, 2f);
        if (PrefKeys.Level.Get(Prefs) >= RankedLevel)
        {
            if (rankButton is not null) rankButton.Interactable = true;
            ranklockimage?.GameObject.SetActive(false);
            unlockText?.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        currenttrophies = PrefKeys.Trophies.Get(Prefs);
        // The labels are rewritten only when the count changes, so an idle menu builds no strings.
        if (currenttrophies == shownTrophies) return;
        shownTrophies = currenttrophies;
        if (trophiestextRanked is not null) trophiestextRanked.Value = currenttrophies.ToString(CultureInfo.InvariantCulture);
        ShowLeague(LeagueTable.LeagueOf(currenttrophies));
    }

    public void CasualPlayerPref() => PrefKeys.GameMode.Set(Prefs, "Casual");

    public void RankedPlayerPref() => PrefKeys.GameMode.Set(Prefs, "Ranked");

    /// <summary>A developer's test button: ten trophies through the wallet.</summary>
    public void Testtrophies() => PlayerData.AddTrophies(10);

    /// <summary>Types dots onto the label towards "...." over <paramref name="duration"/> seconds, again and again.</summary>
    public void Searching(Text text, float duration)
    {
        text.Value = string.Empty;
        Tweens.Text(text, "....", duration).SetLoops(-1).SetUpdate(true);
    }

    private void ShowLeague(int league)
    {
        CurrentLeague = league;
        // Only the current league is lit, however many leagues one change jumped.
        for (var i = 0; i < badgeimages.Length; i++)
            if (badgeimages[i] is { } badge) badge.GameObject.SetActive(i == league);
        for (var i = 0; i < highlighttrophies.Length; i++)
            if (highlighttrophies[i] is { } light) light.Enabled = i == league;
        if (trophiesSlider is null) return;
        if (league == 0)
        {
            // Back to the scene's own range and label, so a count that fell below the first bound is
            // not drawn against a higher league's bar.
            trophiesSlider.MinValue = belowFirst.Min;
            trophiesSlider.MaxValue = belowFirst.Max;
            trophiesSlider.Value = currenttrophies;
            if (totaltrophiesText is not null) totaltrophiesText.Value = belowFirst.Label;
            return;
        }
        trophiesSlider.Value = 0f;
        trophiesSlider.MinValue = LeagueTable.Lower(league);
        trophiesSlider.MaxValue = LeagueTable.Upper(league);
        trophiesSlider.Value = currenttrophies;
        if (totaltrophiesText is not null) totaltrophiesText.Value = LeagueTable.TargetLabel(league);
    }

    private void Pulse()
    {
        if (playButton?.RectTransform is not { } rect) return;
        var size = rect.SizeDelta;
        var s = 1f;
        Tweens.Value(() => s, v => { s = v; rect.SizeDelta = size * v; }, pulseScale, 1f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetTarget(playButton.GameObject);
    }
}
