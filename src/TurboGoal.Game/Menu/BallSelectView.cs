using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Shows the ball carousel's panel and ball while the menu is in its ball state, with the car off the
/// stand; the menu has no panel of its own for that state. Lives on an object that stays active.
/// </summary>
public sealed class BallSelectView : Component
{
    public MenuManager? manager;
    public GameObject? panel;
    public GameObject?[] balls = [];
    public Action? opened;
    private bool shown;

    protected override void Update()
    {
        if (manager is null || panel is null) return;
        var want = manager.state == MenuManager.State.BallSelect;
        if (want == shown) return;
        shown = want;
        panel.SetActive(want);
        // The screen it was opened from stays behind it: out of sight, and out of the pointer's way.
        if (want) foreach (var screen in manager.Panels) screen?.SetActive(false);
        var car = manager.vehicleIndex >= 0 && manager.vehicleIndex < manager.menuVehicles.Length ? manager.menuVehicles[manager.vehicleIndex].vehicle : null;
        car?.SetActive(!want);
        if (want && panel.GetComponent<Garage.StadiunSelect>() is { } carousel)
        {
            // The carousel opens on the ball the player plays with.
            carousel.currentIndex = Garage.BallCatalogue.Chosen(manager.Engine.Prefs, null);
            carousel.Show();
        }
        else foreach (var ball in balls) ball?.SetActive(false);
        if (want) opened?.Invoke();
    }
}
