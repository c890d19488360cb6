using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// Shows or hides a HUD's on-screen controls as the touch-controls setting says. Auto shows them once
/// the player touches or clicks one of them and hides them again at the next key or pad press, so a
/// keyboard or pad player sees a clean screen. Hidden controls stay where they are and keep answering
/// to their keys; only their look is cleared, so the layout and every binding work as before.
/// </summary>
public sealed class TouchControlsVisibility : Component
{
    /// <summary>The object whose buttons, wheels and sticks are the touch controls (a HUD canvas).</summary>
    public GameObject? controls;

    private readonly List<(Graphic Graphic, Color Color)> graphics = new();
    private readonly HashSet<Selectable> selectables = new();
    private bool hidden;
    private bool touchedLast;

    public bool ControlsShown => !hidden;

    protected override void Start()
    {
        if (controls is null) return;
        foreach (var selectable in controls.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            selectables.Add(selectable);
            foreach (var graphic in selectable.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphics.Add((graphic, graphic.Color));
        }
        Apply(Wanted());
    }

    protected override void LateUpdate() => Apply(Wanted());

    private bool Wanted()
    {
        switch (TouchControlsMode.Read(Prefs))
        {
            case TouchControlsMode.On: return true;
            case TouchControlsMode.Off: return false;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && Engine.Ui.SelectableAt(Scene, touch.Position) is { } hit && selectables.Contains(hit)) touchedLast = true;
        }
        if (Input.AnyKeyDown || Input.AnyPadButtonDown) touchedLast = false;
        return touchedLast;
    }

    private void Apply(bool show)
    {
        if (show == !hidden) return;
        hidden = !show;
        foreach (var (graphic, color) in graphics)
        {
            if (graphic.IsDestroyed) continue;
            graphic.Color = show ? color : color.WithAlpha(0f);
        }
    }

    protected override void OnDestroy() => Apply(true);
}
