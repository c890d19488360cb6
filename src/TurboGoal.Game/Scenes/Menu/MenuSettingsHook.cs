using TurboGoal.Game.Ads;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Settings;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Puts the settings screen into the menu. The menu's state machine shows and hides the screen's
/// holder; the screen keeps its own focus, and its Back (the button, Escape, B) applies the settings
/// and returns through <see cref="MenuManager.Back"/> to the screen settings was opened from.
/// </summary>
public static class MenuSettingsHook
{
    public const string HolderName = "Settings Holder";

    public static GameObject Build(GameObject canvas, MenuManager manager, BannerLoader? banner = null)
    {
        var holder = MenuLook.Screen(canvas, HolderName, null);
        // The shade covers the header too; it catches the pointer so the header cannot be clicked through it.
        holder.Transform.GetChild(0).GameObject.GetComponent<Platform.Ui.Image>()!.RaycastTarget = true;
        var parts = SettingsScreen.Build(holder, manager.Back, withControls: true);
        // Shown with its holder: the holder is what the state machine switches.
        parts.Panel.SetActive(true);
        manager.settingsOwnBackKey = true;
        // The screen's Back button sits where the menu's banner does.
        holder.AddComponent<BannerHiddenWhileShown>(b => b.banner = banner);
        return holder;
    }
}
