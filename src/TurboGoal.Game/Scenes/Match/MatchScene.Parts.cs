using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

// The cameras, the air control, the match manager with its clock, and the result buttons.
public static partial class MatchScene
{
    /// <summary>
    /// Where the winners stand for the result screen, facing the result camera: the leader in front,
    /// the others out to the sides and a step back. The low camera puts them all in the band the
    /// result screen leaves open between the experience bar and the score card.
    /// </summary>
    public static readonly Vector3[] PodiumSpots = [new(0f, 0.9f, 2f), new(-7f, 0.9f, -1f), new(7f, 0.9f, -1f)];
    public static readonly Vector3 ResultCameraSpot = new(0f, 2f, 13f);
    public static readonly Vector3 ResultCameraLook = new(0f, 1f, 0f);
    /// <summary>The ball behind the winners, clear of the widgets and of the cars at the sides.</summary>
    public static readonly Vector3 ResultBallSpot = new(-3.5f, StadiumLayout.BallRadius, -9f);

    private sealed record Cameras(ChaseCamera Chase, GameObject BallView, ReplayCamera Replay, GameObject GameOver);

    private static Cameras BuildCameras(Scene scene, GameObject car, GameObject ball)
    {
        var (chaseCamera, ballView) = CarCameras.Build(scene, car);

        var replayView = scene.CreateObject("Replay Camera", new Vector3(0f, 8f, -25f));
        replayView.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClipPlane = 600f; c.Depth = 1f; });
        var replay = replayView.AddComponent<ReplayCamera>(r => { r.Target = ball.Transform; r.Height = 7f; });
        replayView.SetActive(false);

        var gameOver = scene.CreateObject("Result Camera", ResultCameraSpot);
        gameOver.Transform.LookAt(ResultCameraLook);
        gameOver.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.FarClipPlane = 600f; c.Depth = 2f; });
        gameOver.SetActive(false);
        return new Cameras(chaseCamera, ballView, replay, gameOver);
    }

    private static GameManager BuildManager(Scene scene, MatchHud hud, Cameras cameras, string levelName)
    {
        var root = scene.CreateObject("Game Manager");
        var clock = root.AddComponent<CountdownTimer>(t =>
        {
            t.StartValue = MatchSeconds;
            // Overtime counts up from 0:00 toward this; a golden goal ends it long before.
            t.FinishValue = OvertimeLimitSeconds;
            t.Label = hud.timetxt;
        });
        var podium = new Transform[PodiumSpots.Length];
        for (var i = 0; i < podium.Length; i++)
        {
            // Facing +z, towards the camera: a back-flip about the car's own x axis is then the one
            // rotation the podium constraints leave free.
            podium[i] = root.CreateChild("Podium " + i, PodiumSpots[i]).Transform;
        }
        var xp = hud.xpSliderBar.GameObject.AddComponent<XP>(x => { x.slider = hud.xpSliderBar; x.nextLevelTxt = hud.nextLevelTxt; });
        var manager = root.AddComponent<GameManager>(m =>
        {
            m.levelName = levelName;
            m.score1Text = hud.score1Text;
            m.score2Text = hud.score2Text;
            m.score1text = hud.score1text;
            m.score2text = hud.score2text;
            m.trophiestext = hud.trophiestext;
            m.coinscountertext = hud.coinscountertext;
            m.time = clock;
            m.timetxt = hud.timetxt;
            m.warning60sec = hud.warning60sec;
            m.warning30sec = hud.warning30sec;
            m.overtimeBanner = hud.overtimeBanner;
            m.dotText = hud.dotText;
            m.controlsPanel = hud.controlsPanel;
            m.winlosePanel = hud.winlosePanel;
            m.winBanner = hud.winBanner;
            m.loseBanner = hud.loseBanner;
            m.trophiesPack = hud.trophiesPack;
            m.xpSliderBar = hud.xpSliderBar;
            m.xPSlider = xp;
            m.DoubleXPbutton = hud.DoubleXPbutton.GameObject;
            m.continueButton = hud.continueButton.GameObject;
            m.findMatch = hud.findMatch.GameObject;
            m.mainMenu = hud.mainMenu.GameObject;
            m.carCam = cameras.Chase.GameObject;
            m.gameOverCam = cameras.GameOver;
            m.winpos = podium;
            m.ballSpot = root.CreateChild("Podium Ball", ResultBallSpot).Transform;
        });
        clock.AddTimeEvent(60f, manager.SixtySecLeft);
        clock.AddTimeEvent(30f, manager.Warning30sec);
        clock.AddTimeEvent(10f, manager.TenSecLeft);
        clock.TimeUp += manager.WinLoseCondition;
        return manager;
    }

    /// <summary>The match's components reach one another through these, never through the instances they publish.</summary>
    private static void WireMatch(RaceManager race, RaceUI raceUi, GameManager manager, Ball ball, Football football, IReadOnlyList<TeamMarker> markers)
    {
        race.ui = raceUi;
        raceUi.race = race;
        manager.race = race;
        ball.race = race;
        football.manager = manager;
        football.race = race;
        foreach (var marker in markers) marker.manager = manager;
        foreach (var car in race.cars)
            if (car.GetComponent<MatchCelebration>() is { } party) party.manager = manager;
    }

    /// <summary>
    /// The result screen's buttons, worked by a component on its panel; the double-experience button
    /// shows the rewarded ad, which grants a second award.
    /// </summary>
    private static void WireResultButtons(Scene scene, MatchHud hud, GameManager manager, TournamentMatch tournament)
    {
        var interstitial = AdPlacements.AddInterstitial(scene);
        var buttons = hud.winlosePanel.AddComponent<ResultButtons>(b =>
        {
            b.manager = manager;
            b.tournament = tournament;
            b.interstitial = interstitial;
            b.continueButton = hud.continueButton.GameObject;
            b.findMatch = hud.findMatch.GameObject;
            b.mainMenu = hud.mainMenu.GameObject;
        });
        hud.continueButton.Clicked += buttons.Continue;
        hud.findMatch.Clicked += buttons.FindMatch;
        hud.mainMenu.Clicked += buttons.MainMenu;
        if (manager.xPSlider is { } xp) AdPlacements.AddRewarded(scene, hud.DoubleXPbutton, xp);
    }
}
