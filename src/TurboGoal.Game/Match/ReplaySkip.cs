using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// The skip control of a goal's celebration and replay: shown only while there is something to skip,
/// and pressed by touch, the mouse, its keys or its pad button.
/// </summary>
public sealed class ReplaySkip : Component
{
    public Football? football;
    public Button? button;

    protected override void Start()
    {
        if (button is not null) button.Pressed += Skip;
        Show(false);
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Pressed -= Skip;
    }

    protected override void Update() => Show(football is { IsDestroyed: false, CanSkip: true });

    public void Skip() => football?.SkipReplay();

    private void Show(bool on)
    {
        if (button is not null && !button.IsDestroyed && button.GameObject.ActiveSelf != on) button.GameObject.SetActive(on);
    }
}
