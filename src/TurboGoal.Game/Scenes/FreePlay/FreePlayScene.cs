using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// The "Free Play" scene: the player's car and the ball in the stadium, with the whole match HUD, a
/// parked car to play round, and a wheel try-on in the pause menu.
/// With the run's autopilot on, the computer drives the car at the ball.
/// </summary>
public static class FreePlayScene
{
    public const string Name = "Free Play";

    public static void Build(Scene scene, RunSession session)
    {
        var engine = scene.Engine;
        engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        DrivingBindings.Apply(engine.Input.Bindings);
        engine.Vehicles.MobileInputMode = PrefKeys.MobileControlType.Get(engine.Prefs) == "Tilt" ? MobileInputMode.SteeringWheel : MobileInputMode.TouchScreen;

        var stadium = StadiumBuilder.Build(scene);
        scene.CreateObject("Free Play Mode").AddComponent<FreePlayMode>();
        SoundPlayer.Create(scene);

        var car = CarFactory.Build(scene, "Player Car", Tags.Player, StadiumLayout.PlayerKickoff, Quaternion.Identity, CarPaint.Blue());
        var ball = BallFactory.Build(scene, StadiumLayout.CentreSpot);

        var (chaseCamera, ballView) = CarCameras.Build(scene, car.Root);
        var rig = AirControlRig.Build(scene, chaseCamera, ballView);
        var (_, air, shift) = rig;

        var hud = FreePlayHud.Build(scene, air, shift, car.Controller);
        CarStateReadout.DevOnly(hud.Canvas, session.DevTools);
        var pause = PauseMenu.Build(scene, session, hud.Canvas);
        // The garage corner: the wheel try-on under the pause buttons, the detail keys on the car, a parked car.
        var wheels = scene.CreateObject("Wheel Try-On").AddComponent<Garage.WheelsCustomization>(w => w.dress = car.Dress);
        if (pause.mainPanel is { } panel) WheelCorner.Build(panel, pause.backdrop, wheels, () => car.Dress.Wheel);
        car.Chassis.AddComponent<Garage.MaterialCustomozation>();
        ParkedCars.Build(scene);
        rig.ConnectHud(hud.BoostFill, hud.FlyFill, hud.Stick, hud.TouchControls);

        rig.FeedFromPads(stadium);
        stadium.FarZone.GameObject.AddComponent<CheckToexplode>();
        stadium.NearZone.GameObject.AddComponent<CheckToExplode2>();

        ball.GameObject.AddComponent<FreePlayBallReset>(r => r.spot = StadiumLayout.CentreSpot);
        car.Root.AddComponent<BallTouchCounter>(c => c.report = session.Report);
        scene.CreateObject("Arena Watch").AddComponent<ArenaWatch>(w => { w.watched = [car.Root, ball.GameObject]; w.report = session.Report; });
        if (session.Autopilot)
            car.Root.AddComponent<AiDriver>(d => { d.NavigationMode = NavigationMode.ChaseTarget; d.Target = ball.Transform; });
    }
}
