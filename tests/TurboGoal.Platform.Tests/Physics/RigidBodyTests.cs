/*
 * Checks how a rigid body behaves over time: frozen axes, teleports, centre of mass, kinematic
 * pushing, sleep and repeatability. Scenes are built inside the Start callback through
 * PhysicsFixture, then changed from outside and advanced with Steps at 0.02 s a step. Most checks
 * allow some slack, because contacts and integration don't land on exact values; the repeatability
 * test compares exactly.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

public sealed class RigidBodyTests
{
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationY)]
    [InlineData(RigidbodyConstraints.FreezeRotation)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void Frozen_world_axes_stay_put_under_forces_and_gravity_while_free_ones_move(RigidbodyConstraints constraints)
    {
        var start = new Vector3(0f, 10f, 0f);
        RigidBody? body = null;
        using var host = Start(scene => body = Box(scene, start));
        body!.Constraints = constraints;
        for (var i = 0; i < 25; i++)
        {
            // Forces last for one step only, so they are added again before each step. Together
            // with gravity on y they push along all three axes, and the torque turns about all
            // three.
            body.AddForce(new Vector3(50f, 0f, 50f));
            body.AddTorque(new Vector3(5f, 5f, 5f));
            host.Steps(1);
        }

        var position = body.Position;
        var spin = body.AngularVelocity;
        for (var axis = 0; axis < 3; axis++)
        {
            // The shift binds tighter than the &, so the X flag is moved to the Y and Z flags for
            // axes 1 and 2. This relies on the three flags being neighbouring bits in the order X,
            // Y, Z.
            var positionFrozen = ((int)constraints & (int)RigidbodyConstraints.FreezePositionX << axis) != 0;
            var rotationFrozen = ((int)constraints & (int)RigidbodyConstraints.FreezeRotationX << axis) != 0;
            // Comparing with the flag tests both directions: a frozen axis must not have moved,
            // and a free one must have.
            Assert.Equal(positionFrozen, MathF.Abs(position[axis] - start[axis]) < 1e-4f);
            Assert.Equal(rotationFrozen, MathF.Abs(spin[axis]) < 1e-4f);
        }
    }

    [Fact]
    public void A_frozen_ball_is_not_pushed_by_a_hit_and_falls_once_the_constraints_are_lifted()
    {
        RigidBody? target = null;
        RigidBody? striker = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            target = Ball(scene, new Vector3(0f, 3f, 0f));
            striker = Ball(scene, new Vector3(-3f, 3f, 0f), gravity: false);
        });
        target!.Constraints = RigidbodyConstraints.FreezeAll;
        striker!.Velocity = new Vector3(10f, 0f, 0f);

        // The balls touch when their centres are 1 apart, so the striker meets the target after 2
        // m, or about 10 steps. The other steps leave time for it to bounce back.
        host.Steps(30);

        AssertNear(new Vector3(0f, 3f, 0f), target.Position);
        Assert.True(striker.Position.X < 0f, "the striker bounced off");

        // Nothing else touches the target here, so lifting the constraints must by itself be
        // enough to let it fall. It comes to rest one radius, 0.5, above the floor.
        target.Constraints = RigidbodyConstraints.None;
        host.Steps(60);
        Assert.Equal(0.5f, target.Position.Y, 1);
    }

    [Fact]
    public void The_transform_follows_the_body_and_writing_it_teleports_the_body()
    {
        RigidBody? body = null;
        using var host = Start(scene => body = Box(scene, new Vector3(1f, 20f, 2f)));
        Assert.Equal(new Vector3(1f, 20f, 2f), body!.Position);

        host.Steps(10);
        Assert.True(body.Transform.Position.Y < 20f);
        Assert.Equal(body.Position, body.Transform.Position);

        body.Transform.Position = new Vector3(-4f, 50f, 0f);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        host.Steps(1);
        Assert.Equal(-4f, body.Position.X, 4);
        // The teleport is followed by one step of gravity, so the height may be slightly below 50.
        Assert.InRange(body.Position.Y, 49f, 50f);
        // A dot product close to 1 means that the two quaternions describe almost the same
        // rotation.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f), body.Rotation) > 0.9999f);

        // Writing the body's position shows on the transform at once, without a step in between.
        body.Position = new Vector3(7f, 7f, 7f);
        Assert.Equal(new Vector3(7f, 7f, 7f), body.Transform.Position);
    }

    [Fact]
    public void The_centre_of_mass_defaults_to_the_colliders_and_the_body_turns_about_it()
    {
        RigidBody? body = null;
        using var host = Start(scene =>
        {
            var go = scene.CreateObject("Car", new Vector3(0f, 10f, 0f));
            go.AddComponent<BoxCollider>(c => c.Center = new Vector3(0f, 1f, 0f));
            body = go.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        // The body was given no centre of mass, so it takes the centre of its only collider, in
        // the body's own space.
        AssertNear(new Vector3(0f, 1f, 0f), body!.CenterOfMass);

        body.CenterOfMass = new Vector3(2f, 0f, 0f);
        // Drag would slow the spin, and the body would then stop short of the quarter turn that 50
        // steps, or 1 s, must give.
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        host.Steps(50);

        // A quarter turn about the centre of mass at (2, 10, 0): the origin swings from its -x side to its +z side.
        AssertNear(new Vector3(2f, 10f, 0f), body.WorldCenterOfMass, 1e-3f);
        AssertNear(new Vector3(2f, 10f, 2f), body.Position, 1e-2f);

        body.ResetCenterOfMass();
        AssertNear(new Vector3(0f, 1f, 0f), body.CenterOfMass);
    }

    [Fact]
    public void A_low_centre_of_mass_rights_a_tipped_box_that_would_otherwise_fall_over()
    {
        RigidBody? low = null;
        RigidBody? plain = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            // A box 1 wide and 2 high tips over once its centre of mass passes the supporting
            // edge, at atan(0.5 / 1) = 0.46 rad, so the plain box falls at 0.6. With the centre of
            // mass 0.9 lower, only 0.1 above the base, that angle grows to atan(0.5 / 0.1) = 1.37
            // rad and the box swings back.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
            low = Box(scene, new Vector3(0f, 1.2f, 0f), size: new Vector3(1f, 2f, 1f));
            low.Transform.Rotation = tilt;
            low.CenterOfMass = new Vector3(0f, -0.9f, 0f);
            plain = Box(scene, new Vector3(5f, 1.2f, 0f), size: new Vector3(1f, 2f, 1f));
            plain.Transform.Rotation = tilt;
        });

        host.Steps(200);

        // The y part of the turned up axis is the cosine of the tilt: 1 when upright, 0 when lying
        // on a side.
        Assert.True(Vector3.Transform(Vector3.UnitY, low!.Rotation).Y > 0.99f, "the weighted box stands up");
        Assert.True(Vector3.Transform(Vector3.UnitY, plain!.Rotation).Y < 0.1f, "the plain box lies down");
    }

    [Fact]
    public void A_kinematic_body_moves_where_it_is_told_and_pushes_a_dynamic_one()
    {
        RigidBody? pusher = null;
        RigidBody? box = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            pusher = Box(scene, new Vector3(-2f, 0.5f, 0f), mass: 100f);
            pusher.IsKinematic = true;
            box = Box(scene, new Vector3(0f, 0.5f, 0f));
        });

        for (var i = 1; i <= 50; i++)
        {
            // The target advances 0.04 per step, which is 2 m/s, and reaches x = 0 on the last
            // pass.
            pusher!.MovePosition(new Vector3(-2f + i * 0.04f, 0.5f, 0f));
            host.Steps(1);
        }

        AssertNear(new Vector3(0f, 0.5f, 0f), pusher!.Position, 1e-3f);
        // The pusher's front face ends at 0.5, so the box, half a unit deep, has its centre near 1
        // or beyond.
        Assert.True(box!.Position.X > 0.9f, $"the box was pushed ahead, at {box.Position.X}");
        // Without new targets the pusher must stand still. If it kept its 2 m/s, five steps would
        // carry it 0.2 further.
        host.Steps(5);
        AssertNear(new Vector3(0f, 0.5f, 0f), pusher.Position, 1e-3f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed()
    {
        RigidBody? box = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            box = Box(scene, new Vector3(0f, 0.5f, 0f));
        });

        host.Steps(150);
        Assert.True(box!.IsSleeping);

        // The push has to wake the body itself, since a sleeping one is not being moved by the
        // simulation.
        box.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        host.Steps(1);
        Assert.False(box.IsSleeping);
        Assert.True(box.Velocity.Y > 4f);
    }

    [Fact]
    public void Two_worlds_built_the_same_way_end_in_the_same_poses()
    {
        static (Vector3, Quaternion)[] Simulate()
        {
            var bodies = new List<RigidBody>();
            using var host = Start(scene =>
            {
                Floor(scene);
                // The fixed seed gives both runs the same numbers. Both branches below draw two
                // values per body, so the sequence stays in step whichever shape is made.
                var random = new GameRandom(7);
                for (var i = 0; i < 8; i++)
                {
                    var body = i % 2 == 0
                        ? Box(scene, new Vector3(random.Range(-2f, 2f), 1f + i, random.Range(-2f, 2f)))
                        : Ball(scene, new Vector3(random.Range(-2f, 2f), 1f + i, random.Range(-2f, 2f)));
                    body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 3f), random.Range(0f, 3f), 0f);
                    body.AngularVelocity = new Vector3(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f));
                    bodies.Add(body);
                }
            });
            host.Steps(500);
            return bodies.Select(b => (b.Position, b.Rotation)).ToArray();
        }

        // Positions and rotations are compared without a tolerance, so even a difference in the
        // last bit after 500 steps fails the test.
        Assert.Equal(Simulate(), Simulate());
    }
}
