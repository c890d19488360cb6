using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>The race flow's screens: the joining panel, the driving buttons, the countdown text and the match clock.</summary>
public sealed class RaceUI : Component
{
    [ThreadStatic] public static RaceUI? instance;

    public GameObject? joiningpanel;
    public List<Button> controlButtons = new();
    public CountdownTimer? time;
    public GameManager? manager;
    /// <summary>The race flow whose state picks the panel.</summary>
    public RaceManager? race;
    public Text? countdownText;

    public GameObject? startingGridPanel, racePanel, pausePanel, raceCompletePanel, failRacePanel, replayPanel;

    /// <summary>Set while the game is paused; the settings screen sets it.</summary>
    public bool paused;

    public static RaceUI? Live => instance is { IsDestroyed: false } ui ? ui : null;

    protected override void Awake()
    {
        if (Live is null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the panel of the race flow's state and hides the others; nothing without a race flow.</summary>
    public void UpdateUIPanels()
    {
        if (race is not { IsDestroyed: false } flow) return;
        var current = paused ? pausePanel : flow.IsRacing ? racePanel : startingGridPanel;
        foreach (var panel in new[] { startingGridPanel, racePanel, pausePanel, raceCompletePanel, failRacePanel, replayPanel })
            panel?.SetActive(panel == current);
    }
}
