/*
 * Checks the scene queries: ray, line and sphere casts, sphere overlaps and the layer masks that
 * filter them. Most tests query the row of unit boxes built by Row, whose positions make the
 * expected distances easy to work out: a box's near face lies 0.5 before its centre. The row is
 * never stepped, so its colliders must be found as soon as the scene has been built.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

public sealed class QueryTests
{
    private const int DefaultMask = Layers.DefaultRaycastLayers;
    private const int AllMask = Layers.AllLayers;
    private const int FarOnly = 1 << 3;

    /// <summary>Unit boxes along +x: a trigger at 2, one on the ignore-raycast layer at 3, "Near" at 5, "Far" (layer 3) at 10, and a body "Crate" at 15 whose collider is a child.</summary>
    private static GameHost Row() => Start(scene =>
    {
        scene.CreateObject("Zone", new Vector3(2f, 0f, 0f)).AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var hidden = scene.CreateObject("Hidden", new Vector3(3f, 0f, 0f));
        hidden.Layer = Layers.IgnoreRaycast;
        hidden.AddComponent<BoxCollider>();
        scene.CreateObject("Near", new Vector3(5f, 0f, 0f)).AddComponent<BoxCollider>();
        var far = scene.CreateObject("Far", new Vector3(10f, 0f, 0f));
        far.Layer = 3;
        far.AddComponent<BoxCollider>();
        // The body sits on the parent and the collider on the child, so a hit can show which of
        // the two objects it reports.
        var crate = scene.CreateObject("Crate", new Vector3(15f, 0f, 0f));
        crate.AddComponent<RigidBody>(b => b.UseGravity = false);
        crate.CreateChild("Lid").AddComponent<BoxCollider>();
    });

    /// <summary>
    /// Distances run to the near face, so "Near" at 5 is hit at 4.5, and a length of 4 falls short
    /// of it. A mask of 0 selects no layer and finds nothing, even with triggers on.
    /// </summary>
    [Theory]
    [InlineData(DefaultMask, false, float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(FarOnly, false, float.PositiveInfinity, "Far", 9.5f)]
    [InlineData(DefaultMask, true, float.PositiveInfinity, "Zone", 1.5f)]
    [InlineData(AllMask, false, float.PositiveInfinity, "Hidden", 2.5f)]
    [InlineData(DefaultMask, false, 4f, null, 0f)]
    [InlineData(0, true, float.PositiveInfinity, null, 0f)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_choice_and_length_allow(int mask, bool triggers, float maxDistance, string? expected, float distance)
    {
        using var host = Row();

        // The direction has length 2 on purpose: distances must still come out in world units, 4.5
        // and not 2.25.
        var found = host.Scene!.Physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), out var hit, maxDistance, mask, triggers);

        Assert.Equal(expected is not null, found);
        if (!found) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(new Vector3(distance, 0f, 0f), hit.Point, 1e-3f);
        AssertNear(-Vector3.UnitX, hit.Normal, 1e-3f);
    }

    [Fact]
    public void A_hit_on_a_body_names_its_collider_body_and_transform_and_a_ray_ignores_what_it_starts_in()
    {
        using var host = Row();
        var physics = host.Scene!.Physics;

        Assert.True(physics.Raycast(new Vector3(12f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("Lid", hit.Collider.Name);
        Assert.Equal("Crate", hit.RigidBody!.Name);
        // The hit's transform is that of the body, not of the child that carries the collider.
        Assert.Equal("Crate", hit.Transform.GameObject.Name);

        // The ray starts at the centre of "Near", so that box is skipped and the next one is
        // reported.
        Assert.True(physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Equal("Far", hit.Collider.Name);
    }

    [Fact]
    public void A_line_cast_stops_at_its_end_and_sees_bodies_where_the_last_step_left_them()
    {
        RigidBody? ball = null;
        using var host = Start(scene => ball = Ball(scene, new Vector3(0f, 5f, 0f), gravity: false));
        var physics = host.Scene!.Physics;
        // The ball's top is at 5.5, which is 4.5 below the start of the line.
        Assert.True(physics.Linecast(new Vector3(0f, 10f, 0f), Vector3.Zero, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        ball!.Velocity = new Vector3(10f, 0f, 0f);
        // Ten steps at 10 m/s move the ball 2 along x, so the old line misses and the one at x = 2
        // hits.
        host.Steps(10);

        Assert.False(physics.Linecast(new Vector3(0f, 10f, 0f), Vector3.Zero, out _));
        Assert.True(physics.Linecast(new Vector3(2f, 10f, 0f), new Vector3(2f, 0f, 0f), out hit));
        // This line ends at y = 6, above the ball's top at 5.5.
        Assert.False(physics.Linecast(new Vector3(2f, 10f, 0f), new Vector3(2f, 6f, 0f), out _));
    }

    [Fact]
    public void An_overlap_sphere_returns_the_colliders_it_touches_on_its_layers()
    {
        using var host = Row();
        var physics = host.Scene!.Physics;

        Assert.Equal(["Near"], physics.OverlapSphere(new Vector3(6f, 0f, 0f), 1f).Select(c => c.Name));
        // "Hidden" is found without a mask being passed, so the overlap's default layers include
        // the one that rays ignore by default. The names are sorted so that the test doesn't
        // depend on the order of results.
        Assert.Equal(["Hidden", "Near"], physics.OverlapSphere(new Vector3(4f, 0f, 0f), 1f).Select(c => c.Name).Order());
        // The nearest point of "Near" is its edge at (5.5, 0.5), about 1.21 from the centre and so
        // outside the radius of 1.
        Assert.Empty(physics.OverlapSphere(new Vector3(6f, 1.6f, 0f), 1f));

        // The leftover null shows that the buffer is cleared before it is filled: if it stayed,
        // reading the names below would throw.
        var buffer = new List<Collider> { null! };
        Assert.Equal(2, physics.OverlapSphere(new Vector3(2f, 0f, 0f), 1.2f, buffer, AllMask, hitTriggers: true));
        Assert.Equal(["Hidden", "Zone"], buffer.Select(c => c.Name).Order());
        // "Far" is on layer 3, which this mask leaves out, so the count is 0 and the earlier
        // results are gone from the buffer.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(10f, 0f, 0f), 1f, buffer, Layers.Mask(0, 1)));
        Assert.Empty(buffer);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        using var host = Row();

        Assert.True(host.Scene!.Physics.SphereCast(new Vector3(0f, 0.3f, 0f), 0.5f, Vector3.UnitX, out var hit));

        Assert.Equal("Near", hit.Collider.Name);
        // The distance is how far the sphere's centre travels: its front meets the face at 4.5
        // when the centre is at 4. The contact point itself lies on the face.
        Assert.Equal(4f, hit.Distance, 2);
        AssertNear(-Vector3.UnitX, hit.Normal, 1e-2f);
        Assert.Equal(4.5f, hit.Point.X, 2);
    }

    [Fact]
    public void Layer_masks_are_built_from_layer_numbers()
    {
        Assert.Equal(0b1001, Layers.Mask(0, 3));
        Assert.False(Layers.Contains(Layers.DefaultRaycastLayers, Layers.IgnoreRaycast));
        Assert.True(Layers.Contains(Layers.DefaultRaycastLayers, Layers.Default));
        // Layers run from 0 to 31. In C# a shift of an int by 32 wraps round to a shift by 0, so
        // without the check layer 32 would quietly select layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(32));
    }
}
