using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>One entry of a pass reward list (wheels, props, decals, boost items): its unlock key, lock picture and button.</summary>
public sealed class PassItem
{
    public string name = string.Empty;
    public GameObject? lockImage;
    public Button? button;
    /// <summary>Set in the scene: unlocked from the start.</summary>
    public bool unlocked;
}
