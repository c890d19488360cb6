using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Opens the menu on a named screen once it has started (for screenshots: --menu-screen). The name is
/// a state's name, any case; an unknown name is logged and the menu stays on its first screen.
/// </summary>
public sealed class MenuScreenOpener : Component
{
    public string screen = string.Empty;

    private bool done;

    protected override void Update()
    {
        if (done) return;
        done = true;
        var manager = GetComponent<MenuManager>();
        if (manager is null) return;
        if (!Enum.TryParse<MenuManager.State>(screen, ignoreCase: true, out var state) || !Enum.IsDefined(state) || int.TryParse(screen, out _))
        {
            Log.Warning($"There is no menu screen named '{screen}'. Screens: {string.Join(", ", Enum.GetNames<MenuManager.State>())}.");
            return;
        }
        manager.state = state;
        // The name panel would cover the screen that was asked for.
        FindObjectOfType<PlayerName>()?.namePanel?.SetActive(false);
        if (state == MenuManager.State.Loading && manager.loadingBar is not null) manager.loadingBar.FillAmount = 0.6f;
        manager.UpdateUI();
    }
}
