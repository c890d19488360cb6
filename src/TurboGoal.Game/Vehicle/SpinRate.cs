using System.Numerics;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The simple air controls set a spin outright: an angle in degrees about a world axis, taken as a
/// rotation first, so whole turns drop out (370 acts as 10, 360 as 0), then applied as that many
/// degrees per second.
/// </summary>
public static class SpinRate
{
    public const float RadToDeg = 57.29578f;

    /// <summary>The angle a rotation of <paramref name="degrees"/> keeps: 0 up to 360.</summary>
    public static float ActingDegrees(float degrees)
    {
        var a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    public static Vector3 AngularVelocity(float degrees, Vector3 axis) =>
        Vector3.Normalize(axis) * (ActingDegrees(degrees) * MathF.PI / 180f);
}
