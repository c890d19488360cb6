using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleController
{
    private VehicleFrame? playbackInputs;

    /// <summary>The car's boost flame, if it has one: a recording notes whether it burns, and a replay shows it so.</summary>
    public ParticleSystem? BoostFlame { get; set; }

    /// <summary>
    /// A recorder is replaying this vehicle: its pose, inputs, wheels and flame come from the record.
    /// Components that light the flame or drive the car leave them alone meanwhile.
    /// </summary>
    public bool IsReplaying => playbackInputs.HasValue;

    internal void BeginPlayback(in VehicleFrame frame) => playbackInputs = frame;

    internal void EndPlayback() => playbackInputs = null;

    // Switching the controller on announces the vehicle to the recorders.
    protected override void OnEnable() => Engine.Vehicles.Announce(this);

    protected override void OnDestroy() => Engine.Vehicles.Forget(this);

    /// <summary>During a replay the recorded inputs win over the player, an AI driver and the control switch.</summary>
    private bool ReadPlaybackInputs()
    {
        if (playbackInputs is not { } frame) return false;
        ThrottleInput = frame.Throttle;
        BrakeInput = frame.Brake;
        SteerInput = frame.Steer;
        NitrousInput = frame.Nitrous;
        Direction = frame.Direction;
        return true;
    }
}
