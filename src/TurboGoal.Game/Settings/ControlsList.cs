using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The controls screen's rows and the rebinding of keyboard keys. Each row is one player action, named
/// as the player knows it, with the keys and pad inputs of the bindings behind it; the texts are read
/// from the live bindings, so a rebind shows at once. The chosen keys are kept in the preferences.
/// </summary>
public sealed class ControlsList : Component
{
    /// <summary>One row: the player-facing name, the binding actions behind it (a pair for the two-way ones) and the action a rebind changes.</summary>
    public sealed record Row(string Name, string[] Actions, string? Rebind);

    public sealed record Cell(Row Row, Text Keys, Text Pad);

    public static readonly Row[] Rows =
    [
        new("Drive", [DrivingBindings.Gas, DrivingBindings.Brake], null),
        new("Steer", [DrivingBindings.SteerLeft, DrivingBindings.SteerRight], null),
        new("Jump", [DrivingBindings.Jump], DrivingBindings.Jump),
        new("Double jump", [DrivingBindings.DoubleJump], DrivingBindings.DoubleJump),
        new("Boost", [DrivingBindings.Boost], DrivingBindings.Boost),
        new("Fly", [DrivingBindings.Fly], DrivingBindings.Fly),
        new("Roll left", [DrivingBindings.RollLeft], DrivingBindings.RollLeft),
        new("Roll right", [DrivingBindings.RollRight], DrivingBindings.RollRight),
        new("Camera", [DrivingBindings.Camera], DrivingBindings.Camera),
        new("Pause", [DrivingBindings.Pause], null),
    ];

    public KeyRebinding? rebinding;
    public FocusNavigator? focus;
    public Text? message;
    public readonly List<Cell> cells = new();

    private Row? waiting;
    private int waitingSince;

    /// <summary>A rebind is waiting for its key: Escape cancels it instead of leaving the screen.</summary>
    public bool IsWaitingForKey => waiting is not null;

    public static string KeysOf(InputBindings bindings, Row row)
    {
        var actions = row.Actions.Select(a => bindings[a]).ToArray();
        if (actions.Length == 1) return string.Join(" / ", actions[0].PositiveKeys.Distinct().Select(InputNames.Of));
        // Two-way rows pair the keys: "W / S or Up / Down".
        var pairs = Enumerable.Range(0, actions.Min(a => a.PositiveKeys.Count))
            .Select(i => InputNames.Of(actions[0].PositiveKeys[i]) + " / " + InputNames.Of(actions[1].PositiveKeys[i]));
        return string.Join(" or ", pairs.Distinct());
    }

    public static string PadOf(InputBindings bindings, Row row)
    {
        var actions = row.Actions.Select(a => bindings[a]).ToArray();
        var sticks = actions.SelectMany(a => a.PadAxes).Select(x => InputNames.Of(x.Axis)).Distinct();
        var buttons = actions.SelectMany(a => a.PositiveButtons).Select(b => InputNames.Of(b).StartsWith("D-pad", StringComparison.Ordinal) ? "D-pad" : InputNames.Of(b)).Distinct();
        var parts = new[] { string.Join(" / ", sticks), string.Join(" / ", buttons) }.Where(p => p.Length > 0);
        return string.Join(" or ", parts);
    }

    public void Refresh()
    {
        var bindings = Input.Bindings;
        foreach (var cell in cells)
        {
            cell.Keys.Value = cell.Row == waiting ? "Press a key..." : KeysOf(bindings, cell.Row);
            cell.Pad.Value = PadOf(bindings, cell.Row);
        }
        if (message is not null && waiting is null && message.Value.Length == 0)
            message.Value = "Choose a key to change it. Drive, steer and pause keys are fixed.";
    }

    public void BeginRebind(Row row)
    {
        if (row.Rebind is null || rebinding is null) return;
        waiting = row;
        waitingSince = Time.FrameCount;
        if (focus is not null) focus.Suspended = true;
        Say($"Press the new key for {row.Name}, or Esc (pad: B) to cancel.");
        Refresh();
    }

    public void CancelRebind()
    {
        if (waiting is null) return;
        EndWait();
        Say("Nothing changed.");
    }

    protected override void OnDisable()
    {
        if (waiting is not null) EndWait();
    }

    protected override void Update()
    {
        // The press that started the wait is not the new key.
        if (waiting is not { } row || rebinding is null || Time.FrameCount == waitingSince) return;
        // The pad cannot give a key, so its back buttons cancel too.
        if (Input.BackKeyDown || Input.GetPadButtonDown(GamepadButton.B) || Input.GetPadButtonDown(GamepadButton.Start))
        {
            CancelRebind();
            return;
        }
        var key = Input.FirstKeyDown;
        if (key == Key.None) return;
        var result = rebinding.Rebind(row.Rebind!, key);
        switch (result.Outcome)
        {
            case RebindOutcome.Reserved:
                Say($"{InputNames.Of(key)} is kept for driving and menus. Press another key, or Esc.");
                return;
            case RebindOutcome.Swapped:
                Say($"{row.Name} is now {InputNames.Of(key)}; {NameOf(result.SwappedWith)} took its old key.");
                break;
            default:
                Say($"{row.Name} is now {InputNames.Of(key)}.");
                break;
        }
        rebinding.Save(Prefs);
        EndWait();
    }

    private void EndWait()
    {
        waiting = null;
        if (focus is not null) focus.Suspended = false;
        Refresh();
    }

    private static string NameOf(string? action) => Rows.FirstOrDefault(r => r.Rebind == action)?.Name ?? action ?? "";

    private void Say(string text)
    {
        if (message is not null) message.Value = text;
    }
}
