using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

// The kickoff countdown and the start of play.
public sealed partial class RaceManager
{
    public const string GoText = "GO!";
    public const string TimeTrial = "TimeTrial";

    /// <summary>The flow has been racing since the first countdown; the match never finishes a race.</summary>
    public bool IsRacing { get; private set; }

    // Made while the scene loads, so a kickoff mid-match neither synthesises a sound nor makes a text.
    private AudioClip? countdownClip, startClip;
    private Action? clearGo;
    private static readonly Wait NoDelay = Wait.Seconds(0);
    private static readonly string[] CountdownDigits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private RaceUI? Ui => ui is { IsDestroyed: false } screen ? screen : null;

    private void PrepareCountdown()
    {
        countdownClip = SoundBank.Get(SoundNames.Countdown);
        startClip = SoundBank.Get(SoundNames.Start);
        clearGo = () => { if (!startCountdown) ShowCountdown(string.Empty); };
    }

    private static string CountdownText(int seconds) =>
        (uint)seconds < (uint)CountdownDigits.Length ? CountdownDigits[seconds] : seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the kickoff countdown on this flow, after <paramref name="delay"/> seconds.</summary>
    public void StartCountdown(float delay) => StartRoutine(Countdown(delay));

    public IEnumerator<Wait?> Countdown(float delay)
    {
        if (raceType == TimeTrial) yield break;
        IsRacing = true;
        Ui?.UpdateUIPanels();
        // A kickoff after a replay starts at once: its wait is shared rather than made anew.
        yield return delay == 0f ? NoDelay : Wait.Seconds(delay);
        Ui?.joiningpanel?.SetActive(false);
        currentCountdownTime = countdownFrom + 1;
        startCountdown = true;
    }

    /// <summary>Gives every car control and its engine, sets the first opponent chasing and starts the match clock.</summary>
    public void StartRace()
    {
        var screen = Ui;
        if (screen is not null)
            foreach (var button in screen.controlButtons)
                if (button is { IsDestroyed: false }) button.Interactable = true;

        var mode = PrefKeys.Mode.Get(Prefs);
        if (mode == "Goalie") goalForce?.Addforce();
        foreach (var car in cars)
        {
            if (car.IsDestroyed || car.GetComponent<VehicleController>() is not { } controller) continue;
            controller.Enabled = false;
            controller.Enabled = true;
            controller.CanControl = true;
            controller.StartEngine();
        }
        if (mode == CasualMode.Value)
        {
            if (ai.Count > 0) Chase(ai[0]);
            // The computer at the player's wheel plays the kickoff as a player would, not from its patrol.
            if (autopilot) Chase(PlayerCarObject);
        }

        if (screen?.time is { } clock)
        {
            if (mode == CasualMode.Value && screen.manager is { Tie: true }) clock.Direction = TimerDirection.Up;
            if (mode == FreePlayMode.Value) clock.StopTimer();
            else clock.StartTimer();
        }
        raceStarted = true;
    }

    protected override void Update()
    {
        if (!startCountdown) return;
        countdownTimer -= Time.DeltaTime;
        if (currentCountdownTime <= 0)
        {
            startCountdown = false;
            ShowCountdown(GoText);
            PlaySound(startClip);
            StartRace();
            // A later countdown may have started within the second; it owns the text by then.
            Invoke(clearGo!, 1f);
        }
        else if (countdownTimer < 0.01f)
        {
            currentCountdownTime--;
            countdownTimer = 1f;
            if (currentCountdownTime > 0)
            {
                ShowCountdown(CountdownText(currentCountdownTime));
                PlaySound(countdownClip);
            }
        }
    }

    private static void Chase(GameObject? car)
    {
        if (car?.GetComponent<AiDriver>() is { NavigationMode: NavigationMode.FollowWaypoints } driver)
            driver.NavigationMode = NavigationMode.ChaseTarget;
    }

    private void ShowCountdown(string text)
    {
        if (Ui?.countdownText is { } label) label.Value = text;
    }

    // The kit's own countdown and start sounds are not among the named effects.
    private void PlaySound(AudioClip? clip)
    {
        if (clip is not null) FindObjectOfType<SoundPlayer>()?.PlayClip(clip);
    }
}
