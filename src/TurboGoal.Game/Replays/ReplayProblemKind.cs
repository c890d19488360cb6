/*
 * Sorts replay failures by cause; several ReplayProblem messages can share one kind.
 */
namespace TurboGoal.Game.Replays;

public enum ReplayProblemKind
{
    Empty,
    TooLarge,
    NotAReplay,
    Damaged,
    Unreadable,
    OtherVersion,
    DoesNotReproduce,
}
