using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>Marks the control a screen gives the focus to when it opens.</summary>
public sealed class FocusFirst : Component
{
}
