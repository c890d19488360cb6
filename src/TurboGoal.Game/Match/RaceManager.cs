using TurboGoal.Game.Progression;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>
/// The race flow under the match: reads the menu's hand-off, spawns both teams at their spawn points
/// and names every car, runs the kickoff countdown and starts play at "GO!". The first team is the
/// player's (the player's car and its team-mates), the second the opponents; the player's car is placed
/// during the second team's pass at its own slot of the first team's points.
/// </summary>
public sealed partial class RaceManager : Component
{
    public enum PlayerSpawnPosition { Randomized, Selected }

    public enum AiSpawnType { Randomized, Order }


    [ThreadStatic] public static RaceManager? instance;

    /// <summary>The goalie-training ball launcher on the ball, when the ball has one.</summary>
    public GoalieAddForce? goalForce;
    /// <summary>The race screen: the joining panel, the driving buttons, the countdown text and the clock.</summary>
    public RaceUI? ui;
    public List<GameObject> ai = new();
    public int totalRacers = 4;
    public int totalRacers2 = 4;
    /// <summary>The fewest slots the second team is played with: 2 gives a match at least one opponent beside the player's slot.</summary>
    public int minimumRacers2 = 1;
    public int playerStartRank = 4;
    public PlayerSpawnPosition _playerSpawnPosition = PlayerSpawnPosition.Randomized;
    public AiSpawnType _aiSpawnType = AiSpawnType.Order;
    public AiSpawnType _aiSpawnType2 = AiSpawnType.Order;
    public bool allowDuplicateRacers;
    public Transform? spawnpointContainer, spawnpointContainer2;
    public List<Transform> spawnpoints = new(), spawnpoints2 = new();
    public List<Prefab> opponentCars = new(), opponentCars2 = new();
    public Prefab? playerCar;

    /// <summary>The car models "PlayerVehicle" may name.</summary>
    public Dictionary<string, Prefab> carResources = new(StringComparer.Ordinal);

    public string playerName = RacerName.Fallback;
    public int countdownFrom = 3;
    public float countdownDelay = 3f;
    public float countdownTimer = 1f;
    public int currentCountdownTime;
    public bool startCountdown;
    public bool raceStarted;
    public bool showStartingGrid;
    public bool loadRacePreferences = true;
    public bool assignAiRacerNames = true;
    public bool assignPlayerName = true;

    /// <summary>1 Easy, 2 Medium, 3 Hard; the scene's own unless the hand-off names one of the three.</summary>
    public int aiDifficulty = 2;
    public int laps = 1;
    public string raceType = "";

    /// <summary>
    /// Set by scenes that are played from a kickoff: a stored time trial, whose countdown never runs,
    /// would leave such a match waiting for ever, so it is not taken from the hand-off there.
    /// </summary>
    public bool needsKickoff;

    public IReadOnlyList<string> racerNames = RacerNames.All;

    /// <summary>The run's autopilot: the player's car gets a computer driver too.</summary>
    public bool autopilot;

    /// <summary>Puts a computer driver on a spawned car: (car, is on the player's team, is the player's own car).</summary>
    public Action<GameObject, bool, bool>? attachDriver;

    /// <summary>Every car of the race, the player's included, in the order spawned.</summary>
    public List<GameObject> cars = new();

    public GameObject? PlayerCarObject { get; private set; }

    public static RaceManager? Live => instance is { IsDestroyed: false } flow ? flow : null;

    public static readonly string[] DifficultyNames = ["Custom", "Easy", "Medium", "Hard"];

    protected override void Awake()
    {
        if (Live is null) instance = this;
        PrepareCountdown();
        FindGoalForce();
        if (loadRacePreferences && !preferencesLoaded) LoadRacePreferences();
    }

    protected override void Start()
    {
        StartRoutine(CollectAi());
        spawned ??= SpawnRacers();
        if (spawned != true) return;
        if (!showStartingGrid) StartCountdown(countdownDelay);
    }

    /// <summary>
    /// Reads the hand-off and spawns the teams now, while the scene is being built, so the scene can
    /// wire the player's car into its cameras and controls; waking and starting then skip these steps.
    /// </summary>
    public void PrepareRace()
    {
        if (loadRacePreferences) LoadRacePreferences();
        spawned ??= SpawnRacers();
    }

    private bool preferencesLoaded;
    // The hand-off's team setup as stored, so the spawn can say what it played instead.
    private int? storedMates, storedRivals;
    private bool? spawned;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LoadRacePreferences()
    {
        preferencesLoaded = true;
        if (PrefKeys.PlayerVehicle.TryGet(Prefs, out var vehicle))
        {
            if (carResources.TryGetValue(vehicle, out var model)) playerCar = model;
            else Log.Info($"No car model named {LogText.Quote(vehicle)}: the scene's own car is used.");
        }
        if (PrefKeys.PlayerName.TryGet(Prefs, out var name) && RacerName.Clean(name) is { Length: > 0 } clean) playerName = clean;
        if (PrefKeys.Laps.TryGet(Prefs, out var lapCount)) laps = lapCount;
        if (PrefKeys.Opponents.TryGet(Prefs, out var mates))
        {
            storedMates = mates;
            totalRacers = Saturating.Add(mates, 1);
        }
        if (PrefKeys.Opponents2.TryGet(Prefs, out var rivals))
        {
            storedRivals = rivals;
            totalRacers2 = Saturating.Add(rivals, 1);
        }
        // Only a difficulty that was loaded is logged; any other text leaves the scene's own, silently.
        if (PrefKeys.AiDifficulty.TryGet(Prefs, out var difficulty) && ReadDifficulty(difficulty) is { } loaded)
        {
            aiDifficulty = loaded;
            Log.Info(LoadingDifficulty + DifficultyNames[loaded]);
        }
        if (PrefKeys.RaceType.TryGet(Prefs, out var type) && IsRaceType(type) && !(needsKickoff && type == TimeTrial))
            raceType = type;
        else Log.Info(RaceTypeNotLoaded);
    }

    public const string LoadingDifficulty = "Loading AI Difficulty : ";
    public const string RaceTypeNotLoaded = "Race type was not loaded";

    /// <summary>
    /// "Easy", "Medium" and "Hard" give 1, 2 and 3; the menu's own spelling "Meduim" is Medium too.
    /// Anything else ("Custom" among them) gives nothing: the scene's own difficulty stays.
    /// </summary>
    public static int? ReadDifficulty(string text) => text switch
    {
        "Easy" => 1,
        "Medium" or "Meduim" => 2,
        "Hard" => 3,
        _ => null,
    };

    /// <summary>The race flow's kinds of event, by their exact names as the menu hands them over.</summary>
    public static bool IsRaceType(string text) => Enum.GetNames<RaceType>().Contains(text, StringComparer.Ordinal);

    private void FindGoalForce() => goalForce ??= FindWithTag(Tags.FootBall)?.GetComponent<GoalieAddForce>();

    private IEnumerator<Wait?> CollectAi()
    {
        yield return Wait.Seconds(2);
        ai = FindGameObjectsWithTag(Tags.AI);
    }
}
