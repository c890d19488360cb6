using System.Globalization;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The goalie practice's scene object: names the mode, counts a shot as saved when the shot clock runs
/// out and moves the ball to the next launcher spot. Each shot is decided once: a shot that went in is
/// never also counted as saved, nor one saved as conceded. After the last spot is saved the practice
/// is complete and the completion panel shows.
/// </summary>
public sealed class GoalieManager : Component
{
    public const string ModeName = "Goalie";

    /// <summary>Seconds the ball stays frozen on its new spot before it is freed for the launch.</summary>
    public const float ReleaseDelay = 2f;

    public VehicleController? player;
    public Text? shotsText;
    public int goalindex;
    public Resettable? playerreset;
    public CountdownTimer? time;
    public GameObject? canvas;
    public GameObject? tutorialcomplete;
    public Transform? football;
    public RigidBody? rb;
    public List<Transform> newPositions = new();
    public int positionindex;
    public Transform? lastposint;

    /// <summary>Goals let in; the run report's "conceded".</summary>
    public int conceded;

    /// <summary>The race flow whose countdown starts the next shot.</summary>
    public RaceManager? race;

    /// <summary>The run report the counts and completion go into; none outside a run.</summary>
    public Dictionary<string, object>? report;

    /// <summary>The current shot has been saved or conceded; nothing else counts for it.</summary>
    public bool ShotDecided { get; private set; }

    public bool IsComplete { get; private set; }

    protected override void Awake() => PrefKeys.Mode.Set(Prefs, ModeName);

    protected override void Start()
    {
        if (shotsText is not null) shotsText.Value = "0";
        WriteReport();
        StartRoutine(Resolve());
    }

    /// <summary>The shot clock ran out without a goal: a save.</summary>
    public void TimeOver()
    {
        if (ShotDecided || IsComplete) return;
        ShotDecided = true;
        goalindex++;
        if (shotsText is not null) shotsText.Value = goalindex.ToString(CultureInfo.InvariantCulture);
        if (player is not null) player.CanControl = false;
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.FullPickUp);
        if (BallSpot.At(newPositions, positionindex + 1) is null) Complete();
        else StartRoutine(WaitToReset());
        WriteReport();
    }

    /// <summary>
    /// The ball went in: the shot is replayed from the same spot. Returns false when the shot was
    /// already decided (saved a frame earlier, or conceded already), so the caller does nothing.
    /// </summary>
    public bool Concede()
    {
        if (ShotDecided || IsComplete) return false;
        ShotDecided = true;
        conceded++;
        WriteReport();
        return true;
    }

    /// <summary>After a conceded goal the ball is back on its spot: free it in time for the relaunch and open the new shot.</summary>
    public void ReplayShot()
    {
        BallSpot.Rearm(time);
        StartRoutine(ReleaseLater());
    }

    private void Complete()
    {
        IsComplete = true;
        BallSpot.Rearm(time);
        playerreset?.ResetAfterSeconds(0f);
        BallSpot.Freeze(rb);
        tutorialcomplete?.SetActive(true);
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.GameWin);
    }

    private IEnumerator<Wait?> WaitToReset()
    {
        yield return null;
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
        playerreset?.ResetAfterSeconds(0f);
        BallSpot.Freeze(rb);
        positionindex++;
        var spot = BallSpot.At(newPositions, positionindex);
        BallSpot.Place(rb, spot);
        lastposint = spot;
        BallSpot.Rearm(time);
        yield return Wait.Seconds(ReleaseDelay);
        OpenShot();
    }

    private IEnumerator<Wait?> ReleaseLater()
    {
        yield return Wait.Seconds(ReleaseDelay);
        OpenShot();
    }

    /// <summary>The ball is freed for the launch and the new shot may be decided; until then it sits frozen on its spot.</summary>
    private void OpenShot()
    {
        BallSpot.Release(rb);
        ShotDecided = false;
    }

    private void WriteReport()
    {
        if (report is null) return;
        report["saves"] = goalindex;
        report["conceded"] = conceded;
        report["completed"] = IsComplete;
    }

    private IEnumerator<Wait?> Resolve()
    {
        yield return Wait.Seconds(2);
        var found = FindWithTag(Tags.FootBall);
        football = found?.Transform;
        rb = found?.GetComponent<RigidBody>();
        var car = FindWithTag(Tags.Player);
        player = car?.GetComponent<VehicleController>();
        playerreset = car?.GetComponent<Resettable>();
    }
}
