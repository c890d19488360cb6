/*
 * Checks how colliders attach to bodies, where their shapes end up in the world and when changes
 * to them reach the simulation. Each scene is built in the callback given to Start, which stores
 * the objects in captured locals for the test to use afterwards. Edits made between steps, such as
 * adding, moving, disabling or destroying, are followed by Steps before their effect on the bodies
 * is checked.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

public sealed class ColliderTests
{
    [Fact]
    public void Child_colliders_are_shapes_of_the_parent_body_with_their_offset_rotation_and_scale()
    {
        RigidBody? body = null;
        BoxCollider? arm = null;
        CapsuleCollider? bar = null;
        using var host = Start(scene =>
        {
            var root = scene.CreateObject("Body", new Vector3(0f, 5f, 0f));
            root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            body = root.AddComponent<RigidBody>(b => b.UseGravity = false);
            var child = root.CreateChild("Arm", new Vector3(2f, 0f, 0f));
            child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            arm = child.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.5f, 0.5f));
            bar = root.CreateChild("Bar").AddComponent<CapsuleCollider>(c => { c.Direction = CapsuleCollider.Axis.Z; c.Height = 3f; c.Radius = 0.25f; });
        });

        Assert.Same(body, arm!.AttachedRigidBody);
        var bounds = arm.Bounds;
        // The child's offset of 2 is doubled by the root's scale, giving x = 4 at the root's
        // height of 5.
        AssertNear(new Vector3(4f, 5f, 0f), bounds.Center, 1e-3f);
        // The size (1, 0.5, 0.5) doubles to (2, 1, 1), and the quarter turn about z swaps x and y.
        // For the bar, height 3 becomes 6 along z and radius 0.25 becomes a width of 1.
        AssertNear(new Vector3(1f, 2f, 1f), bounds.Size, 0.05f);
        AssertNear(new Vector3(1f, 1f, 6f), bar!.Bounds.Size, 0.05f);
    }

    [Fact]
    public void A_body_rests_on_its_child_collider_where_the_child_is()
    {
        RigidBody? body = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            var root = scene.CreateObject("Body", new Vector3(0f, 4f, 0f));
            root.CreateChild("Foot", new Vector3(0f, -1f, 0f)).AddComponent<BoxCollider>();
            body = root.AddComponent<RigidBody>();
        });

        host.Steps(150);

        // The root has no collider of its own. The foot's centre rests 0.5 above the floor and the
        // root sits 1 above the foot, hence 1.5.
        Assert.Equal(1.5f, body!.Position.Y, 1);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_and_a_switched_off_one_stops_colliding()
    {
        BoxCollider? floor = null;
        RigidBody? box = null;
        using var host = Start(scene =>
        {
            floor = Floor(scene);
            box = Box(scene, new Vector3(0f, 0.5f, 0f));
        });
        Assert.Null(floor!.AttachedRigidBody);

        floor.Transform.Position = new Vector3(0f, -2.5f, 0f);
        host.Steps(60);
        // The floor's centre at -2.5 puts its top at -2, and the box's centre rests 0.5 above
        // that. The box must notice that its support has moved away and fall after it.
        Assert.Equal(-1.5f, box!.Position.Y, 1);
        AssertNear(new Vector3(0f, -2.5f, 0f), floor.Bounds.Center, 1e-3f);

        floor.Enabled = false;
        host.Steps(10);
        Assert.True(box.Position.Y < -1.6f);
        // A disabled collider has no shape in the world, so its bounds are the default value and
        // not the last known ones.
        Assert.Equal(default, floor.Bounds);
    }

    [Fact]
    public void Colliders_and_bodies_added_at_run_time_or_destroyed_take_effect_at_the_next_step()
    {
        RigidBody? box = null;
        GameObject? floor = null;
        using var host = Start(scene =>
        {
            floor = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
            box = scene.CreateObject("Box", new Vector3(0f, 2f, 0f)).AddComponent<RigidBody>();
        });
        // Both objects were built without colliders, so these are attached while the host is
        // already running and must still hold the box up.
        floor!.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        box!.GameObject.AddComponent(new BoxCollider());
        host.Steps(100);
        Assert.Equal(0.5f, box.Position.Y, 1);

        host.Scene!.Destroy(floor);
        host.Steps(20);
        // A centre below 0 means the box has passed the level where the floor's top was.
        Assert.True(box.Position.Y < 0f);

        host.Scene.Destroy(box.GameObject);
        host.Steps(1);
        Assert.Empty(host.Scene.Physics.Bodies);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_colliders_static()
    {
        RigidBody? body = null;
        BoxCollider? collider = null;
        using var host = Start(scene =>
        {
            var go = scene.CreateObject("Crate", new Vector3(0f, 3f, 0f));
            collider = go.AddComponent<BoxCollider>();
            body = go.AddComponent<RigidBody>();
        });
        host.Steps(5);
        host.Scene!.Destroy(body!);
        host.Steps(1);
        // The height is read after a step, once the removal has taken effect; from then on nothing
        // may move the crate, although it was falling until then.
        var height = collider!.Transform.Position.Y;

        host.Steps(20);

        Assert.Null(collider.AttachedRigidBody);
        Assert.Equal(height, collider.Transform.Position.Y);
        Assert.Equal(height, collider.Bounds.Center.Y, 3);
    }
}
