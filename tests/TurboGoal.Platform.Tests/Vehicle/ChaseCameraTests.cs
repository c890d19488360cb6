/*
 * Checks where ChaseCamera settles relative to a moving or turning target. Rig builds a scene with
 * a bare transform in place of a car and a camera following it, and Offset gives the camera
 * position relative to that target in world axes. The tests change the target or the camera
 * settings, run the host, and compare the offset with the expected one within a tolerance.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class ChaseCameraTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(Action<ChaseCamera>? configure = null)
        {
            Host = HostFixture.Start(scene =>
            {
                Target = scene.CreateObject("Car", new Vector3(10f, 0f, 20f)).Transform;
                // The target has to exist before this callback runs, and configure comes last so a
                // test can override what is set here.
                Camera = scene.CreateObject("Camera").AddComponent<ChaseCamera>(c =>
                {
                    c.Target = Target;
                    configure?.Invoke(c);
                });
            });
            // One frame lets the camera take its starting place before a test reads Offset.
            Host.RunFrames(1);
        }

        public TurboGoal.Platform.Hosting.GameHost Host { get; }
        public Transform Target { get; private set; } = null!;
        public ChaseCamera Camera { get; private set; } = null!;
        public Vector3 Offset => Camera.Transform.Position - Target.Position;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void It_starts_behind_and_above_the_car_looking_at_the_point_above_it()
    {
        using var rig = new Rig();
        var c = rig.Camera;
        Assert.Equal(new Vector3(0f, c.Height, -c.Distance), rig.Offset, new Vector3Comparer(1e-3f));
        var look = Vector3.Normalize(rig.Target.Position + Vector3.UnitY * c.LookAtHeight - c.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(look, c.Transform.Forward), 1e-3f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, true)]
    public void When_the_car_turns_the_camera_swings_behind_it_unless_the_rotation_damping_is_zero(float damping, bool swings)
    {
        using var rig = new Rig(c => c.RotationDamping = damping);
        rig.Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // now faces +x
        rig.Host.Run(3.0);
        // Facing +x, behind the car is -x; with zero damping the camera keeps its old place on the
        // -z side.
        var behind = new Vector3(-rig.Camera.Distance, rig.Camera.Height, 0f);
        var stayed = new Vector3(0f, rig.Camera.Height, -rig.Camera.Distance);
        Assert.Equal(swings ? behind : stayed, rig.Offset, new Vector3Comparer(0.3f));
    }

    [Fact]
    public void Height_follows_with_damping_and_the_third_person_view_keeps_a_world_heading()
    {
        using var rig = new Rig(c => c.HeightDamping = 2f);
        rig.Target.Position += new Vector3(0f, 5f, 0f);
        rig.Host.RunFrames(1);
        // The target jumped 5 up, so a camera that had not moved would read Height - 5. The range
        // lets it regain at most 0.5 in the first frame.
        Assert.InRange(rig.Offset.Y, rig.Camera.Height - 5f, rig.Camera.Height - 4.5f);
        rig.Host.Run(4.0);
        Assert.Equal(rig.Camera.Height, rig.Offset.Y, 0.05f);

        rig.Camera.ThirdPerson = true;
        rig.Camera.ThirdPersonDistance = -23f;
        rig.Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        rig.Host.Run(4.0);
        // The distance of -23 ends up as +23 on z, and the target's turn of 1 radian leaves x at
        // zero.
        Assert.Equal(new Vector3(0f, rig.Camera.ThirdPersonHeight, 23f), rig.Offset, new Vector3Comparer(0.05f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within tolerance count as equal and so must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
