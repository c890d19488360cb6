using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The stick's pitch and yaw torques of the air control, shared by the match and the air practice: a
/// push by the stick, and a damping of the spin by as much as the stick leaves free.
/// </summary>
public static class AirTorque
{
    /// <summary>Pitch about the car's right axis; <paramref name="spin"/> is the car's own spin about it.</summary>
    public static void Pitch(RigidBody body, Vector3 carRight, float input, float spin, bool damped)
    {
        body.AddTorque(carRight * (input * CubeAirControl.Tp), ForceMode.Acceleration);
        if (damped) body.AddTorque(carRight * ((1f - MathF.Abs(input)) * CubeAirControl.Dp * spin), ForceMode.Acceleration);
    }

    /// <summary>Yaw about <paramref name="up"/>; <paramref name="spin"/> is the spin about it.</summary>
    public static void Yaw(RigidBody body, Vector3 up, float input, float spin, bool damped)
    {
        body.AddTorque(up * (input * CubeAirControl.Ty), ForceMode.Acceleration);
        if (damped) body.AddTorque(up * ((1f - MathF.Abs(input)) * CubeAirControl.Dy * spin), ForceMode.Acceleration);
    }
}
