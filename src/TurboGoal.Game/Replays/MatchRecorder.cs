using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Records the match its scene plays: made first thing in the scene's build, it takes the setup before
/// anything else has read a value or drawn a number; every frame it keeps the frame time, the screen
/// size and the raw input; after every frame it folds every body's pose into the proof hash and notes
/// the goals. When the scene ends (the result screen and its way out, or leaving half-way) the match
/// goes to the shelf, which writes it off the frame. A re-run of a file builds one too, with no shelf,
/// so that its outcome can be compared.
/// </summary>
public sealed class MatchRecorder : Component
{
    public ReplayShelf? shelf;
    public GameManager? manager;
    public Football? football;

    // Room for a long match at a high frame rate (a frame with nothing new but its time takes five bytes),
    // so the tape does not grow, and copy itself, in the middle of play.
    private const int TapeBytes = 512 * 1024;

    private readonly InputTapeWriter tape = new(TapeBytes);
    private readonly List<RigidBody> bodies = new();
    private readonly List<ReplayGoal> goals = new(32);
    private PoseHash hash = new();
    private double startTime;
    private int seen1, seen2;
    private bool saved;
    private List<string> blue = new(), orange = new();

    public ReplaySetup? Setup { get; private set; }

    /// <summary>Creates the recorder and takes the setup; call it before the scene builds anything else.</summary>
    public static MatchRecorder Begin(Scene scene, bool autopilot, ReplayShelf? shelf, bool teamAi = false)
    {
        var setup = ReplaySetup.Capture(scene.Engine, scene.Name, autopilot, teamAi);
        return scene.CreateObject("Match Recorder").AddComponent<MatchRecorder>(r =>
        {
            r.Setup = setup;
            r.shelf = shelf;
            r.startTime = scene.Engine.Clock.TimeAsDouble;
        });
    }

    public int FramesRecorded => tape.FrameCount;

    protected override void Start()
    {
        // The cars and the ball are all made by the build; creation order keeps the hash's order fixed.
        bodies.AddRange(FindObjectsOfType<RigidBody>(includeInactive: true));
        // The score the match starts from is not a goal.
        seen1 = manager?.score1 ?? 0;
        seen2 = manager?.score2 ?? 0;
    }

    protected override void Update() => tape.Record(Time.UnscaledDeltaTime, Engine.Ui.ScreenSize, Engine.Input.Frame);

    protected override void LateUpdate()
    {
        // The race flow names the cars as it spawns them; taken again a little later in case a name comes late.
        if (tape.FrameCount is 1 or 120)
        {
            blue = Names(Tags.Player, Tags.PlayerAi);
            orange = Names(Tags.AI);
        }
        foreach (var body in bodies)
            if (!body.IsDestroyed) hash.Add(body);
        if (manager is null) return;
        var now = Time.TimeAsDouble - startTime;
        for (; seen1 < manager.score1; seen1++) goals.Add(new ReplayGoal(now, 1));
        for (; seen2 < manager.score2; seen2++) goals.Add(new ReplayGoal(now, 2));
    }

    /// <summary>The match as far as it has gone.</summary>
    public ReplayOutcome Outcome() => new()
    {
        Score1 = manager?.score1 ?? 0,
        Score2 = manager?.score2 ?? 0,
        Replays = football?.replays ?? 0,
        Goals = goals.ToList(),
        Frames = tape.FrameCount,
        StateHash = hash.Value,
        Result = manager is { gamewin: true } m ? (m.score1 > m.score2 ? "win" : "loss") : "left",
        BlueTeam = blue.ToList(),
        OrangeTeam = orange.ToList(),
    };

    public ReplayRecording Recording() => new(Setup!, tape.ToTape(), Outcome());

    protected override void OnDestroy()
    {
        if (saved || shelf is null || Setup is null || tape.FrameCount == 0) return;
        saved = true;
        shelf.Save(Recording());
    }

    private List<string> Names(params string[] tags)
    {
        var names = new List<string>();
        foreach (var tag in tags)
            foreach (var car in FindGameObjectsWithTag(tag))
                names.Add(RacerName.Of(car));
        return names;
    }
}
