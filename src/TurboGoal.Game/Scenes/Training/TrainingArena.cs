using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// What every practice scene shares: the stadium, the ball, the player's car spawned alone by the race
/// flow (whose kickoff countdown starts each shot), the chase and ball cameras, and the banner.
/// </summary>
public sealed class TrainingArena
{
    public const string PlayerCarName = "Player Car";

    /// <summary>Seconds before the first countdown: past the practices' 2 s start-up, so they have found the car and ball.</summary>
    public const float FirstCountdownDelay = 2.5f;

    public required StadiumBuild Stadium { get; init; }
    public required RigidBody Ball { get; init; }
    public required RaceManager Race { get; init; }
    public required GameObject Car { get; init; }
    public required VehicleController Controller { get; init; }
    public required ChaseCamera Chase { get; init; }
    public required GameObject BallView { get; init; }

    /// <summary>
    /// Builds the shared part. <paramref name="beforeRace"/> runs on the ball before the race flow wakes
    /// (the flow looks for the ball's launcher then); <paramref name="autopilot"/> puts the computer on
    /// the player's car when the run asks for it.
    /// </summary>
    public static TrainingArena Build(Scene scene, Vector3 carSpot, Quaternion carRotation, Vector3 ballSpot,
        Action<GameObject>? beforeRace, Action<GameObject>? autopilot, bool autopilotOn)
    {
        var engine = scene.Engine;
        engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        DrivingBindings.Apply(engine.Input.Bindings);
        engine.Vehicles.MobileInputMode = PrefKeys.MobileControlType.Get(engine.Prefs) == "Tilt" ? MobileInputMode.SteeringWheel : MobileInputMode.TouchScreen;

        var stadium = StadiumBuilder.Build(scene);
        SoundPlayer.Create(scene);
        stadium.FarZone.GameObject.AddComponent<CheckToexplode>();
        stadium.NearZone.GameObject.AddComponent<CheckToExplode2>();

        var ball = BallFactory.Build(scene, ballSpot);
        beforeRace?.Invoke(ball.GameObject);

        var spawn = scene.CreateObject("Training Spawn");
        var point = spawn.CreateChild("Training Spawn 1", carSpot);
        point.Transform.Rotation = carRotation;
        var model = new Prefab(PlayerCarName, s =>
        {
            var rig = CarFactory.Build(s, PlayerCarName, Tags.Player, Vector3.Zero, Quaternion.Identity, CarPaint.Blue());
            rig.Root.AddComponent<Resettable>();
            return rig.Root;
        });
        var race = scene.CreateObject("Race Manager").AddComponent<RaceManager>(r =>
        {
            // A practice reads no match hand-off: the car alone, its own countdown.
            r.loadRacePreferences = false;
            r.spawnpointContainer = spawn.Transform;
            r.totalRacers = 1;
            r.totalRacers2 = 1;
            r._playerSpawnPosition = RaceManager.PlayerSpawnPosition.Selected;
            r.playerStartRank = 1;
            r.playerCar = model;
            r.countdownDelay = FirstCountdownDelay;
            r.autopilot = autopilotOn;
            r.attachDriver = (car, _, isPlayer) => { if (isPlayer) autopilot?.Invoke(car); };
        });
        race.PrepareRace();
        var car = race.PlayerCarObject ?? throw new InvalidOperationException("The practice's player car did not spawn.");

        var (chaseCamera, ballView) = CarCameras.Build(scene, car);
        AdPlacements.AddGameplayBanner(scene, ball.Transform, StadiumLayout.BallRadius, []);

        return new TrainingArena
        {
            Stadium = stadium, Ball = ball, Race = race, Car = car, Controller = car.GetComponent<VehicleController>()!,
            Chase = chaseCamera, BallView = ballView,
        };
    }

    /// <summary>The match's air control with its meters, refilled by the pads: the striker and goalie practices drive as in a match.</summary>
    /// <summary>
    /// A row of <paramref name="count"/> spots under one root, each placed by <paramref name="at"/> and
    /// turned level toward <paramref name="faceToward"/>.
    /// </summary>
    public static List<Transform> BuildSpots(Scene scene, string rootName, string spotName, int count, Func<int, Vector3> at, Vector3 faceToward)
    {
        var root = scene.CreateObject(rootName);
        var spots = new List<Transform>(count);
        for (var i = 0; i < count; i++)
        {
            var spot = root.CreateChild($"{spotName} {i + 1}", at(i));
            spot.Transform.LookAt(faceToward with { Y = spot.Transform.Position.Y });
            spots.Add(spot.Transform);
        }
        return spots;
    }

    public AirControlRig BuildMatchAirControl(Scene scene)
    {
        var rig = AirControlRig.Build(scene, Chase, BallView);
        rig.FeedFromPads(Stadium);
        return rig;
    }

    /// <summary>The race flow's screens: the shot clock it starts at "GO!" and the countdown text.</summary>
    public void WireRaceUi(Scene scene, CountdownTimer? clock, Text countdown) =>
        Race.ui = scene.CreateObject("Race UI").AddComponent<RaceUI>(ui => { ui.time = clock; ui.countdownText = countdown; ui.race = Race; });
}
