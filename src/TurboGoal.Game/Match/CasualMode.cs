using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>Marks a match scene (casual and ranked alike): stores "Casual" under "Mode" when it wakes.</summary>
public sealed class CasualMode : Component
{
    public const string Value = "Casual";

    protected override void Awake() => PrefKeys.Mode.Set(Prefs, Value);
}
