using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// The keys and pad buttons of the match HUD's controls. Driving itself reads the engine's own axes
/// (W/S/A/D and the arrows, the left stick and the triggers); the pedal and steering buttons are bound
/// to the same keys so that the driving aids, which watch the pedals, work from the keyboard too.
/// </summary>
public static class FreePlayBindings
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
        Set(bindings, Help, [Key.F1], [GamepadButton.Start]).WithLabel("Controls help");
    }

    private static InputAction Set(InputBindings bindings, string name, Key[] keys, GamepadButton[] pad)
    {
        var action = bindings.Bind(name);
        action.ClearBindings();
        return action.AddKeys(keys).AddPad(pad);
    }
}
