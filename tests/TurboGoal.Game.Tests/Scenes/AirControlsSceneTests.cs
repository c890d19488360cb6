/*
 * Plays the air controls developer scene with scripted keys and reads the car's rigid body to see
 * what each key did. Start returns a running host with the car at rest, and the test disposes that
 * host. Tap makes one short press, while keys meant to stay down go to the input directly until
 * ReleaseAll. The scene begins with the held set on, and a tap of Tab changes to the press-once
 * set.
 */
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.RenderCheck;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>The developer scene of the simple air controls and the thruster, played by its keys.</summary>
public sealed class AirControlsSceneTests
{
    private static (GameHost Host, ScriptedInputSource Input, RigidBody Car) Start()
    {
        var input = new ScriptedInputSource();
        var host = new GameHost(GameScenes.CreateRegistry(new RunSession { DevTools = true }), new GameHostOptions { LogToConsole = false, Input = input });
        host.LoadScene(AirControlsScene.Name);
        host.Run(2.5); // both sets have found the car and it has settled on the floor
        return (host, input, host.Scene!.Find("Test Car")!.GetComponent<RigidBody>()!);
    }

    /// <summary>
    /// The frame after the release matters: without it, taps in a row would look like one long
    /// hold. ReleaseAll also lets go of any other key the test is holding.
    /// </summary>
    private static void Tap(GameHost host, ScriptedInputSource input, Key key)
    {
        input.Hold(key);
        host.Run(1.0 / 60);
        input.ReleaseAll();
        host.Run(1.0 / 60);
    }

    [Fact]
    public void The_scene_is_listed_only_with_the_developer_tools()
    {
        Assert.DoesNotContain(AirControlsScene.Name, GameScenes.CreateRegistry().Names);
        Assert.Contains(AirControlsScene.Name, GameScenes.CreateRegistry(new RunSession { DevTools = true }).Names);
    }

    [Fact]
    public void T_jumps_once_and_the_floor_gives_the_jump_back_with_one_set_on_at_a_time()
    {
        var (host, input, car) = Start();
        using var _ = host;
        var floorY = car.Position.Y;

        Tap(host, input, Key.T);
        // The range leaves room for gravity over the two frames of the tap, yet a doubled jump,
        // near twice the force, falls outside it.
        Assert.InRange(car.Velocity.Y, AirControlsScene.JumpForce * 0.8f, AirControlsScene.JumpForce * 1.05f); // one jump, not two
        // Gravity needs this time to pull the speed below the lower bound, so that a second jump
        // would show.
        host.Run(0.2);
        Tap(host, input, Key.T);
        Assert.True(car.Velocity.Y < AirControlsScene.JumpForce * 0.8f, "no second jump in the air");

        host.Run(3);
        Assert.InRange(car.Position.Y, floorY - 0.1f, floorY + 0.1f);
        Tap(host, input, Key.Tab); // the press-once set
        host.Run(0.5);
        Tap(host, input, Key.T);
        Assert.InRange(car.Velocity.Y, AirControlsScene.JumpForce * 0.8f, AirControlsScene.JumpForce * 1.05f);
    }

    [Fact]
    public void Q_spins_while_held_in_the_held_set_and_each_E_press_spins_faster_in_the_press_once_set()
    {
        var (host, input, car) = Start();
        using var _ = host;
        var keys = host.Scene!.Find("Air Controls Manager")!.GetComponent<AirControlKeys>()!;

        input.Hold(Key.Q);
        host.Run(0.5);
        Assert.True(car.AngularVelocity.Y < -0.5f, "holding Q spins the car about world down");
        input.ReleaseAll();
        host.Run(2);

        Tap(host, input, Key.Tab);
        Assert.True(keys.PressOnceActive);
        for (var i = 0; i < 3; i++) Tap(host, input, Key.E);
        // The exact value catches a press that was missed or counted twice.
        Assert.Equal(30f, keys.pressedOnce!.required);
    }

    [Fact]
    public void Holding_B_keeps_the_thruster_pushing_the_car_forward()
    {
        var (host, input, car) = Start();
        using var _ = host;
        var start = car.Position;
        input.Hold(Key.B);
        host.Run(1);
        input.ReleaseAll();
        // The dot product counts only movement along the nose, so sliding sideways or bouncing
        // does not pass.
        Assert.True(System.Numerics.Vector3.Dot(car.Position - start, car.Transform.Forward) > 1f, "the thruster moves the car along its nose");
    }
}
