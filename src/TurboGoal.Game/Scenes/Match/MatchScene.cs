using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// A football match in one of the three stadiums: the race flow spawns both teams from the menu's
/// hand-off (one against one, casual, when there is none), the match manager keeps the score and the
/// 3-minute clock, the ball runs the goals, replays and kickoffs. With the run's autopilot on, the
/// computer plays the player's car too (through the pad, as a player does, or with the computer
/// players' own brain when the run asks for that) and the run ends a few seconds after the result screen.
/// </summary>
public static partial class MatchScene
{
    public const float MatchSeconds = 180f;
    /// <summary>Where the overtime clock stops counting up: 59:59.</summary>
    public const float OvertimeLimitSeconds = 3599f;
    public const string PlayerCarName = "Player Car";

    /// <summary>Impulse of a celebration hop, N·s: about 1.5 s in the air, longer than the 1.2 s flip.</summary>
    public const int CelebrationHop = 10500;

    /// <summary>The joining panel's time on screen: the last name drops in at most 4 s after the scene starts.</summary>
    public const float JoiningSeconds = 4.5f;

    /// <summary>Seconds from the result screen to the end of an autopilot run: past the experience grant and its bar.</summary>
    public const float AutopilotQuitSeconds = 12f;

    public static SceneRegistry Register(SceneRegistry registry, RunSession session, ReplayShelf? replays = null)
    {
        foreach (var theme in StadiumThemes.All)
            registry.Register(StadiumThemes.SceneName(theme), scene => Build(scene, theme, session, replays));
        return registry;
    }

    public static void Build(Scene scene, StadiumTheme theme, RunSession session, ReplayShelf? replays = null)
    {
        // First, before anything reads a stored value or draws a number: the recording starts from here.
        var recorder = MatchRecorder.Begin(scene, session.Autopilot, replays, session.AutopilotUsesTeamAi);
        SetUpPlay(scene.Engine);
        var stadium = BuildArena(scene, theme);
        var (ball, ballScript) = BuildBall(scene, session);

        var race = BuildRace(scene, stadium, session);
        var car = race.PlayerCarObject ?? throw new InvalidOperationException("The match scene's own player car did not spawn.");
        var controller = car.GetComponent<VehicleController>()!;

        var cameras = BuildCameras(scene, car, ball);
        var markers = TeamMarkers.Build(scene);
        var (hud, air) = BuildHud(scene, session, cameras, controller);
        air.FeedFromPads(stadium);
        stadium.FarZone.GameObject.AddComponent<CheckToexplode>();
        stadium.NearZone.GameObject.AddComponent<CheckToExplode2>();

        var (manager, raceUi) = BuildFlow(scene, theme, hud, cameras);
        var football = BuildGoalSequence(scene, session, ball, ballScript, hud, air, cameras, manager);
        SkipReplayButton.Build(hud.canvas, football);
        WireMatch(race, raceUi, manager, ballScript, football, markers);

        WireResultButtons(scene, hud, manager, TournamentTab.Build(scene, hud, manager));
        AdPlacements.AddGameplayBanner(scene, ball.Transform, StadiumLayout.BallRadius, [hud.score1Text.RectTransform!, hud.score2Text.RectTransform!, hud.timetxt.RectTransform!]);
        CasualFlames.Build(car);
        scene.CreateObject("Match Report").AddComponent<MatchReport>(r =>
        {
            r.report = session.Report;
            r.manager = manager;
            r.football = football;
            r.quitAfterResult = session.Autopilot ? AutopilotQuitSeconds : 0f;
        });
        ball.GetComponent<MatchPlayStats>()!.manager = manager;
        // The player-like pilot works the pad; with the team AI at the wheel the race flow gives the car a brain instead.
        if (session.Autopilot && !session.AutopilotUsesTeamAi) scene.CreateObject("Autopilot").AddComponent<HumanAutopilotSeat>();
        recorder.manager = manager;
        recorder.football = football;
        scene.CreateObject("Ball On Screen").AddComponent<BallOnScreen>(b =>
        {
            b.report = session.Report; b.manager = manager; b.football = football; b.ball = ball.Transform; b.car = car.Transform;
        });
    }

    /// <summary>What every play scene sets first: the arcade gravity, the driving keys and the on-screen steering the player chose.</summary>
    private static void SetUpPlay(Engine engine)
    {
        engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        DrivingBindings.Apply(engine.Input.Bindings);
        engine.Vehicles.MobileInputMode = PrefKeys.MobileControlType.Get(engine.Prefs) == "Tilt" ? MobileInputMode.SteeringWheel : MobileInputMode.TouchScreen;
    }

    /// <summary>The stadium in its theme with the match's spawn points, its sides' colours, the casual marker, the sounds and the recorder.</summary>
    private static StadiumBuild BuildArena(Scene scene, StadiumTheme theme)
    {
        var stadium = StadiumBuilder.Build(scene, theme);
        EnsureSpawnPoints(stadium);
        // Started straight into a stadium (no menu first), the team hues would read 0: both sides red.
        PrefKeys.BlueColor.SeedIfMissing(scene.Engine.Prefs);
        PrefKeys.OrangeColor.SeedIfMissing(scene.Engine.Prefs);
        scene.CreateObject("Stadium Side").AddComponent<Garage.StadiumColor>(c => { c.stadiumPlane = stadium.Arena; c.directionalLight = stadium.MainLight; });
        scene.CreateObject("Casual Mode").AddComponent<CasualMode>();
        SoundPlayer.Create(scene);
        scene.CreateObject("Recorder").AddComponent<Recorder>();
        return stadium;
    }

    /// <summary>The ball on the centre spot: recorded and reset like a car, and the one that knows who touched it last.</summary>
    private static (GameObject Ball, Ball Script) BuildBall(Scene scene, RunSession session)
    {
        var ball = BallFactory.Build(scene, StadiumLayout.CentreSpot).GameObject;
        ball.AddComponent<VehicleController>(c => c.StartEngineOnAwake = false);
        ball.AddComponent<BallExemptions>();
        // The strikers' shots meet here; made now rather than at the first shot mid-play.
        ball.AddComponent<AiShotClash>();
        ball.AddComponent<MatchPlayStats>(s => s.report = session.Report);
        ball.AddComponent<Resettable>();
        return (ball, ball.AddComponent<Ball>(b => b.devKeys = session.DevTools));
    }

    /// <summary>The air control on the chase camera, the match's widgets over the free-play HUD, and the pause menu.</summary>
    private static (MatchHud Hud, AirControlRig Air) BuildHud(Scene scene, RunSession session, Cameras cameras, VehicleController controller)
    {
        var air = AirControlRig.Build(scene, cameras.Chase, cameras.BallView);
        var hud = MatchHudBuilder.Build(scene, air.Air, air.Shift, controller);
        CarStateReadout.DevOnly(hud.controlsPanel, session.DevTools);
        // Main Menu asks first: a match left half-way counts for nothing. Once the result is up there is
        // nothing to pause, and the result screen's own buttons lead out.
        var pause = PauseMenu.Build(scene, session, hud.controlsPanel, confirmLeave: true);
        hud.winlosePanel.AddComponent<HideWhileShown>(h => h.hidden = [pause.GameObject]);
        air.ConnectHud(hud.boostFill, hud.flyFill, hud.joystick, hud.touchControls);
        return (hud, air);
    }

    /// <summary>The match manager, the race screen that starts play after the countdown, and the names on the joining panel.</summary>
    private static (GameManager Manager, RaceUI RaceUi) BuildFlow(Scene scene, StadiumTheme theme, MatchHud hud, Cameras cameras)
    {
        // The analytics name the stadium by its number in the list, as the menu's track entries do.
        var levelName = (StadiumThemes.All.ToList().IndexOf(theme) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var manager = BuildManager(scene, hud, cameras, levelName);
        var raceUi = scene.CreateObject("Race UI").AddComponent<RaceUI>(ui =>
        {
            ui.joiningpanel = hud.joiningpanel;
            ui.controlButtons = hud.controlButtons.ToList();
            ui.time = manager.time;
            ui.manager = manager;
            ui.countdownText = hud.countdownText;
        });
        // Beside the panel, not on it: the kickoff hides the panel, which would stop the names still to come.
        manager.startNames = scene.CreateObject("Start Names").AddComponent<StartNames>(n =>
        {
            n.playername = hud.playername; n.playerAI1name = hud.playerAI1name; n.playerAI2name = hud.playerAI2name;
            n.AI1name = hud.AI1name; n.AI2name = hud.AI2name; n.AI3name = hud.AI3name;
            n.Eplayername = hud.Eplayername; n.EplayerAI1name = hud.EplayerAI1name; n.EplayerAI2name = hud.EplayerAI2name;
            n.EAI1name = hud.EAI1name; n.EAI2name = hud.EAI2name; n.EAI3name = hud.EAI3name;
        });
        return (manager, raceUi);
    }

    /// <summary>What a goal sets off: the scorer's name, the fireworks, the banner, the replay with its cameras and the kickoff after it.</summary>
    private static Football BuildGoalSequence(Scene scene, RunSession session, GameObject ball, Ball ballScript, MatchHud hud, AirControlRig air, Cameras cameras, GameManager manager)
    {
        ballScript.PlayerSideName = hud.PlayerSideName;
        ballScript.OpponentSideName = hud.OpponentSideName;
        return ball.AddComponent<Football>(f =>
        {
            f.expolisionOpponent = GoalFireworks.Build(scene, "Fireworks Far Goal", new Vector3(0f, 4f, StadiumLayout.HalfLength + 2f), UiTheme.Blue);
            f.explosionPlayer = GoalFireworks.Build(scene, "Fireworks Near Goal", new Vector3(0f, 4f, -StadiumLayout.HalfLength - 2f), UiTheme.Orange);
            f.goalText = hud.goalText;
            f.replay_text = hud.replay_text;
            f.buttonControls = hud.controlsPanel;
            f.intractableButtons = hud.controlButtons.ToList();
            f.boostrefil = air.Air;
            f.carCam = cameras.Chase.GameObject;
            f.replaycam = cameras.Replay.GameObject;
            f.ballCam = cameras.BallView;
            f.carcamreplay = cameras.Replay;
            f.time = manager.time;
            f.autopilot = TeamAiAtWheel(session);
        });
    }

    /// <summary>The computer players' own brain drives the player's car (the autopilot's team-AI choice).</summary>
    private static bool TeamAiAtWheel(RunSession session) => session.Autopilot && session.AutopilotUsesTeamAi;

    private static RaceManager BuildRace(Scene scene, StadiumBuild stadium, RunSession session)
    {
        var playerCar = CarModel(PlayerCarName, Tags.Player, CarPaint.Team(CarPaint.BlueTeam, 0));
        RaceManager? built = null;
        built = scene.CreateObject("Race Manager").AddComponent<RaceManager>(r =>
        {
            r.needsKickoff = true;
            r.spawnpointContainer = stadium.SpawnPoints.Transform;
            r.spawnpointContainer2 = stadium.SpawnPoints2.Transform;
            r.opponentCars = [CarModel("Blue Mate 2", Tags.PlayerAi, CarPaint.Team(CarPaint.BlueTeam, 2)),
                              CarModel("Blue Mate 1", Tags.PlayerAi, CarPaint.Team(CarPaint.BlueTeam, 1))];
            r.opponentCars2 = [CarModel("Orange 3", Tags.AI, CarPaint.Team(CarPaint.OrangeTeam, 2)),
                               CarModel("Orange 2", Tags.AI, CarPaint.Team(CarPaint.OrangeTeam, 1)),
                               CarModel("Orange 1", Tags.AI, CarPaint.Team(CarPaint.OrangeTeam, 0))];
            r.playerCar = playerCar;
            r.carResources[PlayerCarName] = playerCar;
            // With no hand-off stored: one against one.
            r.totalRacers = 1;
            r.totalRacers2 = 2;
            // A match has at least one opponent, whatever the hand-off says.
            r.minimumRacers2 = 2;
            r.aiDifficulty = AiSkill.Medium;
            // Long enough for the joining panel to show every name before the countdown hides it.
            r.countdownDelay = JoiningSeconds;
            r.autopilot = TeamAiAtWheel(session);
            // Each team patrols the computer players' own loop in front of its goal: with the stadium's
            // longer routes through midfield the orange side outscored the blue one about three to one.
            r.attachDriver = (car, playerTeam, _) => AiTeamSetup.Attach(car, playerTeam, built!.aiDifficulty);
        });
        built.PrepareRace();
        return built;
    }

    private static Prefab CarModel(string name, string tag, CarPaint paint) =>
        new(name, scene =>
        {
            var rig = CarFactory.Build(scene, name, tag, Vector3.Zero, Quaternion.Identity, paint);
            rig.Root.AddComponent<Resettable>();
            // The stadium is the orange side's ground ("OrangeStadium"): its colour goes on the
            // opponents' glow, the other one on the player's team-mates'. The player's own glow is
            // the stadium side component's.
            if (rig.Dress.Underglow is { } glow)
            {
                if (tag == Tags.AI) glow.AddComponent<Garage.ChooseColorPlayer>();
                else if (tag == Tags.PlayerAi) glow.AddComponent<Garage.ChooseColor>();
            }
            // A hop long enough for the whole back-flip: under the arcade gravity a smaller one lands
            // the car halfway round, on its roof, where it stays.
            if (rig.Root.GetComponent<MatchCelebration>() is { } party) party.jumpForce = CelebrationHop;
            return rig.Root;
        });

    /// <summary>
    /// The second team needs one point more than it has cars: it skips the point at the player's slot.
    /// So that what is left always mirrors the first team's line-up (the player's car takes slot 0 or 1
    /// of three), the second row's first two points both stand on the kickoff spot, one of which is
    /// always skipped, and the two wings follow. With the centre skipped the opponents started from
    /// the wings, the player's side reached the ball first at every kickoff and lost it.
    /// </summary>
    private static void EnsureSpawnPoints(StadiumBuild stadium)
    {
        var row = stadium.SpawnPoints2.Transform;
        if (row.ChildCount != 3) return;
        var wing = row.GetChild(2).Position;
        row.GetChild(2).Position = row.GetChild(1).Position;
        row.GetChild(1).Position = row.GetChild(0).Position;
        var last = stadium.SpawnPoints2.CreateChild("Spawn Wing", wing);
        last.Transform.LocalRotation = StadiumMarkers.HalfTurn;
    }
}
