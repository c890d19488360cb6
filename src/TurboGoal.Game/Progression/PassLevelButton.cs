using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>The widgets of one level of a pass track: label, lock, claim (its text and claimed mark), preview, the two backgrounds and the reward picture on its backdrop.</summary>
public sealed class PassLevelButton
{
    public required GameObject Root { get; init; }
    public required Text Label { get; init; }
    public required GameObject LockImage { get; init; }
    public required Button Claim { get; init; }
    public required Text ClaimText { get; init; }
    public required Image ClaimedMark { get; init; }
    public required Button Preview { get; init; }
    public required GameObject Blue { get; init; }
    public required GameObject Grey { get; init; }
    public required Image Picture { get; init; }
    /// <summary>The round backdrop behind the picture; optional.</summary>
    public Image? Backdrop { get; init; }
}
