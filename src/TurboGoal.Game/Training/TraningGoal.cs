using System.Globalization;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The striker practice's ball: held frozen on its spot until the car first touches it, counts each
/// goal, and after a 3 s pause moves to the next spot for a fresh countdown. The eleventh goal ends the
/// practice: the completion panel shows, and no spot past the list's end is ever asked for.
/// </summary>
public sealed class TraningGoal : Component
{
    public const int GoalsToComplete = 11;
    public const float ResetDelay = 3f;

    public VehicleController? player;
    public Text? shotsText;
    public int goalindex;
    public Resettable? playerreset;
    public List<Explode> explode = new();
    public GameObject? goal;
    public CountdownTimer? time;
    public GameObject? canvas;
    public GameObject? tutorialcomplete;
    public Transform? football;
    public RigidBody? rb;
    public List<Transform> newPositions = new();
    public int positionindex;
    public Transform? lastposint;
    public ParticleSystem? explosioneffect;
    /// <summary>The race flow whose countdown starts the next shot.</summary>
    public RaceManager? race;

    /// <summary>The run report the goal count and completion go into; none outside a run.</summary>
    public Dictionary<string, object>? report;

    /// <summary>Eleven goals in, or (with a short spot list) no spot left to shoot from.</summary>
    public bool IsComplete => goalindex >= GoalsToComplete || outOfSpots;

    private bool outOfSpots;

    protected override void Start()
    {
        if (shotsText is not null) shotsText.Value = "0";
        if (report is not null) { report["goals"] = 0; report["completed"] = false; }
        StartRoutine(Resolve());
    }

    protected override void Update()
    {
        if (!IsComplete || tutorialcomplete is null || tutorialcomplete.ActiveSelf) return;
        tutorialcomplete.SetActive(true);
        if (report is not null) report["completed"] = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.OpponentGoal)) Scored(other);
        else if (other.CompareTag(Tags.MyCar))
        {
            Log.Info("Its in");
            if (BallSpot.IsFrozen(rb)) BallSpot.Release(rb);
        }
    }

    private void Scored(Collider trigger)
    {
        // Past the last goal nothing more counts.
        if (IsComplete) return;
        trigger.Enabled = false;
        explosioneffect?.Play();
        canvas?.SetActive(false);
        goal = trigger.GameObject;
        goalindex++;
        if (shotsText is not null) shotsText.Value = goalindex.ToString(CultureInfo.InvariantCulture);
        if (report is not null) report["goals"] = goalindex;
        foreach (var blast in explode) if (!blast.IsDestroyed) blast.Explosion();
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.GoalSound);
        if (PrefKeys.Mode.Get(Prefs) == StrikerManager.ModeName) BallSpot.Rearm(time);
        if (player is not null) player.CanControl = false;
        StartRoutine(WaitToReset());
    }

    private IEnumerator<Wait?> WaitToReset()
    {
        yield return Wait.Seconds(ResetDelay);
        if (goal?.GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = true;
        playerreset?.ResetAfterSeconds(0f);
        BallSpot.Freeze(rb);
        // The practice is over after the last goal, or when the list has no further spot: the ball
        // stays on the spot just scored from and no countdown starts.
        var next = BallSpot.At(newPositions, positionindex + 1);
        if (IsComplete || next is null)
        {
            outOfSpots = next is null;
            BallSpot.Place(rb, lastposint ?? BallSpot.At(newPositions, positionindex));
            FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.GameWin);
            yield break;
        }
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
        canvas?.SetActive(true);
        positionindex++;
        BallSpot.Place(rb, next);
        lastposint = next;
    }

    private IEnumerator<Wait?> Resolve()
    {
        yield return Wait.Seconds(2);
        rb = GetComponent<RigidBody>();
        football = Transform;
        var car = FindWithTag(Tags.Player);
        player = car?.GetComponent<VehicleController>();
        playerreset = car?.GetComponent<Resettable>();
        explode = FindObjectsOfType<Explode>();
    }
}
