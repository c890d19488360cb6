using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>The built settings screen, for what a caller shows, hides and wires: the panel, the screen's components and its focus.</summary>
public sealed class SettingsScreenParts
{
    public required GameObject Panel { get; init; }
    public required Settings Settings { get; init; }
    public required SoundControl Sound { get; init; }
    public required FocusNavigator Focus { get; init; }
    /// <summary>The controls screen opened from the settings' own Controls row; null where the caller offers it elsewhere.</summary>
    public ControlsScreenParts? Controls { get; init; }
}
