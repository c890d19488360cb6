/*
 * Lays out the on-screen controls of the air practice and wires them up in one pass. Build makes
 * the canvas first, since the other widgets hang from it, then the ring plate, the countdown
 * label, the action buttons and the pedals. The stick follows, because the component that swaps it
 * with the steering buttons needs references to both. Widgets the scene must still connect go back
 * in a Parts object, and no state is kept between calls.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Training;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// The air practice's HUD: no meters, the ring count at the top centre, the pedals and steering for
/// the ground, and Jump, Fly and Boost around the right thumb; in the air the steering stick takes
/// the steering buttons' place. Every button answers to its bound keys and pad buttons too.
/// </summary>
public static class AirTrainingHud
{
    /// <summary>
    /// Anchors are fractions of the canvas, so offsets from the right corner have a negative x:
    /// Boost at (-150, 400) lies 150 units in from the right edge.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// Handles for wiring after Build: the stick goes to the air controls, the ring text to the
    /// course and the countdown to the race flow.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Canvas { get; init; }
        public required Text Rings { get; init; }
        public required Text Countdown { get; init; }
        public required Joystick Stick { get; init; }
    }

    public static Parts Build(Scene scene, TraningAirControls air, VehicleController car)
    {
        var canvas = UiBuilder.CreateCanvas(scene, FreePlayHud.CanvasName).GameObject;
        FreePlayHud.AddModeAndSpeed(canvas, "AIR TRAINING", car);
        var plate = TrainingHud.TopPlate(canvas, "Ring Plate");
        var stats = UiBuilder.AddRow(plate.GameObject, "Ring Stats", Vector2.Zero, Vector2.Zero, 10);
        stats.RectTransform.Stretch();
        var rings = TrainingHud.Stat(stats.GameObject, "Rings Caption", "RINGS", "Rings", "0", 200, UiTheme.Orange);
        UiTheme.AddLabel(stats.GameObject, "Rings Hint", "Fly through\nthe orange ring", new Vector2(300, 110), 28, UiTheme.Ink);

        var countdown = UiTheme.AddLabel(canvas, "Countdown", string.Empty, new Vector2(0, 120), new Vector2(600, 220), 180, UiTheme.Ink);
        countdown.Bold = true;

        // Boost and Fly pass one handler for the press and one for the release; Jump passes a
        // press handler alone.
        FreePlayHud.Press(UiTheme.AddHudButton(canvas, "Boost", "BOOST", new Vector2(-150, 400), 190, UiTheme.Orange, BottomRight, DrivingBindings.Boost), air.BoosterDown, air.BoosterUp);
        FreePlayHud.Press(UiTheme.AddHudButton(canvas, "Jump", "JUMP", new Vector2(-380, 330), 170, UiTheme.Blue, BottomRight, DrivingBindings.Jump), air.Jump);
        FreePlayHud.Press(UiTheme.AddHudButton(canvas, "Fly", "FLY", new Vector2(-360, 510), 150, UiTheme.Blue, BottomRight, DrivingBindings.Fly), air.FlybuttonDown, air.FlybuttonUp);

        Pedal(canvas, "Gas", "GAS", new Vector2(-150, 150), 170, PedalKind.Gas, BottomRight, DrivingBindings.Gas);
        Pedal(canvas, "Brake", "BRAKE", new Vector2(-370, 120), 150, PedalKind.Brake, BottomRight, DrivingBindings.Brake);
        // The steering buttons are kept because AirStickSwap needs them below; gas and brake are
        // left out of its list.
        var left = Pedal(canvas, "Steer Left", "<", new Vector2(160, 200), 200, PedalKind.SteerLeft, BottomLeft, DrivingBindings.SteerLeft);
        var right = Pedal(canvas, "Steer Right", ">", new Vector2(420, 200), 200, PedalKind.SteerRight, BottomLeft, DrivingBindings.SteerRight);

        var stick = FreePlayHud.BuildStick(canvas);
        canvas.AddComponent<StickKeys>(k => k.joystick = stick);
        canvas.AddComponent<AirStickSwap>(s => { s.car = car; s.joystick = stick; s.drivingControls = [left.GameObject, right.GameObject]; });
        HelpOverlay.Build(canvas);
        return new Parts { Canvas = canvas, Rings = rings, Countdown = countdown, Stick = stick };
    }

    /// <summary>
    /// Takes no handler, unlike the action buttons: the PedalButton added here carries the kind.
    /// Only Gas is drawn blue.
    /// </summary>
    private static Button Pedal(GameObject canvas, string name, string caption, Vector2 position, float size, PedalKind kind, Vector2 anchor, string action)
    {
        var button = UiTheme.AddHudButton(canvas, name, caption, position, size, kind == PedalKind.Gas ? UiTheme.Blue : UiTheme.Muted, anchor, action);
        button.GameObject.AddComponent<PedalButton>(p => p.Kind = kind);
        return button;
    }
}
