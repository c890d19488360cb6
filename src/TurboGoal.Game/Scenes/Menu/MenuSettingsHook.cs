using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Where the settings screen goes into the menu: <see cref="Build"/> fills the menu's settings panel.
/// The panel is shown and hidden by the menu's state machine; Back (the screen's button, Escape, B)
/// returns through <see cref="MenuManager.Back"/> to the screen settings was opened from.
/// </summary>
public static class MenuSettingsHook
{
    public static GameObject Build(GameObject canvas, MenuManager manager) =>
        // HOOK: the settings screen replaces this placeholder once it lands.
        ComingScreens.Settings(canvas, manager);
}
