/*
 * Checks a transform's world pose, its Euler angle conversion and its parent and child links. Each
 * test takes an empty scene from EmptyScene, which runs a real host, and disposes that host when
 * the test ends. The expected vectors fix the axis conventions: forward is +z at zero rotation,
 * positive yaw turns it to +x and positive pitch tips it down.
 */
using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Scene EmptyScene(out IDisposable host)
    {
        // The scene belongs to the host, so the host goes out to the caller, who must keep it
        // alive while using the transforms and then dispose it.
        var h = HostFixture.Start(_ => { });
        host = h;
        return h.Scene!;
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right: forward becomes +x
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // pitch down: forward becomes -y
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var scene = EmptyScene(out var host);
        using var _ = host;
        var t = scene.CreateObject("Car").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, 270f, 180f)]
    public void Euler_angles_read_back_what_was_written(float x, float y, float z)
    {
        var scene = EmptyScene(out var host);
        using var _ = host;
        var t = scene.CreateObject("Car").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = t.EulerAngles;
        // Different angle triples can describe one rotation, and q and -q are the same rotation,
        // so the test compares quaternions by the absolute value of their dot product instead of
        // comparing angles.
        var again = Quaternion.Dot(EulerAngles.ToQuaternion(back), t.Rotation);
        Assert.True(MathF.Abs(again) > 0.9999f, $"{back} is not the rotation {x},{y},{z}");
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_the_world_pose_when_reparented()
    {
        var scene = EmptyScene(out var host);
        using var _ = host;
        var car = scene.CreateObject("Car").Transform;
        var wheel = car.GameObject.CreateChild("Wheel", new Vector3(1, 0, 2)).Transform;
        car.Position = new Vector3(10, 0, 0);
        car.EulerAngles = new Vector3(0, 90, 0);
        car.LocalScale = new Vector3(2, 2, 2);

        // The local offset (1, 0, 2) is scaled to (2, 0, 4), turned by the 90 degree yaw to (4, 0,
        // -2), then moved by the car's position (10, 0, 0).
        Near(new Vector3(14, 0, -2), wheel.Position);
        Near(new Vector3(1, 0, 2), car.InverseTransformPoint(wheel.Position));

        var world = wheel.Position;
        wheel.SetParent(null);
        Near(world, wheel.Position);
        // With no parent left to supply the factor of 2, the wheel's own local scale has to take
        // it over.
        Near(new Vector3(2, 2, 2), wheel.LocalScale);
        Assert.Throws<InvalidOperationException>(() => car.SetParent(car));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var scene = EmptyScene(out var host);
        using var _ = host;
        var camera = scene.CreateObject("Camera").Transform;
        camera.Position = new Vector3(0, 5, -10);
        camera.LookAt(new Vector3(0, 0, 0));
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), camera.Forward);
        // The camera looks down by about 26.6 degrees, so its up vector keeps a y of about 0.89; a
        // rolled or flipped camera would fail here.
        Assert.True(camera.Up.Y > 0.8f);
    }
}
