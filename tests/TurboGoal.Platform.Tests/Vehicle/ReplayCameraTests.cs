/*
 * Checks where ReplayCamera places itself around its target and how it moves when its wanted
 * position changes. Rig builds a scene with a target and a camera and runs one frame, so each test
 * begins with the camera already in place. The caller owns the returned host and must dispose of
 * it.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class ReplayCameraTests
{
    private static (GameHost host, Transform target, ReplayCamera camera) Rig(float distance)
    {
        Transform target = null!;
        ReplayCamera camera = null!;
        var host = HostFixture.Start(scene =>
        {
            target = scene.CreateObject("Ball", new Vector3(5f, 1f, 40f)).Transform;
            camera = scene.CreateObject("Replay Camera").AddComponent<ReplayCamera>(c =>
            {
                c.Target = target;
                c.Distance = distance;
            });
        });
        host.RunFrames(1);
        return (host, target, camera);
    }

    [Theory]
    [InlineData(23f)]
    [InlineData(-23f)]
    public void It_watches_from_the_distance_along_world_z_and_a_negative_one_from_the_other_side(float distance)
    {
        var (host, target, camera) = Rig(distance);
        using var _ = host;
        // The camera sits at target z - distance: with the target at z = 40, a distance of 23 puts
        // it at z = 17 and -23 at z = 63. It looks back at the target, so its forward z has the
        // sign of the distance.
        var offset = camera.Transform.Position - target.Position;
        Near(new Vector3(0f, camera.Height, -distance), offset, 1e-3f);
        var look = Vector3.Normalize(target.Position + Vector3.UnitY * camera.LookAtHeight - camera.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(look, camera.Transform.Forward), 1e-3f);
        Assert.Equal(MathF.Sign(distance), MathF.Sign(camera.Transform.Forward.Z));
    }

    [Fact]
    public void A_new_distance_or_a_moving_target_is_followed_smoothly_and_reached()
    {
        var (host, target, camera) = Rig(23f);
        using var _ = host;
        var from = camera.Transform.Position;
        camera.Distance = 30f;
        target.Position += new Vector3(4f, 0f, 0f);
        host.RunFrames(1);
        // The wanted point moves 4 m in x and 7 m in z, a gap of about 8.06 m, so the first frame
        // may cover roughly 0.08 to 4.03 m: neither stuck nor a jump.
        var gap = Vector3.Distance(camera.WantedPosition, from);
        var moved = Vector3.Distance(camera.Transform.Position, from);
        Assert.InRange(moved, 0.01f * gap, 0.5f * gap);

        host.RunFrames(180);
        Near(camera.WantedPosition, camera.Transform.Position, 1e-2f);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}");
}
