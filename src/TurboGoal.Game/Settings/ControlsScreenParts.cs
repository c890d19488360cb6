using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>The built controls screen: its panel, the list of bindings, its focus and its Back button.</summary>
public sealed class ControlsScreenParts
{
    public required GameObject Panel { get; init; }
    public required ControlsList List { get; init; }
    public required FocusNavigator Focus { get; init; }
    public required Button Back { get; init; }
}
