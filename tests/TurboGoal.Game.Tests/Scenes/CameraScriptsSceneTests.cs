/*
 * Loads the developer camera-scripts scene into a GameHost, holds keys through a scripted input
 * source and reads back transforms and camera settings. The registry lists the scene only for a
 * session with DevTools on, so the driving test passes such a session too. That test is one
 * continuous run: the start poses are recorded first, S and Z are then held together, and the
 * preset key is pressed last on the same camera.
 */
using System.Numerics;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.RenderCheck;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>The developer scene of the small camera and test-drive scripts, played by its keys.</summary>
public sealed class CameraScriptsSceneTests
{
    [Fact]
    public void The_scene_is_listed_only_with_the_developer_tools()
    {
        Assert.DoesNotContain(CameraScriptsScene.Name, GameScenes.CreateRegistry().Names);
        Assert.Contains(CameraScriptsScene.Name, GameScenes.CreateRegistry(new RunSession { DevTools = true }).Names);
    }

    [Fact]
    public void The_test_car_drives_by_keys_the_rig_and_turret_follow_it_the_pointers_face_the_ball_and_the_camera_zooms_and_changes_preset()
    {
        var input = new ScriptedInputSource();
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession { DevTools = true }), new GameHostOptions { LogToConsole = false, Input = input });
        host.LoadScene(CameraScriptsScene.Name);
        host.Run(0.5);
        var scene = host.Scene!;
        Transform Find(string name) => scene.Find(name)!.Transform;
        var car = Find("Test Car");
        // Vector3 is a struct, so this keeps the starting point while car.Position goes on
        // changing.
        var carStart = car.Position;
        var turretStart = Find("Car Turret").Rotation;

        input.Hold(Key.S, Key.Z);
        host.Run(2);
        Assert.True(car.Position.Z > carStart.Z + 5f, "S moves the test car along its own z axis");
        Assert.True(Vector3.Distance(Find("Car Rig").Position, car.Position) < 3f, "the rig trails the car");
        Assert.NotEqual(turretStart, Find("Car Turret").Rotation);
        var camera = Camera.FindMain(scene)!;
        Assert.True(camera.FieldOfView < 32f, "holding Z narrows the view");

        var ball = Find("Ball").Position;
        foreach (var pointer in new[] { "Ball Pivot", "Ball Watcher" })
        {
            // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
            // allows a pointer to be about 8 degrees off.
            var p = Find(pointer);
            Assert.True(Vector3.Dot(p.Forward, Vector3.Normalize(ball - p.Position)) > 0.99f, pointer + " faces the ball");
        }

        input.ReleaseAll();
        input.Hold(Key.D3);
        host.Run(0.1);
        Assert.True(camera.Orthographic, "key 3 picks the far orthographic preset");
    }
}
