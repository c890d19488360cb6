using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Tests.Physics;

/// <summary>Small physics scenes: a floor, boxes and balls, stepped one 0.02 s physics step per frame.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    public static GameHost Start(Action<Scene> build) => HostFixture.Start(build);

    /// <summary>Runs <paramref name="steps"/> frames of exactly one physics step each.</summary>
    public static void Steps(this GameHost host, int count) => host.RunFrames(count, Step);

    /// <summary>A static 40 x 1 x 40 slab whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider Floor(Scene scene, float top = 0f)
    {
        var go = scene.CreateObject("Floor", new Vector3(0f, top - 0.5f, 0f));
        return go.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 1f, 40f));
    }

    public static RigidBody Box(Scene scene, Vector3 position, float mass = 1f, bool gravity = true, string name = "Box", Vector3? size = null)
    {
        var go = scene.CreateObject(name, position);
        go.AddComponent<BoxCollider>(c => c.Size = size ?? Vector3.One);
        return go.AddComponent<RigidBody>(b => { b.Mass = mass; b.UseGravity = gravity; });
    }

    public static RigidBody Ball(Scene scene, Vector3 position, float radius = 0.5f, float mass = 1f, bool gravity = true, string name = "Ball")
    {
        var go = scene.CreateObject(name, position);
        go.AddComponent<SphereCollider>(c => c.Radius = radius);
        return go.AddComponent<RigidBody>(b => { b.Mass = mass; b.UseGravity = gravity; });
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }
}
