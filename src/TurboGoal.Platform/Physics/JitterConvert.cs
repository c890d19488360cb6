/*
 * Copies vectors and quaternions across component by component, and gives Collider.BuildShape its
 * tests for skipping the TransformedShape wrapper.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace TurboGoal.Platform.Physics;

/// <summary>Conversions between System.Numerics and Jitter2 types (same layout and rotation convention).</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Compares squared length, so the cutoff is a length of 1e-6.
    /// </summary>
    public static bool IsNearlyZero(Vector3 v) => v.LengthSquared() < 1e-12f;
    /// <summary>
    /// Takes |W| because q and -q are the same rotation; for a unit quaternion, turns below about
    /// 0.16 degrees pass.
    /// </summary>
    public static bool IsNearlyIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;

    /// <summary>
    /// Keeps shape sizes non-negative under a mirrored scale: (-2, 1, 1) gives (2, 1, 1).
    /// </summary>
    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
