using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>
/// The match manager: the score, the clock's warnings, the end of the match (win, loss, or a tie and
/// golden-goal overtime) and the result screen with its rewards. The opponents start one goal up: a
/// goalless match is lost. Goals come from the ball; kickoffs belong to the race flow.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int WinTrophies = 50;
    /// <summary>The coins a win pays: the coins counter of the result screen counts up to exactly this.</summary>
    public const int WinCoins = 500;
    public const float WarningSeconds = 3f;
    public const float BannerY = 299f;

    /// <summary>The registered manager of the running match: the first live one (one per thread, so parallel headless runs keep apart).</summary>
    [ThreadStatic] public static GameManager? Instance;

    public int score1;
    public int score2;
    public Text? score1Text, score2Text;
    public Text? score1text, score2text;

    /// <summary>Overtime is running.</summary>
    public bool Tie;

    /// <summary>The match is over, after a win or a loss alike; never cleared within a scene.</summary>
    public bool gamewin;

    /// <summary>The coins counter's count.</summary>
    public int counter;
    /// <summary>The trophies counter's own count, so that it ends on the trophies paid whichever counters run.</summary>
    public int trophiesCount;
    public Text? trophiestext, coinscountertext;
    public CountdownTimer? time;
    public Text? timetxt;
    public Text? warning60sec, warning30sec;
    /// <summary>Shown when overtime begins, through its kickoff and a moment of play.</summary>
    public GameObject? overtimeBanner;
    public float overtimeBannerSeconds = 5.5f;
    /// <summary>The clock's colour in overtime: it counts up again, so the last seconds' red no longer holds.</summary>
    public Color overtimeClockColor = new(1f, 0.8f, 0.25f, 1f);
    public Text? dotText;
    public AudioSource? bgm;
    public GameObject? controlsPanel;
    public GameObject? winlosePanel, winBanner, loseBanner;
    public GameObject? trophiesPack;
    public Slider? xpSliderBar;
    public XP? xPSlider;
    public GameObject? DoubleXPbutton;
    public GameObject? continueButton, findMatch, mainMenu;
    public GameObject? carCam, gameOverCam;
    /// <summary>Podium points: 0 for the leading car, the rest for the other winners in turn.</summary>
    public Transform[] winpos = [];
    /// <summary>Where the ball rests for the result screen, behind the podium rather than wherever play left it.</summary>
    public Transform? ballSpot;
    public VehicleController? player;
    public List<GameObject> playerAI = new();
    public List<GameObject> Ai = new();
    public List<Resettable> toreset = new();
    /// <summary>The race flow whose countdown starts the overtime's kickoff.</summary>
    public RaceManager? race;
    public int matchNum;

    /// <summary>The stadium's name in the analytics texts ("Stadium No " + this).</summary>
    public string levelName = "0";

    /// <summary>The joining panel, whose names the result screen repeats.</summary>
    public StartNames? startNames;

    /// <summary>Set once the win has been paid: its trophies, coins and experience.</summary>
    public bool rewardsCredited;

    /// <summary>Raised when the match is won (true) or lost (false), before the result screen's sequence runs.</summary>
    public event Action<bool>? Decided;

    private bool autoResetSwitchedOff;
    private ResultEventTexts? resultTexts;

    /// <summary>The registered manager, unless it went with its scene.</summary>
    public static GameManager? Live => Instance is { IsDestroyed: false } manager ? manager : null;

    public string GameMode => PrefKeys.GameMode.Get(Prefs);
    public bool IsRanked => GameMode == "Ranked";

    protected override void Awake()
    {
        // A match started straight from the command line never ran the menu's wake.
        PlayerData.Use(Engine);
        score2 = 1;
        ShowScore();
        if (dotText is not null) Tweens.Text(dotText, "....", 2f).SetLoops(-1, Platform.Tween.LoopType.Restart);
        SendStartEvents();
        ResultTexts();

        if (Live is not null) return;
        Instance = this;
        time ??= GetComponent<CountdownTimer>();
        // A count, so never below none, and it stops at the integer limit rather than wrapping round.
        var played = PrefKeys.MatchNum.Get(Prefs, matchNum);
        if (played < 0)
        {
            Log.Warning($"\"MatchNum\" holds {played.ToString(CultureInfo.InvariantCulture)}: counting matches from 0.");
            played = 0;
        }
        matchNum = Saturating.Add(played, 1);
        PrefKeys.MatchNum.Set(Prefs, matchNum);
        matchNum = PrefKeys.MatchNum.Get(Prefs);
    }

    // The result's counters and the banners' hiding calls, made with the manager rather than as the match ends.
    private readonly Action countTrophy, countCoin, hide60, hide30, hideOvertime, startTrophyCount;

    public GameManager()
    {
        countTrophy = trophiesCounter;
        countCoin = coinscounter;
        hide60 = () => warning60sec?.GameObject.SetActive(false);
        hide30 = () => warning30sec?.GameObject.SetActive(false);
        hideOvertime = () => overtimeBanner?.SetActive(false);
        startTrophyCount = () => InvokeRepeating(countTrophy, 0f, 0.1f);
    }

    protected override void Start()
    {
        bgm ??= FindObjectOfType<SoundPlayer>()?.MusicSource;
        PrepareResult();
        // Room for the keys the end writes (the wallet, experience, level claims), so the store does not grow then.
        Prefs.EnsureCapacity(Prefs.Count + 32);
        StartRoutine(CollectCars());
    }

    protected override void OnDestroy()
    {
        // Free play and training keep the upright reset that the end of the match switched off.
        if (autoResetSwitchedOff) Engine.Vehicles.AutoReset = true;
        if (Instance == this) Instance = null;
    }

    public void GoalScored()
    {
        score1++;
        ShowScore();
        Recorder.Latest(Scene)?.ToggleRecording();
    }

    public void OpponentGoal()
    {
        score2++;
        ShowScore();
        Recorder.Latest(Scene)?.ToggleRecording();
    }

    public void SixtySecLeft() => Warn(warning60sec);

    public void Warning30sec() => Warn(warning30sec);

    public void TenSecLeft()
    {
        if (timetxt is not null) timetxt.Color = new Color(1f, 0f, 0f, 1f);
    }

    /// <summary>Called at time-up and after an overtime goal's replay: a win, a loss, or the start of overtime.</summary>
    public void WinLoseCondition()
    {
        // A decided match stays decided: a second call would pay or play the ending again.
        if (gamewin) return;
        if (score1 > score2) Win();
        else if (score1 < score2) Lose();
        else if (!Tie) StartOvertime();
    }

    /// <summary>The result screen's Continue: after a win, runs both result counters.</summary>
    public void Continuebutton()
    {
        if (score1 <= score2) return;
        InvokeRepeating(countTrophy, 0.01f, 0.01f);
        InvokeRepeating(countCoin, 0.01f, 0.01f);
    }

    /// <summary>Counts up to the trophies the win paid, and stops there with the trophies still in view.</summary>
    public void trophiesCounter()
    {
        if (trophiesCount >= WinTrophies) return;
        trophiesCount++;
        if (trophiestext is not null) trophiestext.Value = NumberTexts.Of(trophiesCount);
    }

    /// <summary>Counts up to the coins the win paid, and stops there.</summary>
    public void coinscounter()
    {
        if (counter > WinCoins) return;
        if (coinscountertext is not null) coinscountertext.Value = NumberTexts.Of(counter);
        counter++;
    }

    private IEnumerator<Wait?> CollectCars()
    {
        yield return Wait.Seconds(2);
        toreset = FindObjectsOfType<Resettable>();
        player = FindWithTag(Tags.Player)?.GetComponent<VehicleController>();
        Ai = FindGameObjectsWithTag(Tags.AI);
        playerAI = FindGameObjectsWithTag(Tags.PlayerAi);
    }

    private void ShowScore()
    {
        if (score1Text is not null) score1Text.Value = NumberTexts.Of(score1);
        if (score2Text is not null) score2Text.Value = NumberTexts.Of(score2);
    }

    private void Warn(Text? banner)
    {
        if (banner is null) return;
        banner.GameObject.SetActive(true);
        PlaySound(SoundNames.Warning);
        Invoke(banner == warning60sec ? hide60 : hide30, WarningSeconds);
    }

    private void SendStartEvents()
    {
        var mode = GameMode switch
        {
            "Casual" => ("Casual Mode", " Strat"),
            "Ranked" => ("Ranked Mode", " Start"),
            _ => ((string, string)?)null,
        };
        if (mode is not { } m) return;
        Services.Progression.ProgressionEvent(ProgressionStatus.Start, m.Item1, "Stadium No " + levelName);
        Services.Events.NamedEvent(m.Item1 + " : Stadium No. " + levelName + m.Item2);
    }

    /// <summary>The end's texts for the stadium now named (made again should the name change).</summary>
    private ResultEventTexts ResultTexts() =>
        resultTexts is { } texts && texts.LevelName == levelName ? texts : resultTexts = new ResultEventTexts(levelName);

    private void PlaySound(string name) => FindObjectOfType<SoundPlayer>()?.PlaySound(name);

    private void SwitchOffAutoReset()
    {
        if (Engine.Vehicles.AutoReset) autoResetSwitchedOff = true;
        Engine.Vehicles.AutoReset = false;
    }
}
