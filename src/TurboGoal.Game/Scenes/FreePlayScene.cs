/*
 * Fills an empty scene in one pass: the stadium, the car and ball at their layout spots, sound,
 * then a camera. The car must be built before the camera, which takes the car's root transform as
 * its target.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes;

/// <summary>The "Free Play" scene: the player's car and the ball alone in the stadium, with the full match HUD.</summary>
public static class FreePlayScene
{
    public const string Name = "Free Play";

    public static void Build(Scene scene)
    {
        var stadium = StadiumBuilder.Build(scene);
        var car = CarFactory.Build(scene, "Player Car", CarFactory.PlayerTag, StadiumLayout.PlayerKickoff, Quaternion.Identity, CarPaint.Blue());
        var ball = BallFactory.Build(scene, StadiumLayout.CentreSpot);
        SoundPlayer.Create(scene);

        // Starts 8 units from the kickoff spot towards -z and 3 above it, close to the Distance of
        // 8.5 and Height of 3.2 set below.
        var chase = scene.CreateObject("Chase Camera", StadiumLayout.PlayerKickoff + new Vector3(0f, 3f, -8f));
        chase.Tag = Camera.MainTag;
        chase.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.FarClipPlane = 600f; });
        chase.AddComponent<ChaseCamera>(c =>
        {
            c.Target = car.Root.Transform;
            c.Distance = 8.5f;
            c.Height = 3.2f;
            c.LookAtHeight = 1.4f;
        });
    }
}
