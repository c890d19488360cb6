using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The keys and pad buttons of the match HUD's controls. Driving itself reads the engine's own axes
/// (W/S/A/D and the arrows, the left stick and the triggers); the pedal and steering buttons are bound
/// to the same keys so that the driving aids, which watch the pedals, work from the keyboard too.
/// </summary>
public static class DrivingBindings
{
    public const string Jump = "Jump";
    public const string DoubleJump = "Double Jump";
    public const string RollLeft = "Roll Left";
    public const string RollRight = "Roll Right";
    public const string Fly = "Fly";
    public const string Boost = "Boost";
    public const string Camera = "Camera";
    public const string Gas = "Gas";
    public const string Brake = "Brake";
    public const string SteerLeft = "Steer Left";
    public const string SteerRight = "Steer Right";
    public const string Help = "Help";
    public const string Pause = "Pause";
    /// <summary>Skips a goal's celebration and replay; the driving controls are hidden then, so it may share their keys.</summary>
    public const string SkipReplay = "Skip Replay";

    /// <summary>The actions whose key the player may choose on the controls screen.</summary>
    public static readonly string[] Rebindable = [Jump, DoubleJump, Boost, Fly, RollLeft, RollRight, Camera];

    /// <summary>Keys no rebind may take: the back key, the controls and fullscreen keys, Enter, and the driving keys.</summary>
    public static readonly Key[] Reserved =
        [Key.Escape, Key.F1, Key.F11, Key.Enter, Key.KeypadEnter, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>Binds every HUD action afresh (a reloaded scene does not add its keys twice).</summary>
    public static void Apply(InputBindings bindings)
    {
        Set(bindings, Jump, [Key.Space], [GamepadButton.A]);
        Set(bindings, DoubleJump, [Key.R], [GamepadButton.B]);
        Set(bindings, RollLeft, [Key.Q], [GamepadButton.LeftBumper]);
        Set(bindings, RollRight, [Key.E], [GamepadButton.RightBumper]);
        Set(bindings, Fly, [Key.F], [GamepadButton.Y]);
        Set(bindings, Boost, [Key.LeftShift, Key.RightShift], [GamepadButton.X]);
        Set(bindings, Camera, [Key.C], [GamepadButton.Back]);
        Set(bindings, Gas, [Key.W, Key.Up], [GamepadButton.DPadUp]).AddPadAxis(GamepadAxis.RightTrigger);
        Set(bindings, Brake, [Key.S, Key.Down], [GamepadButton.DPadDown]).AddPadAxis(GamepadAxis.LeftTrigger);
        Set(bindings, SteerLeft, [Key.A, Key.Left], [GamepadButton.DPadLeft]).AddPadAxis(GamepadAxis.LeftX, -1f);
        Set(bindings, SteerRight, [Key.D, Key.Right], [GamepadButton.DPadRight]).AddPadAxis(GamepadAxis.LeftX);
        Set(bindings, Help, [Key.F1], []).WithLabel("Controls");
        Set(bindings, Pause, [Key.Escape], [GamepadButton.Start]);
        Set(bindings, SkipReplay, [Key.Space, Key.Enter, Key.KeypadEnter], [GamepadButton.A]);
    }

    /// <summary>The player's key choices over the bindings <see cref="Apply"/> made; the stored ones are applied at once.</summary>
    public static KeyRebinding Rebinding(InputBindings bindings, PreferenceStore? prefs = null)
    {
        if (!bindings.Contains(Jump) || !bindings.Contains(Pause)) Apply(bindings);
        var rebinding = new KeyRebinding(bindings, Rebindable, Reserved);
        if (prefs is not null) rebinding.Load(prefs);
        return rebinding;
    }

    private static InputAction Set(InputBindings bindings, string name, Key[] keys, GamepadButton[] pad)
    {
        var action = bindings.Bind(name);
        action.ClearBindings();
        return action.AddKeys(keys).AddPad(pad);
    }
}
