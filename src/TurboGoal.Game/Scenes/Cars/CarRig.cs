using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>The parts of a built car that scenes wire up: its body, controller, wheels, flame and mounts.</summary>
public sealed class CarRig
{
    public required GameObject Root { get; init; }
    public required RigidBody Body { get; init; }
    public required VehicleController Controller { get; init; }
    public required IReadOnlyList<VehicleWheel> Wheels { get; init; }
    public required GameObject Chassis { get; init; }

    /// <summary>Where the ball camera rides: child 0 of child 0 of the car.</summary>
    public required Transform BallCameraMount { get; init; }

    public required Transform PropAnchor { get; init; }
    public required ParticleSystem Flame { get; init; }

    /// <summary>The pickup trigger that boost pads and shock-wave zones recognise; only the player's car has one.</summary>
    public BoxCollider? Pickup { get; init; }

    public required IReadOnlyList<GameObject> ContactSpheres { get; init; }

    /// <summary>The visible car: body, tuning parts, wheels, prop and its own materials.</summary>
    public required CarDress Dress { get; init; }
}
