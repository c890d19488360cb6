using System.Numerics;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// One physics step of a recorded vehicle: its pose and velocities at the start of the step, the
/// inputs it drove with and whether its boost flame burned.
/// </summary>
public readonly record struct VehicleFrame(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Velocity,
    Vector3 AngularVelocity,
    float Throttle,
    float Brake,
    float Steer,
    float Nitrous,
    int Direction,
    bool FlameOn)
{
    /// <summary>The pose between two frames, <paramref name="t"/> = 0 at <paramref name="from"/> and 1 at <paramref name="to"/>.</summary>
    public static (Vector3 Position, Quaternion Rotation) Blend(in VehicleFrame from, in VehicleFrame to, float t)
    {
        // Exact at the steps themselves: a slerp at 0 or 1 is off in the last bit.
        if (t <= 0f) return (from.Position, from.Rotation);
        if (t >= 1f) return (to.Position, to.Rotation);
        return (Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));
    }
}
