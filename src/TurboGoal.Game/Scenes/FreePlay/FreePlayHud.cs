using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// The match HUD, laid out for thumbs: steering bottom left (buttons or a wheel, as the control type
/// says; the air-steering stick takes their place in the air), pedals and the air-control buttons
/// bottom right, the two meters above them, the camera switch and the help hint top right, the scene's
/// name and the speed top left. Every button also answers to its bound keys and pad buttons.
/// </summary>
public static class FreePlayHud
{
    public const string CanvasName = "HUD";

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the right or top
    /// edge are negative: the camera button's (-90, -130) from TopRight lies 90 left of and 130
    /// below that corner.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Handles to what Build made. All of them are required, so a new member fails to compile until
    /// Build fills it in.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Canvas { get; init; }
        public required Text ModeLabel { get; init; }
        public required Image BoostFill { get; init; }
        public required Image FlyFill { get; init; }
        public required Joystick Stick { get; init; }
        public required Image[] TouchControls { get; init; }
        public required HelpOverlay Help { get; init; }
    }

    public static Parts Build(Scene scene, CubeAirControl air, CameraShift cameras, VehicleController car)
    {
        var canvas = UiBuilder.CreateCanvas(scene, CanvasName).GameObject;

        var name = AddModeAndSpeed(canvas, "FREE PLAY", car);
        var camera = UiTheme.AddHudButton(canvas, "Camera", "CAM", new Vector2(-90, -190), 110, UiTheme.Muted, TopRight, DrivingBindings.Camera);
        camera.Clicked += cameras.CameraShifting;

        // The meters top right, right edges in line, and the help hint under them.
        var meters = UiBuilder.AddColumn(canvas, "Meters", new Vector2(-240, -131), new Vector2(560, 240), 52, TopRight);
        meters.ChildAnchor = new Vector2(1, 1);
        // Short enough to keep clear of a match's scoreboard at the top centre on 16:10 screens too.
        var boostFill = UiTheme.AddHudMeter(meters.GameObject, "Boost Meter", "BOOST", IconNames.Play, new Vector2(290, 38), UiTheme.Orange);
        var flyFill = UiTheme.AddHudMeter(meters.GameObject, "Fly Meter", "FLY", IconNames.Star, new Vector2(290, 38), UiTheme.Blue);
        var hint = UiTheme.AddLabel(meters.GameObject, "Help Hint", "F1: controls", new Vector2(320, 44), 28);
        hint.Alignment = TextAlignment.MiddleRight;

        // Air controls, around the right thumb.
        Press(UiTheme.AddHudButton(canvas, "Boost", "BOOST", new Vector2(-150, 400), 190, UiTheme.Orange, BottomRight, DrivingBindings.Boost),
            () => { air.BoosterDown(); air.PlaySound(); }, () => { air.BoosterUp(); air.StopSound(); });
        Press(UiTheme.AddHudButton(canvas, "Jump", "JUMP", new Vector2(-380, 330), 170, UiTheme.Blue, BottomRight, DrivingBindings.Jump), air.Jump);
        Press(UiTheme.AddHudButton(canvas, "Double Jump", "2x JUMP", new Vector2(-580, 250), 130, UiTheme.Blue, BottomRight, DrivingBindings.DoubleJump), air.DoubleJump);
        Press(UiTheme.AddHudButton(canvas, "Fly", "FLY", new Vector2(-360, 510), 130, UiTheme.Blue, BottomRight, DrivingBindings.Fly),
            () => { air.FlybuttonDown(); air.FlySoundPlay(); }, () => { air.FlybuttonUp(); air.FluSoundStop(); });
        Press(UiTheme.AddHudButton(canvas, "Roll Left", "ROLL L", new Vector2(-580, 420), 110, UiTheme.Muted, BottomRight, DrivingBindings.RollLeft), air.LeftRoll);
        Press(UiTheme.AddHudButton(canvas, "Roll Right", "ROLL R", new Vector2(-150, 610), 110, UiTheme.Muted, BottomRight, DrivingBindings.RollRight), air.RightRoll);

        // Driving controls: these make way for the air-steering stick.
        var touch = new List<Image>();
        touch.Add(Pedal(canvas, "Gas", "GAS", new Vector2(-150, 150), new Vector2(170, 230), PedalKind.Gas, BottomRight, DrivingBindings.Gas));
        touch.Add(Pedal(canvas, "Brake", "BRAKE", new Vector2(-370, 120), new Vector2(170, 170), PedalKind.Brake, BottomRight, DrivingBindings.Brake));

        var touchPanel = Centre(UiBuilder.CreateWidget(canvas, "Touch Steering", new Vector2(300, 200), new Vector2(560, 260), BottomLeft).GameObject);
        touch.Add(Pedal(touchPanel, "Steer Left", "<", new Vector2(-140, 0), new Vector2(220, 220), PedalKind.SteerLeft, null, DrivingBindings.SteerLeft, round: true));
        touch.Add(Pedal(touchPanel, "Steer Right", ">", new Vector2(140, 0), new Vector2(220, 220), PedalKind.SteerRight, null, DrivingBindings.SteerRight, round: true));

        var wheelPanel = Centre(UiBuilder.CreateWidget(canvas, "Wheel Steering", new Vector2(300, 240), new Vector2(340, 340), BottomLeft).GameObject);
        var wheel = UiBuilder.AddWidget<SteeringWheel>(wheelPanel, "Steering Wheel", Vector2.Zero, new Vector2(320, 320));
        var wheelImage = wheel.GameObject.AddComponent<Image>();
        wheelImage.Shape = SpriteShape.Circle;
        wheelImage.Color = UiTheme.Muted.WithAlpha(0.6f);
        touch.Add(wheelImage);
        canvas.AddComponent<MobileControlManager>(m => { m.TouchPanel = touchPanel; m.SteeringWheelPanel = wheelPanel; });

        var stick = BuildStick(canvas);
        canvas.AddComponent<StickKeys>(k => k.joystick = stick);

        var help = HelpOverlay.Build(canvas);
        return new Parts { Canvas = canvas, ModeLabel = name, BoostFill = boostFill, FlyFill = flyFill, Stick = stick, TouchControls = touch.ToArray(), Help = help };
    }

    /// <summary>The scene's name and the car's speed, top left, as every play scene shows them; returns the name label.</summary>
    internal static Text AddModeAndSpeed(GameObject canvas, string caption, VehicleController car)
    {
        var column = UiBuilder.AddColumn(canvas, "Mode And Speed", new Vector2(40, -40), new Vector2(420, 220), 10, TopLeft);
        column.ChildAnchor = new Vector2(0, 1);
        var name = UiTheme.AddLabel(column.GameObject, "Mode Label", caption, new Vector2(420, 50), 34, UiTheme.Orange);
        name.Alignment = TextAlignment.MiddleLeft;
        name.Bold = true;
        var speed = UiTheme.AddLabel(column.GameObject, "Speed", "0 km/h", new Vector2(420, 70), 52, UiTheme.Ink);
        speed.Alignment = TextAlignment.MiddleLeft;
        speed.Bold = true;
        canvas.AddComponent<SpeedReadout>(s => { s.label = speed; s.car = car; });
        CarStateReadout.Add(column.GameObject, car.GetComponent<CubeController>());
        // The frame-rate read-out, when it is on, has the corner above the column, which moves down for it.
        var rest = column.RectTransform.AnchoredPosition;
        canvas.AddComponent<FpsReadoutRoom>(r => { r.display = FPSDisplay.AddTo(canvas.Scene); r.below = column.RectTransform; r.rest = rest; });
        return name;
    }

    /// <summary>
    /// Uses Pressed rather than Clicked, so the action starts as the button goes down and a hold
    /// can end on Released. Handlers are added, not replaced: wiring the same button twice runs
    /// both.
    /// </summary>
    internal static void Press(Button button, Action down, Action? up = null)
    {
        button.Pressed += down;
        if (up is not null) button.Released += up;
    }

    /// <summary>
    /// Returns the image rather than the button because Build collects images. A null anchor is
    /// passed for buttons placed inside a steering panel instead of against a screen corner.
    /// </summary>
    private static Image Pedal(GameObject parent, string name, string caption, Vector2 position, Vector2 size, PedalKind kind, Vector2? anchor, string action, bool round = false)
    {
        var button = UiBuilder.AddButton(parent, name, caption, position, size, anchor);
        Centre(button.GameObject);
        button.BoundAction = action;
        button.PressedColor = new Color(0.65f, 0.65f, 0.7f);
        // The button must come with an Image and a child Text; if either were missing, the lines
        // using it would throw.
        var image = button.GetComponent<Image>()!;
        image.Shape = round ? SpriteShape.Circle : SpriteShape.Rounded;
        image.CornerRadius = 26;
        image.Color = (kind == PedalKind.Gas ? UiTheme.Blue : UiTheme.Muted).WithAlpha(0.7f);
        var label = button.GetComponentInChildren<Text>()!;
        label.Color = UiTheme.Ink;
        label.Bold = true;
        // Round buttons carry a single arrow character and can take a large size; the others must
        // fit a word such as BRAKE.
        label.FontSize = round ? 80 : 34;
        button.GameObject.AddComponent<PedalButton>(p => p.Kind = kind);
        return image;
    }

    /// <summary>The air-steering stick, bottom left, hidden until the car leaves the ground.</summary>
    internal static Joystick BuildStick(GameObject canvas)
    {
        var stick = UiBuilder.AddWidget<Joystick>(canvas, "Air Stick", new Vector2(300, 260), new Vector2(340, 340), BottomLeft);
        Centre(stick.GameObject);
        var ring = stick.GameObject.AddComponent<Image>();
        ring.Shape = SpriteShape.Circle;
        ring.Color = UiTheme.Panel.WithAlpha(0.55f);
        var handle = UiBuilder.AddWidget<Image>(stick.GameObject, "Air Stick Handle", Vector2.Zero, new Vector2(140, 140));
        handle.Shape = SpriteShape.Circle;
        handle.Color = UiTheme.Blue.WithAlpha(0.85f);
        // The handle ignores pointer hits, so a touch that lands on it reaches the ring, whose
        // object carries the Joystick.
        handle.RaycastTarget = false;
        stick.Handle = handle.GetComponent<RectTransform>();
        // Hidden last, once the ring and handle are in place; whoever shows the stick must
        // activate this object.
        stick.GameObject.SetActive(false);
        return stick;
    }

    /// <summary>Positions measure the widget's centre from its anchor.</summary>
    private static GameObject Centre(GameObject widget)
    {
        // With the pivot in the middle, Gas at (-150, 150) and 170 by 230 spans 65 to 235 from the
        // right edge and 35 to 265 from the bottom. Brake, 170 high at 120, also starts at 35, so
        // the two pedals line up along their lower edge.
        widget.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        return widget;
    }
}
