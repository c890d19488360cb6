using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Has Jitter build up front what it would otherwise build the first time play needs it, which in a
/// stadium is seconds into play: the narrow phase's solver for this thread, pooled arbiters and the
/// table that finds them, each body's contact set, the broad phase's free nodes, the lists of
/// continuous collision, and the lists an island split searches with.
/// Nothing is simulated; every arbiter and constraint made here is removed before the first step.
/// </summary>
internal static class JitterWarmup
{
    // A stadium keeps a few dozen touching pairs at once; the pool and the table get room well past that.
    internal const int Arbiters = 256;

    // A body touching more than this at once (the floor under the ball, a car and a wall) grows its set.
    internal const int ContactsPerBody = 8;

    // Tree nodes freed at once that the broad phase can take back without growing its stack.
    internal const int TreeNodes = 64;

    // Ids far above any Jitter hands out, so a warm-up arbiter never stands for a real pair.
    private const ulong FirstId = ulong.MaxValue - 2 * Arbiters;

    // Shapes of continuous bodies, and of the bodies they hit, swept at once in a step.
    internal const int SweptShapes = 16;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdShapes")]
    private static extern ref List<RigidBodyShape> SweptShapesOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodies")]
    private static extern ref List<JRigidBody> SweptBodiesOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodySet")]
    private static extern ref HashSet<JRigidBody> SweptBodySetOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdContacts")]
    private static extern ref List<Arbiter> SweptContactsOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdPairs")]
    private static extern ref Dictionary<ArbiterKey, Arbiter> SweptPairsOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(JRigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<JRigidBody> ConnectionsOf(JRigidBody body);

    /// <summary>Gives a new body's contact set and island links room; Jitter makes them empty.</summary>
    public static void Body(JRigidBody body)
    {
        ContactsOf(body).EnsureCapacity(ContactsPerBody);
        ConnectionsOf(body).EnsureCapacity(ContactsPerBody);
    }

    /// <summary>Once, before the first step, with <paramref name="first"/> and <paramref name="second"/> two of its moving bodies (the second may be missing).</summary>
    public static void World(World world, JRigidBody first, JRigidBody? second)
    {
        foreach (var body in world.RigidBodies) Body(body);
        Narrowphase();
        PoolArbiters(world, first);
        FreeTreeNodes(world);
        Sweeps(world);
        if (second is not null) SplitIsland(world, first, second);
    }

    // The deep-contact search keeps about 35 KB per thread, made the first time two shapes overlap deeply
    // (a car pressing into the ball). Two spheres would take a short cut, so a sphere and a box.
    private static void Narrowphase()
    {
        var a = SupportPrimitives.CreateSphere(1f);
        var b = SupportPrimitives.CreateBox(JVector.One);
        var turn = JQuaternion.Identity;
        var origin = JVector.Zero;
        var offset = new JVector(0.3f, 0.1f, 0f);
        NarrowPhase.MprEpa(in a, in b, in turn, in turn, in origin, in offset, out _, out _, out _, out _);
    }

    // Arbiters removed go back to Jitter's pool, and its table keeps the room they took.
    private static void PoolArbiters(World world, JRigidBody body)
    {
        var made = new Arbiter[Arbiters];
        for (var i = 0; i < Arbiters; i++)
        {
            var id = FirstId + 2 * (ulong)i;
            world.GetOrCreateArbiter(id, id + 1, body, body, out made[i]);
        }
        for (var i = Arbiters - 1; i >= 0; i--) world.Remove(made[i]);
    }

    // Shapes leave the broad phase's tree whenever a trigger is switched off or a body rebuilt; the
    // stack of freed nodes grows the first time more are free at once than it has room for.
    private static void FreeTreeNodes(World world)
    {
        var holder = world.CreateRigidBody();
        holder.MotionType = MotionType.Static;
        holder.Position = new JVector(0f, -1e5f, 0f);
        for (var i = 0; i < TreeNodes; i++) holder.AddShape(new SphereShape(0.1f), MassInertiaUpdateMode.Preserve);
        world.Remove(holder);
    }

    // Continuous collision makes a query, with its list of hits, per shape it sweeps, the first time it
    // sweeps that many; the query's type is Jitter's own, so it is reached by name. Extra queries idle.
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "The desktop's native build keeps Jitter whole and the lists' capacity.")]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2062", Justification = "The desktop's native build keeps Jitter whole.")]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The desktop's native build keeps the lists' capacity.")]
    private static void Sweeps(World world)
    {
        SweptShapesOf(world).EnsureCapacity(SweptShapes);
        SweptBodiesOf(world).EnsureCapacity(SweptShapes);
        SweptBodySetOf(world).EnsureCapacity(SweptShapes);
        SweptContactsOf(world).EnsureCapacity(SweptShapes);
        SweptPairsOf(world).EnsureCapacity(SweptShapes);

        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var queries = typeof(World).GetField("ccdQueries", Members)?.GetValue(world) as IList
            ?? throw new InvalidOperationException("Jitter's list of sweep queries was not found: the physics warm-up needs updating for this Jitter version.");
        var queryType = queries.GetType().GetGenericArguments()[0];
        var hitsField = queryType.GetField("Hits", Members)
            ?? throw new InvalidOperationException("Jitter's sweep query has no list of hits: the physics warm-up needs updating for this Jitter version.");
        while (queries.Count < SweptShapes) queries.Add(Activator.CreateInstance(queryType, world));
        foreach (var query in queries)
        {
            var hits = hitsField.GetValue(query)!;
            hits.GetType().GetProperty(nameof(List<int>.Capacity))!.SetValue(hits, SweptShapes);
        }
    }

    // Removing a link between two bodies searches the island with per-thread lists made on first use.
    private static void SplitIsland(World world, JRigidBody first, JRigidBody second)
    {
        var link = world.CreateConstraint<BallSocket>(first, second);
        world.Remove(link);
    }
}
