using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Vehicle;

/// <summary>Where a wheel's suspension ray met the ground in the last physics step.</summary>
public readonly record struct WheelHit
{
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Collider? Collider { get; init; }

    /// <summary>From the suspension mount to the ground point, in metres.</summary>
    public float Distance { get; init; }

    /// <summary>0 with the suspension fully extended, 1 fully compressed.</summary>
    public float Compression { get; init; }

    /// <summary>The suspension force pushing the car off the ground, in newtons.</summary>
    public float Force { get; init; }

    /// <summary>Ground speed of the contact along and across the wheel, m/s (forward and right positive).</summary>
    public float ForwardSpeed { get; init; }
    public float SidewaysSpeed { get; init; }
}
