/*
 * Reduces the motion of bodies to one running number, so two runs can be compared by a single
 * value. The overloads all end in the uint one, and the order of calls changes the result.
 */
using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Replays;

/// <summary>Folds bodies' poses and velocities, bit for bit, into a 64-bit FNV-1a hash.</summary>
public struct PoseHash
{
    private const ulong Prime = 1099511628211UL;
    public ulong Value { get; private set; } = 14695981039346656037UL;

    public PoseHash() { }

    public void Add(RigidBody body)
    {
        Add(body.Position);
        Add(body.Rotation);
        Add(body.Velocity);
        Add(body.AngularVelocity);
    }

    public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
    public void Add(Quaternion q) { Add(q.X); Add(q.Y); Add(q.Z); Add(q.W); }

    public void Add(float f) => Add((uint)BitConverter.SingleToInt32Bits(f));

    public void Add(uint bits)
    {
        var h = Value;
        for (var i = 0; i < 4; i++)
        {
            // Lowest byte first: 0x01020304 goes in as 04, 03, 02, 01.
            h ^= (bits >> (i * 8)) & 0xFF;
            h *= Prime;
        }
        Value = h;
    }
}
