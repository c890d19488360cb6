using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TurboGoal.Platform.Physics;

// Ray, line, sphere casts and overlaps. A collider that contains the start of a cast is not hit.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int queryMask;
    private bool queryTriggers;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (disposed || length < 1e-9f || !(maxDistance > 0f)) return false;
        SyncStructure();
        var unit = direction / length;
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), limit, rayPre, rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, ColliderOf((RigidBodyShape)proxy!)!);
        return true;
    }

    /// <summary>The collider nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, hitTriggers);

    /// <summary>Sweeps a sphere along the ray; the hit is the first collider it touches, <see cref="RaycastHit.Distance"/> how far the centre travelled.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (disposed || length < 1e-9f || !(maxDistance > 0f) || !(radius > 0f)) return false;
        SyncStructure();
        var unit = (direction / length).ToJitter();
        var position = origin.ToJitter();
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.SweepCastSphere(radius, in position, in unit, limit, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        // Jitter's normal points from the sphere towards what it hit.
        hit = new RaycastHit(pointB.ToNumerics(), -Vector3.Normalize(normal.ToNumerics()), lambda, ColliderOf((RigidBodyShape)proxy!)!);
        return true;
    }

    /// <summary>Colliders that overlap the sphere. Allocates the array: use the list overload on hot paths.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, hitTriggers);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap the sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        results.Clear();
        if (disposed || !(radius > 0f)) return 0;
        SyncStructure();
        var box = new JBoundingBox((center - new Vector3(radius)).ToJitter(), (center + new Vector3(radius)).ToJitter());
        candidates.Clear();
        world.DynamicTree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) continue;
            if (!Accepts(collider, layerMask, hitTriggers)) continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position - center.ToJitter();
            if (NarrowPhase.Overlap(in sphere, in shape, in orientation, in position)) results.Add(collider);
        }
        candidates.Clear();
        return results.Count;
    }

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        Layers.Contains(layerMask, collider.GameObject.Layer) && (hitTriggers || !collider.IsTrigger);

    private bool RayFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape) is { } collider && Accepts(collider, queryMask, queryTriggers);

    // A zero normal means the ray started inside the shape.
    private static bool RayAccept(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    private static bool SweepAccept(DynamicTree.SweepCastResult result) => result.Lambda > 0f;
}
