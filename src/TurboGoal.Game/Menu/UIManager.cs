using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>A panel that starts hidden and is shown and hidden on request (a dialog's open and close buttons).</summary>
public sealed class UIManager : Component
{
    public GameObject? panelMenu;

    public bool IsShown => panelMenu is { ActiveSelf: true };

    protected override void Awake() => panelMenu?.SetActive(false);

    public void ShowMenu() => panelMenu?.SetActive(true);

    public void HideMenu() => panelMenu?.SetActive(false);
}
