using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

/// <summary>
/// A static collider made after play began (a car parked in free play) must leave a run as repeatable
/// as one whose colliders all existed from the start, whatever other worlds the process made before.
/// </summary>
public sealed class LateColliderTests
{
    private const int LateFrame = 7;

    /// <summary>Balls and boxes thrown at each other and at a wall that appears at <paramref name="wallFrame"/> (0: from the start).</summary>
    private static string Run(int wallFrame, bool probe = false, bool query = false, int frames = 120)
    {
        var bodies = new List<RigidBody>();
        using var host = Start(scene =>
        {
            Floor(scene);
            for (var i = 0; i < 4; i++)
            {
                var ball = Ball(scene, new Vector3(-4f + i * 0.9f, 0.5f + i * 0.3f, i * 0.4f - 0.6f), name: $"Ball{i}");
                ball.Velocity = new Vector3(6f + i, 1f, i % 2 == 0 ? 1.5f : -1.5f);
                ball.AngularVelocity = new Vector3(i, 0f, 2f);
                bodies.Add(ball);
                var box = Box(scene, new Vector3(-3f + i * 0.8f, 1.5f + i * 0.6f, 0.5f - i * 0.3f), name: $"Box{i}");
                box.Velocity = new Vector3(5f, 0f, i - 1.5f);
                bodies.Add(box);
            }
            if (wallFrame == 0) Wall(scene);
        });
        if (probe)
        {
            var shape = host.Scene!.CreateObject("Probe", new Vector3(0f, 20f, 0f)).AddComponent<BoxCollider>();
            host.Scene.Physics.Raycast(new Vector3(0f, 25f, 0f), -Vector3.UnitY, out _);
            shape.Enabled = false;
        }
        for (var frame = 1; frame <= frames; frame++)
        {
            if (frame == wallFrame)
            {
                // Every body's shape is rebuilt in the frame the wall appears; a query in between builds
                // them before the wall instead of with it.
                var grippy = new PhysicsMaterial { DynamicFriction = 0.3f, StaticFriction = 0.3f };
                foreach (var body in bodies) body.GetComponent<Collider>()!.Material = grippy;
                if (query) host.Scene!.Physics.Raycast(new Vector3(0f, 25f, 0f), -Vector3.UnitY, out _);
                Wall(host.Scene!);
            }
            host.Steps(1);
        }
        return string.Join(";", bodies.Select(b => $"{Bits(b.Position)}|{Bits(b.Velocity)}|{Bits(b.AngularVelocity)}"));
    }

    private static void Wall(Scene scene)
    {
        var go = scene.CreateObject("Parked", new Vector3(1.5f, 1f, 0f));
        go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.2f, 2f, 3f));
    }

    // Other worlds in the same process, before or beside this one, each take ids and leave behind pooled state.
    private static void OtherWorld(int shapes)
    {
        using var host = Start(scene =>
        {
            Floor(scene);
            for (var i = 0; i < shapes; i++) Ball(scene, new Vector3(i * 2f, 3f, 0f), name: $"Other{i}");
        });
        host.Steps(3);
    }

    private static string Bits(Vector3 v) =>
        $"{BitConverter.SingleToInt32Bits(v.X):x8}{BitConverter.SingleToInt32Bits(v.Y):x8}{BitConverter.SingleToInt32Bits(v.Z):x8}";

    [Fact]
    public async Task A_static_collider_added_mid_play_repeats_bit_for_bit_after_other_worlds_and_beside_them()
    {
        var first = Run(LateFrame);
        Assert.Equal(first, Run(LateFrame, probe: true));
        Assert.Equal(first, Run(LateFrame, query: true));
        OtherWorld(shapes: 5);
        Assert.Equal(first, Run(LateFrame));
        OtherWorld(shapes: 37);
        Assert.Equal(first, Run(LateFrame));

        var beside = Enumerable.Range(0, 4).Select(i => Task.Run(() =>
        {
            if (i % 2 == 1) OtherWorld(11 + i);
            return Run(LateFrame);
        })).ToArray();
        Assert.All(await Task.WhenAll(beside), run => Assert.Equal(first, run));
    }

    [Fact]
    public void The_late_wall_is_hit_and_a_wall_there_from_the_start_repeats_too()
    {
        var fromStart = Run(wallFrame: 0);
        Assert.NotEqual(fromStart, Run(LateFrame));
        OtherWorld(shapes: 9);
        Assert.Equal(fromStart, Run(wallFrame: 0));
        // Without the wall the bodies fly on: the late wall must have changed the run.
        Assert.NotEqual(Run(wallFrame: 1000), Run(LateFrame));
    }
}
