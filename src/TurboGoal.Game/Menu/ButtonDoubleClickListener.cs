using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Adds a double click to the button on the same object: a second click within
/// <see cref="doubleClickDuration"/> seconds of the first raises <see cref="onDoubleClick"/> (the
/// button's own click still happens for each), provided the button can still be pressed.
/// </summary>
public sealed class ButtonDoubleClickListener : Component
{
    public float doubleClickDuration = 0.4f;
    public event Action? onDoubleClick;
    public byte clicks;
    public float elapsedTime;
    public Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null) button.Clicked += OnClick;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Clicked -= OnClick;
    }

    public void OnClick()
    {
        // A click after the window closed (the frame's wait had not yet run) starts a new pair.
        if (clicks > 0 && elapsedTime > doubleClickDuration) Reset();
        clicks++;
        if (clicks == 1)
        {
            elapsedTime = 0f;
            return;
        }
        Reset();
        if (button is { Interactable: true }) onDoubleClick?.Invoke();
    }

    protected override void Update()
    {
        if (clicks != 1) return;
        // The player's hand keeps real time, whatever the game's time scale.
        elapsedTime += Time.UnscaledDeltaTime;
        if (elapsedTime > doubleClickDuration) Reset();
    }

    private void Reset()
    {
        clicks = 0;
        elapsedTime = 0f;
    }
}
