using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// An on-screen driving control: it follows the press and release of the <see cref="Button"/> on the
/// same object (a touch, the mouse or the button's bound key) and reports whether it is held. While
/// active it is listed in <c>Engine.Vehicles</c>, where the player's controller reads it.
/// </summary>
public sealed class PedalButton : Component
{
    private Button? button;
    private bool held;

    public PedalKind Kind { get; set; }

    /// <summary>Held down right now. Deactivating the pedal lets go of it.</summary>
    public bool IsPressed => held;

    /// <summary>Presses the pedal from code (a scene's own control, a test); the button does the same.</summary>
    public void Press() => held = true;

    public void Release() => held = false;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is null) return;
        button.Pressed += Press;
        button.Released += Release;
    }

    protected override void OnEnable() => Engine.Vehicles.Register(this);

    protected override void OnDisable()
    {
        held = false;
        Engine.Vehicles.Unregister(this);
    }

    protected override void OnDestroy()
    {
        if (button is null) return;
        button.Pressed -= Press;
        button.Released -= Release;
    }
}
