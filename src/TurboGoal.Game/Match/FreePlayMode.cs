using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>Marks the free-play scene: stores "FreePlay" under "Mode" when it wakes.</summary>
public sealed class FreePlayMode : Component
{
    public const string Value = "FreePlay";

    protected override void Awake() => PrefKeys.Mode.Set(Prefs, Value);
}
