using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Testing;

/// <summary>
/// Works the UI of a running host through real input, as a player would: it moves a scripted pointer
/// to a widget's centre and presses there, so a covered, inactive or non-interactable widget is
/// missed exactly as it would be in the game. Each step ticks the host by whole frames.
/// </summary>
public sealed class UiTestDriver
{
    public UiTestDriver(GameHost host)
    {
        Host = host;
        if (host.Engine.Input.Source is ScriptedInputSource scripted) Input = scripted;
        else host.Engine.Input.Source = Input = new ScriptedInputSource();
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public float FrameSeconds { get; set; } = GameHost.DefaultFrameSeconds;

    private Scene Scene => Host.Scene ?? throw new InvalidOperationException("No scene is loaded.");
    private UiSystem Ui => Host.Engine.Ui;

    /// <summary>The first object of that name in the scene, active or not; a missing name is a mistake in the test.</summary>
    public GameObject Find(string name) =>
        Scene.Objects.FirstOrDefault(o => o.Name == name)
        ?? throw new ArgumentException($"No object named '{name}' in scene '{Scene.Name}'.", nameof(name));

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new ArgumentException($"'{name}' has no {typeof(T).Name}.", nameof(name));

    /// <summary>The centre of a widget in screen pixels.</summary>
    public Vector2 ScreenCenterOf(string name) => Get<RectTransform>(name).ScreenRect.Center;

    /// <summary>Would a touch at the widget's centre reach it now, and could it react?</summary>
    public bool IsReachable(string name) =>
        Ui.SelectableAt(Scene, ScreenCenterOf(name)) is { IsInteractive: true } s && s.GameObject == Find(name);

    /// <summary>Presses and releases at the widget's centre, a frame each; true when the widget was under the pointer and interactable.</summary>
    public bool Click(string name)
    {
        var reachable = IsReachable(name);
        TapAt(ScreenCenterOf(name));
        return reachable;
    }

    public void TapAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        ReleasePointer();
    }

    /// <summary>Holds the pointer down at a screen point for one frame (it stays down until released).</summary>
    public void PressAt(Vector2 screenPoint)
    {
        Input.PressPointer(screenPoint);
        Step();
    }

    public void Press(string name) => PressAt(ScreenCenterOf(name));

    public void MovePointer(Vector2 screenPoint)
    {
        Input.MovePointer(screenPoint);
        Step();
    }

    public void ReleasePointer()
    {
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Clicks the field to focus it, types <paramref name="text"/> in one frame and, if asked, presses Enter.</summary>
    public void TypeInto(string fieldName, string text, bool submit = false)
    {
        Click(fieldName);
        Type(text);
        if (submit) PressKey(Key.Enter);
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>Holds <paramref name="key"/> for one frame and releases it the next.</summary>
    public void PressKey(Key key)
    {
        Input.Hold(key);
        Step();
        Input.Release(key);
        Step();
    }

    /// <summary>Presses the stick and holds the pointer at <paramref name="input"/> (unit circle) of its radius from the centre.</summary>
    public void HoldJoystick(string name, Vector2 input)
    {
        var rect = Get<RectTransform>(name);
        var stick = Get<Joystick>(name);
        var canvas = rect.Canvas ?? throw new ArgumentException($"'{name}' is not on a canvas.", nameof(name));
        var target = canvas.ReferenceToScreen(rect.ReferenceRect.Center + input * stick.Radius);
        if (!Input.IsPointerDown) Press(name);
        MovePointer(target);
    }

    public void Step(int frames = 1) => Host.RunFrames(frames, FrameSeconds);
}
