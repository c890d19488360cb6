namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// The vehicle package's global settings, one set per engine (<c>Engine.Vehicles</c>), so they outlive
/// scenes and every controller reads the same values. Also the registry of the on-screen driving
/// controls that are live, which controllers read as player input.
/// </summary>
public sealed class VehicleSettings
{
    private readonly List<PedalButton> pedals = new();
    private readonly List<SteeringWheel> steeringWheels = new();
    private readonly List<VehicleController> vehicles = new();
    private readonly List<Recorder> recorders = new();
    private MobileInputMode mobileInputMode;

    /// <summary>A car left on its roof or side, slow, for <see cref="AutoResetDelay"/> seconds is put back on its wheels.</summary>
    public bool AutoReset { get; set; } = true;

    public float AutoResetDelay { get; set; } = 3f;

    /// <summary>Below this speed (km/h) a car that is not upright counts as stuck.</summary>
    public float AutoResetMaxSpeed { get; set; } = 5f;

    /// <summary>How far above where it lay a reset car is put, in metres.</summary>
    public float AutoResetLift { get; set; } = 1f;

    public MobileInputMode MobileInputMode
    {
        get => mobileInputMode;
        set
        {
            if (mobileInputMode == value) return;
            mobileInputMode = value;
            MobileInputModeChanged?.Invoke(value);
        }
    }

    public event Action<MobileInputMode>? MobileInputModeChanged;

    /// <summary>The first live on-screen button of that kind, or null when the scene has none.</summary>
    public PedalButton? FindPedal(PedalKind kind)
    {
        foreach (var p in pedals)
            if (p.Kind == kind) return p;
        return null;
    }

    /// <summary>Any live on-screen button of that kind is held.</summary>
    public bool IsPedalHeld(PedalKind kind)
    {
        foreach (var p in pedals)
            if (p.Kind == kind && p.IsPressed) return true;
        return false;
    }

    /// <summary>The first live on-screen steering wheel, or null.</summary>
    public SteeringWheel? SteeringWheel => steeringWheels.Count > 0 ? steeringWheels[0] : null;

    internal void Register(PedalButton pedal)
    {
        if (!pedals.Contains(pedal)) pedals.Add(pedal);
    }

    internal void Unregister(PedalButton pedal) => pedals.Remove(pedal);

    internal void Register(SteeringWheel wheel)
    {
        if (!steeringWheels.Contains(wheel)) steeringWheels.Add(wheel);
    }

    internal void Unregister(SteeringWheel wheel) => steeringWheels.Remove(wheel);

    /// <summary>
    /// Every vehicle announced so far and not destroyed, in the order announced. A controller announces
    /// itself when it is first switched on and stays announced when switched off again, so a ball whose
    /// controller only ran for a moment is still recorded.
    /// </summary>
    public IReadOnlyList<VehicleController> Vehicles => vehicles;

    /// <summary>Changes whenever <see cref="Vehicles"/> does, so recorders notice without comparing lists.</summary>
    internal int VehiclesVersion { get; private set; }

    /// <summary>Live recorders in creation order.</summary>
    internal IReadOnlyList<Recorder> Recorders => recorders;

    internal void Announce(VehicleController vehicle)
    {
        if (vehicles.Contains(vehicle)) return;
        vehicles.Add(vehicle);
        VehiclesVersion++;
    }

    internal void Forget(VehicleController vehicle)
    {
        if (vehicles.Remove(vehicle)) VehiclesVersion++;
    }

    internal void Register(Recorder recorder)
    {
        if (!recorders.Contains(recorder)) recorders.Add(recorder);
    }

    internal void Unregister(Recorder recorder) => recorders.Remove(recorder);
}
