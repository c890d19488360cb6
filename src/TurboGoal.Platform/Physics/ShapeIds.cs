using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Gives each shape an id made from its collider's id. Jitter numbers shapes from one counter for the
/// whole process and makes the lower-numbered shape of a touching pair its first body, which decides
/// how the pair is solved, to the last bit. With Jitter's numbers that order depends on when each shape
/// happened to be built: a static shape that joins mid-play comes before or after a moving body's shape
/// depending on whether that body was last rebuilt before it, and a query that builds shapes early
/// changes that. Collider ids are handed out per world in the order colliders are switched on.
/// </summary>
internal static class ShapeIds
{
    // Far above any number Jitter's counter reaches and below the warm-up's arbiter ids, so our ids
    // never meet a shape Jitter numbered itself.
    internal const ulong First = 1UL << 62;

    // Static shapes come before moving ones, as they do when the whole scene is built before the first
    // step: a static collider added mid-play is then solved just like one that was there from the start.
    internal const ulong Moving = 1UL << 40;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = nameof(Shape.ShapeId))]
    private static extern ref ulong IdOf(Shape shape);

    /// <summary>Before <paramref name="shape"/> joins a body: it then keeps the id while it lives.</summary>
    public static void Assign(Shape shape, int colliderId, bool moving) =>
        IdOf(shape) = First + (moving ? Moving : 0UL) + (ulong)colliderId;
}
