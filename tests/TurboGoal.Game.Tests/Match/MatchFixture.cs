using TurboGoal.Game.Ai;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Match;

/// <summary>A real match scene, headless at 60 frames a second; optionally with every computer car held still so only the test scores.</summary>
internal sealed class MatchFixture : IDisposable
{
    private MatchFixture(string scene, bool autopilot, bool stillCars, Action<PreferenceStore>? prefs, ulong seed, bool devTools, bool teamAi)
    {
        Session = new RunSession { Autopilot = autopilot || teamAi, AutopilotUsesTeamAi = teamAi, DevTools = devTools };
        Host = new GameHost(GameScenes.CreateRegistry(Session), new GameHostOptions { LogToConsole = false, Seed = seed });
        prefs?.Invoke(Host.Engine.Prefs);
        Host.LoadScene(scene);
        if (!stillCars) return;
        foreach (var brain in Scene.FindObjectsOfType<AiFootballer>()) brain.Enabled = false;
        // Drivers stay on (the match hands cars back to them after each replay) but never open the throttle.
        foreach (var driver in Scene.FindObjectsOfType<AiDriver>()) driver.MaxThrottle = 0f;
    }

    public RunSession Session { get; }
    public GameHost Host { get; }
    public Scene Scene => Host.Scene!;
    public GameManager Manager => GameManager.Live!;
    public RaceManager Race => RaceManager.Live!;
    public GameObject BallObject => Scene.FindWithTag("FootBall")!;
    public Football Football => BallObject.GetComponent<Football>()!;
    public RigidBody Ball => BallObject.GetComponent<RigidBody>()!;
    public Recorder Recorder => Recorder.Latest(Scene)!;
    public string Countdown => RaceUI.Live!.countdownText!.Value;

    /// <summary><paramref name="autopilot"/>: the player-like pilot works the pad; <paramref name="teamAi"/>: the computer players' own brain drives the player's car instead.</summary>
    public static MatchFixture Start(string scene = "Stadium Night", bool autopilot = false, bool stillCars = true,
        Action<PreferenceStore>? prefs = null, ulong seed = 1, bool devTools = false, bool teamAi = false) => new(scene, autopilot, stillCars, prefs, seed, devTools, teamAi);

    public void Seconds(double seconds) => Host.Run(seconds);

    /// <summary>Runs frame by frame until <paramref name="condition"/> holds; the seconds it took.</summary>
    public double Until(Func<bool> condition, double limit = 60)
    {
        for (var t = 0.0; t < limit; t += GameHost.DefaultFrameSeconds)
        {
            if (condition()) return t;
            Host.Tick();
        }
        throw new TimeoutException($"Still waiting after {limit} s.");
    }

    /// <summary>Puts the ball in the middle of the goal trigger with that tag.</summary>
    public void PutBallIn(string goalTag)
    {
        var goal = Scene.FindWithTag(goalTag)!.GetComponent<BoxCollider>()!;
        Ball.Position = goal.Bounds.Center;
    }

    public void Dispose()
    {
        Host.Dispose();
        PlayerData.Forget();
    }
}
