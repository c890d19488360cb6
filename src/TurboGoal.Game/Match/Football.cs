using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>
/// The ball's goal logic: a goal freezes and hides the ball, counts through the match manager, plays the
/// celebration, and 5 s later replays the last seconds. When the replay is over, everything goes back to
/// its kickoff pose and the next countdown starts; after an overtime goal the match is decided instead.
/// A goal during the replay counts nothing. Normally the replayed ball entering the re-armed goal ends
/// the sequence; a replay that ends any other way ends it too, once no goal routine is still waiting.
/// </summary>
public sealed partial class Football : Component
{
    public const float ReplayCameraDistance = 23f;
    public const float FirstWait = 5f;
    public const float ReplayWait = 1.5f;
    public const float HandBackSeconds = 4f;
    public const float RearmSeconds = 2f;
    public const float RefillMeters = 0.3f;
    public const float FireworksSeconds = 1.5f;

    public RigidBody? football;
    public Ball? ballScript;
    public MeshRenderer? ballRenderer;
    public BoxCollider? oponentCollider, playerCollider;
    public ParticleSystem? expolisionOpponent, explosionPlayer;
    private readonly Action stopOpponentFireworks, stopPlayerFireworks;

    public Football()
    {
        stopOpponentFireworks = () => expolisionOpponent?.Stop();
        stopPlayerFireworks = () => explosionPlayer?.Stop();
    }
    public Text? goalText;
    public Text? replay_text;
    public GameObject? buttonControls;
    public List<Button> intractableButtons = new();
    public CubeAirControl? boostrefil;
    public GameObject? carCam, replaycam, ballCam;
    public ReplayCamera? carcamreplay;
    public VehicleController? Playermy;
    public VehicleController? PlayerAI;
    public List<GameObject> Ai = new();
    public List<Resettable> toreset = new();
    public List<Explode> explode = new();
    public CountdownTimer? time;
    /// <summary>The match manager that counts the goals, and the race flow that runs the kickoffs.</summary>
    public GameManager? manager;
    public RaceManager? race;
    public bool replay;
    public float waitingtime;

    /// <summary>The run's autopilot: the player's car goes back to its computer driver after a replay too.</summary>
    public bool autopilot;

    /// <summary>Where the replay caption starts and where it settles, on the canvas.</summary>
    public Vector2 captionStart = new(915f, 600f);
    public Vector2 captionEnd = new(180f, 90f);

    /// <summary>Replays started so far.</summary>
    public int replays;

    /// <summary>Balls seen entering a goal, replayed ones included.</summary>
    public int GoalsSeen { get; private set; }

    private int goalNumber;
    private int finishedGoal;
    private int waitingRoutines;

    public Recorder? Recorder => Recorder.Latest(Scene);

    private GameManager? Manager => manager is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        football ??= GetComponent<RigidBody>();
        ballScript ??= GetComponent<Ball>();
        ballRenderer ??= GetComponentInChildren<MeshRenderer>();
    }

    protected override void Start()
    {
        oponentCollider ??= FindWithTag(Tags.OpponentGoal)?.GetComponent<BoxCollider>();
        playerCollider ??= FindWithTag(Tags.PlayerGoal)?.GetComponent<BoxCollider>();
        // Switching the ball's controller on announces the ball to the recorder, which then records it like a car.
        if (GetComponent<VehicleController>() is { } own) own.Enabled = true;
        replay = false;
        PrepareAnimations();
        StartRoutine(CollectAndRecord());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var ours = other.CompareTag(Tags.OpponentGoal);
        if (!ours && !other.CompareTag(Tags.PlayerGoal)) return;
        // After the final whistle a ball that drops into a goal is no goal.
        if (Manager is { gamewin: true }) return;
        GoalsSeen++;

        if (football is not null) football.Constraints = RigidbodyConstraints.FreezeAll;
        if (ballRenderer is not null) ballRenderer.Enabled = false;
        Celebrate(ours);
        PlaySound(SoundNames.OnGoal);
        if (!ours) PlaySound(SoundNames.GoalSound);
        if (carcamreplay is not null) carcamreplay.Distance = ours ? ReplayCameraDistance : -ReplayCameraDistance;
        foreach (var button in intractableButtons)
            if (button is { IsDestroyed: false }) button.Interactable = false;
        buttonControls?.SetActive(false);
        if (!replay)
        {
            goalNumber++;
            Goal();
            if (ours) ballScript?.PlayerSideScored();
            else ballScript?.OpponentSideScored();
            if (Manager is { } counter)
            {
                if (ours) counter.GoalScored();
                else counter.OpponentGoal();
            }
            time?.StopTimer();
        }
        foreach (var e in explode)
            if (e is { IsDestroyed: false }) e.Explosion();
        if (replay && carcamreplay is not null)
            for (var i = 0; i < 30; i++)
                carcamreplay.Distance = float.Lerp(carcamreplay.Distance, carcamreplay.Distance + 0.25f, 2f * Time.DeltaTime);
        var goal = ours ? oponentCollider : playerCollider;
        if (goal is not null) goal.Enabled = false;
        StartRoutine(GoalScreenDelay());
    }

    // Kept out of the trigger itself: the captured fireworks would cost every trigger a closure, goal or not.
    private void Celebrate(bool ours)
    {
        if ((ours ? expolisionOpponent : explosionPlayer) is not { } fireworks) return;
        fireworks.Play();
        // Made with the ball, so a celebration adds nothing but the delayed call.
        Invoke(ours ? stopOpponentFireworks : stopPlayerFireworks, FireworksSeconds);
    }

    private IEnumerator<Wait?> CollectAndRecord()
    {
        yield return Wait.Seconds(2);
        toreset = FindObjectsOfType<Resettable>();
        explode = FindObjectsOfType<Explode>();
        if (GetComponent<VehicleController>() is { } own) own.Enabled = false;
        Playermy = FindWithTag(Tags.Player)?.GetComponent<VehicleController>();
        PlayerAI = FindWithTag(Tags.PlayerAi)?.GetComponent<VehicleController>();
        Ai = FindGameObjectsWithTag(Tags.AI);
        Recorder?.StartRecording();
    }

    private IEnumerator<Wait?> GoalScreenDelay()
    {
        var goal = goalNumber;
        waitingtime = replay ? ReplayWait : FirstWait;
        waitingRoutines++;
        yield return replay ? ReplayDelay : FirstDelay;
        waitingRoutines--;
        // The player skipped the rest of this goal's celebration and replay while this routine waited.
        if (goal == skippedGoal) yield break;

        HideGoalText();
        if (football is not null) football.Constraints = RigidbodyConstraints.None;
        if (ballRenderer is not null) ballRenderer.Enabled = true;
        if (!replay)
        {
            StartRoutine(scaling());
            replaycam?.SetActive(true);
            // The camera the player had on comes back after the replay.
            ballCamWasOn = ballCam is { ActiveSelf: true };
            if (carCam is { ActiveSelf: true }) carCam.SetActive(false);
            if (ballCam is { ActiveSelf: true }) ballCam.SetActive(false);
            replays++;
            // The replay plays every car back; their computer drivers sit it out until the hand-back.
            SetDrivers(false);
            Recorder?.StartReplay();
            replay = true;
            StartRoutine(EndStrayReplay(goalNumber));
        }

        if (Recorder is not { } recorder || recorder.ReplayComplete)
        {
            var next = StartRoutine(ReplayOver());
            yield return Wait.For(next);
            if (gameDecided) yield break;
        }
        else yield return ShortDelay;

        yield return Wait.For(StartRoutine(Tail()));
    }

    private bool gameDecided;

    // Every goal waits the same spans: shared, they cost a goal nothing.
    private static readonly Wait FirstDelay = Wait.Seconds(FirstWait);
    private static readonly Wait ReplayDelay = Wait.Seconds(ReplayWait);
    private static readonly Wait ShortDelay = Wait.Seconds(0.1);
    private static readonly Wait RearmDelay = Wait.Seconds(RearmSeconds);
    private static readonly Wait StrayDelay = Wait.Seconds(0.25);
    private static readonly Wait HandBackDelay = Wait.Seconds(HandBackSeconds);
    private static readonly Wait CaptionDelay = Wait.Seconds(0.5);

    // Lists the goal's hand-overs fill again each time rather than make anew.
    private readonly List<GameObject> mates = new(8);
    private readonly List<AiDriver> drivers = new(16);
    private Wait? untilReplayEnded, untilNoneWaiting;

    private IEnumerator<Wait?> Tail()
    {
        if (Playermy is not null) Playermy.ThrottleInput = 0f;
        yield return RearmDelay;
        if (oponentCollider is not null) oponentCollider.Enabled = true;
        if (playerCollider is not null) playerCollider.Enabled = true;
    }

    /// <summary>
    /// The replay has ended and no goal routine of the replayed ball is waiting to finish the sequence
    /// (a short replay that ended before the goals were re-armed, a ball that never went back in):
    /// finish it here, so the reset and the kickoff always follow.
    /// </summary>
    private IEnumerator<Wait?> EndStrayReplay(int goal)
    {
        yield return untilReplayEnded ??= Wait.Until(() => Recorder is not { IsReplaying: true });
        yield return StrayDelay;
        yield return untilNoneWaiting ??= Wait.Until(() => waitingRoutines == 0);
        if (finishedGoal == goal || gameDecided || !replay) yield break;
        yield return Wait.For(StartRoutine(ReplayOver()));
        if (!gameDecided) yield return Wait.For(StartRoutine(Tail()));
    }
}
