namespace TurboGoal.Platform.Input;

/// <summary>
/// The one table of named axes and buttons. The defaults cover the engine's own names ("Horizontal",
/// "Vertical", "RT", "LT", "Jump", "Fire1", "B", "Y"); the game adds its actions by name with
/// <see cref="Bind"/>, so every on-screen control can also have a key and a pad button.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, InputAction> byName = new(StringComparer.Ordinal);
    private readonly List<InputAction> actions = new();

    /// <summary>Actions in the order they were first bound, which is the help overlay's order.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        b.Bind("Horizontal").AddNegativeKeys(Key.A, Key.Left).AddKeys(Key.D, Key.Right)
            .AddNegativePad(GamepadButton.DPadLeft).AddPad(GamepadButton.DPadRight).AddPadAxis(GamepadAxis.LeftX).WithLabel("Steer");
        b.Bind("Vertical").AddNegativeKeys(Key.S, Key.Down).AddKeys(Key.W, Key.Up)
            .AddNegativePad(GamepadButton.DPadDown).AddPad(GamepadButton.DPadUp).AddPadAxis(GamepadAxis.LeftY).WithLabel("Throttle / brake");
        b.Bind("RT").AddPadAxis(GamepadAxis.RightTrigger).WithLabel("Accelerate");
        b.Bind("LT").AddPadAxis(GamepadAxis.LeftTrigger).WithLabel("Brake");
        b.Bind("Jump").AddKeys(Key.Space).AddPad(GamepadButton.A);
        b.Bind("Fire1").AddKeys(Key.LeftControl).AddPad(GamepadButton.X);
        b.Bind("B").AddKeys(Key.E).AddPad(GamepadButton.B);
        b.Bind("Y").AddKeys(Key.Q).AddPad(GamepadButton.Y);
        return b;
    }

    /// <summary>The action called <paramref name="name"/>, created empty if it is new; add keys and pad inputs to it.</summary>
    public InputAction Bind(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (byName.TryGetValue(name, out var existing)) return existing;
        var action = new InputAction(name);
        byName.Add(name, action);
        actions.Add(action);
        return action;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, out InputAction action) => byName.TryGetValue(name, out action!);

    /// <summary>The action called <paramref name="name"/>; an unknown name is a programming error.</summary>
    public InputAction this[string name] =>
        byName.TryGetValue(name, out var action)
            ? action
            : throw new ArgumentException($"No input action named '{name}'. Known actions: {string.Join(", ", byName.Keys)}.", nameof(name));

    /// <summary>Action → key names and pad names, for a controls help overlay.</summary>
    public List<BindingHelp> Describe()
    {
        var lines = new List<BindingHelp>(actions.Count);
        foreach (var a in actions)
        {
            var keys = a.NegativeKeys.Select(InputNames.Of).Concat(a.PositiveKeys.Select(InputNames.Of)).Distinct();
            var pad = a.NegativeButtons.Select(InputNames.Of).Concat(a.PositiveButtons.Select(InputNames.Of))
                .Concat(a.PadAxes.Select(x => InputNames.Of(x.Axis))).Distinct();
            lines.Add(new BindingHelp(a.Label.Length > 0 ? a.Label : a.Name, string.Join(" / ", keys), string.Join(" / ", pad)));
        }
        return lines;
    }
}
