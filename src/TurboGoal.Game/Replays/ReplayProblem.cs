/*
 * Pairs each kind of problem with the line shown for it, through factories that build a new value
 * on each use; being a record, two with the same kind and message are equal.
 */
namespace TurboGoal.Game.Replays;

/// <summary>Why a replay file is not played, as one line for the list.</summary>
public sealed record ReplayProblem(ReplayProblemKind Kind, string Message)
{
    public static ReplayProblem Empty => new(ReplayProblemKind.Empty, "empty file");
    public static ReplayProblem TooLarge => new(ReplayProblemKind.TooLarge, "too large to be a replay");
    public static ReplayProblem NotAReplay => new(ReplayProblemKind.NotAReplay, "not a replay");
    public static ReplayProblem Damaged => new(ReplayProblemKind.Damaged, "damaged");
    /// <summary>
    /// Shares the Damaged kind, so code that goes by Kind treats both alike, yet it is not equal to
    /// Damaged because the message differs.
    /// </summary>
    public static ReplayProblem Truncated => new(ReplayProblemKind.Damaged, "damaged (cut short)");
    public static ReplayProblem Unreadable(string why) => new(ReplayProblemKind.Unreadable, "cannot be read: " + why);
    public static ReplayProblem OtherVersion(string version) => new(ReplayProblemKind.OtherVersion, $"made by version {version}");
    public static ReplayProblem UnknownStadium(string scene) => new(ReplayProblemKind.Damaged, $"damaged (no stadium '{scene}')");
    public static ReplayProblem DoesNotReproduce => new(ReplayProblemKind.DoesNotReproduce, "does not replay the match that was played");

    public override string ToString() => Message;
}
