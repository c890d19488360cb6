/*
 * Measures speed, jump and flight by holding keys and sampling the car after each frame. The speed
 * test runs on a bare scene that LongFloor builds by hand, with SecondsUntil and MaxSpeed stepping
 * its host. The jump and flight tests step the real scene through FreePlayFixture. Each test first
 * lets 1.5 s pass, then holds its keys, and writes its figures to the test output before asserting
 * on them.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;
using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// How the free-play car feels, measured the way a player drives it (keys held, at 60 frames a
/// second). Straight-line figures come from a long flat floor, since the arena is too short for top
/// speed; hops and flights are measured in the stadium, under its ceiling. The bounds are wide: they
/// catch a car that is broken, not one that is tuned a little differently.
/// </summary>
// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class CarFeelTests(ITestOutputHelper output)
{
    [Fact]
    public void The_car_reaches_100_kmh_briskly_and_tops_out_at_the_boost_hooks_limits()
    {
        var track = LongFloor();
        using var _ = track;
        var car = track.Scene!.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var air = track.Scene.FindWithTag("BoostScript")!.GetComponent<CubeAirControl>()!;
        // The air control finds the car only about a second after the scene starts, so boost would
        // have nothing to act on before this wait is over.
        track.Run(1.5);
        var input = (ScriptedInputSource)track.Engine.Input.Source!;
        input.Hold(Key.W);
        var toHundred = SecondsUntil(track, () => car.Speed >= 100f, 20f);
        // W stays held from the sprint above, so this continues from about 100 km/h instead of a
        // standing start.
        var top = MaxSpeed(track, car, 25f);
        input.Hold(Key.LeftShift);
        // The meter is refilled before each frame, so the figure shows the speed limit under boost
        // and not how long one meter lasts.
        var boosted = MaxSpeed(track, car, 25f, () => air.BoostMeter = 1f);
        output.WriteLine($"rest to 100 km/h: {toHundred:0.00} s; top speed {top:0.0} km/h; with boost {boosted:0.0} km/h");
        // A sprint that never reaches 100 km/h returns null, which becomes 99 and falls outside
        // the range.
        Assert.InRange(toHundred ?? 99f, 1.5f, 6f);
        Assert.InRange(top, 150f, 172f);
        // The lower bound moves with the measured top speed: at 160 km/h without boost, the
        // boosted car has to reach at least 200.
        Assert.InRange(boosted, top + 40f, 342f);
    }

    [Fact]
    public void A_jump_hops_the_car_about_two_metres()
    {
        using var f = FreePlayFixture.Start();
        f.Seconds(1.5);
        var rest = f.Car.Transform.Position.Y;
        f.Input.Hold(Key.Space);
        var apex = 0f;
        // The 90 frames give the hop 1.5 s, and the highest sample is kept, so the exact moment of
        // the apex does not matter.
        for (var i = 0; i < 90; i++)
        {
            f.Host.RunFrames(1);
            apex = MathF.Max(apex, f.Car.Transform.Position.Y - rest);
        }
        output.WriteLine($"jump apex {apex:0.00} m above the resting height ({PlayPhysics.JumpForce} m/s at {-PlayPhysics.Gravity.Y} m/s²)");
        Assert.InRange(apex, 1.4f, 2.6f);
    }

    [Fact]
    public void A_full_fly_meter_lifts_the_car_to_the_ceiling_and_lets_it_down_inside_the_arena()
    {
        using var f = FreePlayFixture.Start();
        f.Seconds(1.5);
        f.Air.FlyMeter = 1f;
        f.Input.Hold(Key.F);
        float? empty = null;
        float? landed = null;
        var airborne = false;
        var top = 0f;
        // Runs for at most 15 s and ends early on the first landing; i counts finished frames, so
        // i / 60 is the time since F went down.
        for (var i = 1; i <= 60 * 15 && landed is null; i++)
        {
            f.Host.RunFrames(1);
            var t = i / 60f;
            top = MathF.Max(top, f.Car.Transform.Position.Y);
            if (empty is null && f.Air.FlyMeter <= 0f) empty = t;
            airborne |= !f.Controller.AnyWheelGrounded;
            // At the start the car already stands on all its wheels, so a landing counts only
            // after it has been airborne and the meter has run out. The height limit keeps wheels
            // resting on a wall or the ceiling from passing as a landing.
            if (airborne && empty is not null && f.Controller.AllWheelsGrounded && f.Car.Transform.Position.Y < 2f) landed = t;
        }
        output.WriteLine($"fly meter lasts {empty:0.00} s; highest {top:0.0} m (ceiling {TurboGoal.Game.Match.StadiumLayout.Height} m); back on its wheels after {landed:0.00} s");
        Assert.InRange(empty ?? 99f, 4.8f, 5.2f);
        Assert.True(top > 10f);
        Assert.NotNull(landed);
        Assert.False(f.Scene.FindObjectOfType<ArenaWatch>()!.EverLeft);
    }

    private static GameHost LongFloor()
    {
        var scenes = new SceneRegistry().Register("Track", scene =>
        {
            scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
            DrivingBindings.Apply(scene.Engine.Input.Bindings);
            // The box is 2 m thick and centred at y = -1, so its top lies at y = 0. It reaches
            // from z = -3000 to 3000 and the car starts at -2900, leaving 5900 m. Even 45 s at 172
            // km/h and 25 s at 342 km/h need only about 4500 m.
            scene.CreateObject("Floor", new Vector3(0f, -1f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 2f, 6000f));
            CarFactory.Build(scene, "Car", Tags.Player, new Vector3(0f, CarFactory.RideHeight, -2900f), Quaternion.Identity, CarPaint.Blue());
            var air = scene.CreateObject("Air Control");
            air.Tag = Tags.BoostScript;
            var control = air.AddComponent<CubeAirControl>();
            // The boost key reaches the air control through a bound button, as on the HUD.
            var canvas = Platform.Ui.UiBuilder.CreateCanvas(scene, "HUD").GameObject;
            control.boostFill = Platform.Ui.UiBuilder.AddWidget<Platform.Ui.Image>(canvas, "Boost Meter", new Vector2(0, 300), new Vector2(300, 40));
            control.flyFill = Platform.Ui.UiBuilder.AddWidget<Platform.Ui.Image>(canvas, "Fly Meter", new Vector2(0, 200), new Vector2(300, 40));
            var boost = Platform.Ui.UiBuilder.AddButton(canvas, "Boost", "BOOST", Vector2.Zero, new Vector2(100, 100));
            boost.BoundAction = DrivingBindings.Boost;
            boost.Pressed += control.BoosterDown;
            boost.Released += control.BoosterUp;
        });
        var host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = new ScriptedInputSource { GamepadConnected = false } });
        host.LoadScene("Track");
        return host;
    }

    private static float? SecondsUntil(GameHost host, Func<bool> done, float limit)
    {
        // Counting starts at 1 because the condition is tested after the frame has run: true after
        // the first frame gives 1/60 s. A limit of 20 allows 1200 frames.
        for (var i = 1; i <= limit * 60f; i++)
        {
            host.RunFrames(1);
            if (done()) return i / 60f;
        }
        return null;
    }

    private static float MaxSpeed(GameHost host, VehicleController car, float seconds, Action? eachFrame = null)
    {
        var top = 0f;
        for (var i = 0; i < seconds * 60f; i++)
        {
            // Runs ahead of the frame, so the frame already works with whatever the callback has
            // set.
            eachFrame?.Invoke();
            host.RunFrames(1);
            top = MathF.Max(top, car.Speed);
        }
        return top;
    }
}
