/*
 * Follows player input from its source to the car's throttle, brake and steer values. Keys and pad
 * axes go in through the fixture's simulated input, while on-screen pedals and the steering wheel
 * are worked by UiTestDriver pointer actions on a canvas built by WithTouchControls. The
 * engine-wide MobileInputMode decides whether the buttons or the wheel steer, and which panel
 * MobileControlManager shows. Inputs are read after the host has stepped, since that is when they
 * reach the car.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class ControlsTests
{
    /// <summary>
    /// S at a standstill expects throttle 1 and brake 0 with direction -1: the brake key acts as
    /// the gas once reverse is selected.
    /// </summary>
    public static TheoryData<string, Key[], int, float, float, float> KeyCases => new()
    {
        // name, held keys, direction, throttle, brake, steer (car at a standstill)
        { "gas", [Key.W], 1, 1f, 0f, 0f },
        { "brake at a standstill selects reverse and drives backwards", [Key.S], -1, 1f, 0f, 0f },
        { "gas and steer together", [Key.W, Key.D], 1, 1f, 0f, 1f },
        { "steer right", [Key.D], 1, 0f, 0f, 1f },
        { "steer left with the arrow key", [Key.Left], 1, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Player_keys_become_the_controller_inputs(string name, Key[] keys, int direction, float throttle, float brake, float steer)
    {
        using var f = VehicleFixture.Start();
        f.Seconds(0.5f);
        f.Input.Hold(keys);
        f.Seconds(VehicleFixture.Step);
        // Comparing tuples puts the case name and the whole set of inputs into one failure
        // message.
        Assert.True((direction, throttle, brake, steer) == (f.Car.Direction, f.Car.ThrottleInput, f.Car.BrakeInput, f.Car.SteerInput),
            $"{name}: got {(f.Car.Direction, f.Car.ThrottleInput, f.Car.BrakeInput, f.Car.SteerInput)}");
    }

    [Fact]
    public void Pad_triggers_give_part_throttle_and_code_driven_cars_ignore_the_player()
    {
        using var f = VehicleFixture.Start();
        f.Input.SetAxis(GamepadAxis.RightTrigger, 0.4f);
        f.Seconds(VehicleFixture.Step);
        Assert.Equal(0.4f, f.Car.ThrottleInput, 1e-4f);

        // With ExternalController set, the values written here must survive the steps that follow,
        // even with D held.
        f.Car.ExternalController = true;
        f.Car.ThrottleInput = 0.25f;
        f.Car.SteerInput = -0.5f;
        f.Input.Hold(Key.D);
        f.Seconds(0.2f);
        Assert.Equal((0.25f, -0.5f), (f.Car.ThrottleInput, f.Car.SteerInput));
    }

    /// <summary>
    /// The controls are spaced so that no press can hit two of them: the wheel covers x -200 to
    /// 200, the nearest pedals start at 350 and end at -450.
    /// </summary>
    private static VehicleFixture WithTouchControls() => VehicleFixture.Start(extra: scene =>
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Canvas").GameObject;
        foreach (var (name, kind, x) in new[] { ("Gas", PedalKind.Gas, 700f), ("Brake", PedalKind.Brake, 450f), ("Left", PedalKind.SteerLeft, -800f), ("Right", PedalKind.SteerRight, -550f) })
        {
            UiBuilder.AddButton(canvas, name, name, new Vector2(x, -350f), new Vector2(200f, 200f));
            // The pedal goes on the object that AddButton created, found again by name, so it
            // shares that object's pointer area.
            canvas.Transform.Find(name)!.GameObject.AddComponent<PedalButton>(p => p.Kind = kind);
        }
        UiBuilder.AddWidget<SteeringWheel>(canvas, "Wheel", new Vector2(0f, -250f), new Vector2(400f, 400f));
    });

    [Fact]
    public void Holding_the_on_screen_gas_drives_the_car_and_letting_go_stops_the_drive()
    {
        using var f = WithTouchControls();
        var ui = new UiTestDriver(f.Host);
        ui.Press("Gas");
        ui.Step(60);
        Assert.True(ui.Get<PedalButton>("Gas").IsPressed);
        // The press has to reach the engine's shared vehicle state as well as the button, because
        // the car is a separate object from the canvas.
        Assert.True(f.Host.Engine.Vehicles.IsPedalHeld(PedalKind.Gas));
        Assert.Equal(1f, f.Car.ThrottleInput);
        Assert.True(f.Car.Speed > 5f);

        ui.ReleasePointer();
        ui.Step(2);
        Assert.False(ui.Get<PedalButton>("Gas").IsPressed);
        Assert.Equal(0f, f.Car.ThrottleInput);
    }

    [Fact]
    public void The_touch_panel_steers_with_its_buttons_and_the_wheel_panel_with_the_wheel()
    {
        using var f = WithTouchControls();
        var ui = new UiTestDriver(f.Host);
        ui.Press("Right");
        ui.Step(3);
        Assert.Equal(1f, f.Car.SteerInput);
        ui.ReleasePointer();

        f.Host.Engine.Vehicles.MobileInputMode = MobileInputMode.SteeringWheel;
        // The same button that steered fully a moment ago must now have no effect, as the mode has
        // changed.
        ui.Press("Right");
        ui.Step(3);
        Assert.Equal(0f, f.Car.SteerInput);
        ui.ReleasePointer();

        // A drag from the top of the wheel round to its right side is a quarter turn clockwise.
        var centre = ui.ScreenCenterOf("Wheel");
        // Screen y grows downwards, so -100 is the top of the wheel. The middle point keeps the
        // drag on the rim, and the 90 degrees it makes give half steer.
        ui.PressAt(centre + new Vector2(0f, -100f));
        ui.MovePointer(centre + new Vector2(70f, -70f));
        ui.MovePointer(centre + new Vector2(100f, 0f));
        ui.Step(3);
        var wheel = ui.Get<SteeringWheel>("Wheel");
        Assert.Equal(90f, wheel.Angle, 0.5f);
        Assert.Equal(0.5f, f.Car.SteerInput, 0.01f);

        ui.ReleasePointer();
        // The wheel springs back after release, and 30 steps are enough for it to reach exactly
        // zero.
        ui.Step(30);
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, f.Car.SteerInput);
    }

    [Fact]
    public void The_mobile_control_manager_shows_the_panel_of_the_input_mode()
    {
        GameObject? touch = null, tilt = null;
        using var f = VehicleFixture.Start(extra: scene =>
        {
            touch = scene.CreateObject("TouchPanel");
            tilt = scene.CreateObject("WheelPanel");
            scene.CreateObject("Controls").AddComponent<MobileControlManager>(m => { m.TouchPanel = touch; m.SteeringWheelPanel = tilt; });
        });
        f.Seconds(0.1f);
        Assert.Equal((true, false), (touch!.ActiveSelf, tilt!.ActiveSelf));

        f.Host.Engine.Vehicles.MobileInputMode = MobileInputMode.SteeringWheel;
        // No frame is run in between, so the panels must switch as soon as the mode is set.
        Assert.Equal((false, true), (touch.ActiveSelf, tilt.ActiveSelf));

        var manager = f.Scene.FindObjectOfType<MobileControlManager>()!;
        // Calling the manager directly swaps the panels but leaves the input mode alone.
        manager.ShowTouchPanel();
        Assert.Equal((true, false), (touch.ActiveSelf, tilt.ActiveSelf));
        Assert.Equal(MobileInputMode.SteeringWheel, f.Host.Engine.Vehicles.MobileInputMode);
    }
}
