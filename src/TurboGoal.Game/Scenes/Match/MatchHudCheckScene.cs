/*
 * Sets up a still stage on which the match HUD can be watched without playing a match. Build first
 * calls BuildStage, which returns the finished HUD, then hands that HUD to a MatchHudCheck
 * component. BuildStage works from the world inwards: engine settings, stadium, cars and ball,
 * camera, and last the HUD, which needs the air control, the camera shift and the player's
 * controller.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// A developer scene for looking at the match HUD: the stadium with both teams lined up, the whole
/// HUD, and <see cref="MatchHudCheck"/> playing its states one after another.
/// </summary>
public static class MatchHudCheckScene
{
    public const string Name = "Match HUD Check";

    public static SceneRegistry Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var hud = BuildStage(scene);
        scene.CreateObject("Match HUD Check").AddComponent<MatchHudCheck>(c => { c.hud = hud; c.replayStart = MatchBanners.ReplayStart; });
    }

    /// <summary>The stadium, the cars, a fixed camera over the pitch and the HUD, with nothing driving it.</summary>
    public static MatchHud BuildStage(Scene scene)
    {
        var engine = scene.Engine;
        // Gravity and key bindings belong to the engine, not to this scene's objects.
        engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        DrivingBindings.Apply(engine.Input.Bindings);
        StadiumBuilder.Build(scene);
        SoundPlayer.Create(scene, playMusic: false);

        var player = CarFactory.Build(scene, "Player Car", Tags.Player, StadiumLayout.PlayerKickoff, Quaternion.Identity, CarPaint.Blue());
        // The mates stand 12 to the left and right of the player and 4 behind.
        for (var i = 0; i < 2; i++)
            CarFactory.Build(scene, "Team-mate " + (i + 1), Tags.PlayerAi, StadiumLayout.PlayerKickoff + new Vector3(i == 0 ? -12f : 12f, 0f, -4f), Quaternion.Identity, CarPaint.Blue());
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Mirrors the blue row: x runs -12, 0, 12, and negating the mates' z - 4 gives the wings'
        // -z + 4.
        for (var i = 0; i < 3; i++)
            CarFactory.Build(scene, "Opponent " + (i + 1), Tags.AI, new Vector3((i - 1) * 12f, StadiumLayout.PlayerKickoff.Y, -StadiumLayout.PlayerKickoff.Z + (i == 1 ? 0f : 4f)), facing, CarPaint.Orange());
        BallFactory.Build(scene, StadiumLayout.CentreSpot);

        var view = scene.CreateObject("Check Camera", new Vector3(-26f, 15f, -46f));
        view.Tag = Camera.MainTag;
        view.Transform.LookAt(new Vector3(0f, 1f, -6f));
        view.AddComponent<Camera>(c => { c.FieldOfView = 62f; c.FarClipPlane = 600f; });

        var airObject = scene.CreateObject("Air Control");
        airObject.Tag = Tags.BoostScript;
        var air = airObject.AddComponent<CubeAirControl>(a => a.jumpForce = PlayPhysics.JumpForce);
        // The fixed view takes the place of a chase camera here.
        var shift = airObject.AddComponent<CameraShift>(s => s.carCam = view);
        var hud = MatchHudBuilder.Build(scene, air, shift, player.Controller, "CASUAL");
        // The HUD is built from the air control, so its meters and stick can only be handed back
        // afterwards.
        air.boostFill = hud.boostFill;
        air.flyFill = hud.flyFill;
        air.joystick = hud.joystick;
        return hud;
    }
}
