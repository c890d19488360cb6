using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Physics;

/// <summary>A shape that collides, or with <see cref="IsTrigger"/> only reports overlaps.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
