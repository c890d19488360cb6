using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Physics;

/// <summary>One scene's rigid-body world.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly PhysicsSettings settings;
    private readonly Clock clock;

    internal PhysicsWorld(PhysicsSettings settings, Clock clock)
    {
        this.settings = settings;
        this.clock = clock;
    }

    internal void Step(float dt) { }

    internal void DeliverContacts() { }

    public void Dispose() { }
}
