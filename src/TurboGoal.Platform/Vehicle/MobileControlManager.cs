using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Shows the on-screen driving panel that the mobile input mode selects: the touch-button panel or
/// the steering-wheel panel. It applies the mode when it starts and whenever the mode changes;
/// a settings screen can also switch the panels directly without changing the mode.
/// </summary>
public sealed class MobileControlManager : Component
{
    public GameObject? TouchPanel { get; set; }
    public GameObject? SteeringWheelPanel { get; set; }

    /// <summary>The mode the panels show now.</summary>
    public MobileInputMode ShownMode { get; private set; }

    public void Show(MobileInputMode mode)
    {
        ShownMode = mode;
        TouchPanel?.SetActive(mode == MobileInputMode.TouchScreen);
        SteeringWheelPanel?.SetActive(mode == MobileInputMode.SteeringWheel);
    }

    public void ShowTouchPanel() => Show(MobileInputMode.TouchScreen);
    public void ShowSteeringWheelPanel() => Show(MobileInputMode.SteeringWheel);

    // One handler for every subscription: the panel is switched on and off at every goal.
    private readonly Action<MobileInputMode> show;

    public MobileControlManager() => show = Show;

    protected override void Start() => Show(Engine.Vehicles.MobileInputMode);

    protected override void OnEnable() => Engine.Vehicles.MobileInputModeChanged += show;

    protected override void OnDisable() => Engine.Vehicles.MobileInputModeChanged -= show;
}
