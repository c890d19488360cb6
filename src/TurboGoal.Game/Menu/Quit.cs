using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The quit key. With no <see cref="confirm"/> dialog, <see cref="esc"/> quits at once. With one, as on
/// the desktop menu, <see cref="esc"/> or the pad's <see cref="pad"/> opens the dialog while
/// <see cref="canAsk"/> holds (the screen is at rest: no other dialog, nothing being typed), and
/// closes it again when it is open; the dialog's own buttons quit or stay.
/// </summary>
public sealed class Quit : Component
{
    public Key esc = Key.Escape;
    public GamepadButton pad = GamepadButton.B;
    public UIManager? confirm;
    public Func<bool>? canAsk;

    // Sampled at the end of the frame before: the Escape that closes another screen or dialog this frame must not also open this one.
    private bool couldAsk;

    protected override void Update()
    {
        if (!Input.GetKeyDown(esc) && !Input.GetPadButtonDown(pad)) return;
        if (confirm is null) Engine.Quit();
        else if (confirm.IsShown) confirm.HideMenu();
        else if (couldAsk) confirm.ShowMenu();
    }

    protected override void LateUpdate() => couldAsk = canAsk?.Invoke() ?? true;
}
