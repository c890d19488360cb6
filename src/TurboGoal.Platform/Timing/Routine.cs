using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>
/// A handle on a running routine. Several copies of one routine may run side by side. The scheduler
/// reuses what it keeps of a finished routine for the next one; a handle kept after its routine ended
/// still reads as finished, and stopping it stops nothing else.
/// </summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineState? state;
    private readonly int generation;

    internal Routine(RoutineState? state, Component owner)
    {
        this.state = state;
        generation = state?.Generation ?? 0;
        Owner = owner;
    }

    /// <summary>The component that started it; none for a default handle.</summary>
    public Component? Owner { get; }

    public bool IsRunning => Live is { IsRunning: true };

    /// <summary>The state while it still belongs to this routine, not to a later one.</summary>
    internal RoutineState? Live => state is not null && state.Generation == generation ? state : null;

    public bool Equals(Routine other) => state == other.state && generation == other.generation;
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(state, generation);
    public static bool operator ==(Routine a, Routine b) => a.Equals(b);
    public static bool operator !=(Routine a, Routine b) => !a.Equals(b);
}
