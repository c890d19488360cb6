using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>
/// Shows the MREC when this object (a screen) is shown and puts it away when the screen goes. A screen
/// shown before the MREC is created (the first frame of its scene) shows it as soon as it exists; one
/// hidden by someone else while the screen is up (the search's end) stays hidden.
/// </summary>
public sealed class MrecWhileShown : Component
{
    public MrecLoader? mrec;

    private bool pending;

    protected override void OnEnable()
    {
        pending = true;
        ShowWhenReady();
    }

    protected override void Update() => ShowWhenReady();

    protected override void OnDisable()
    {
        pending = false;
        if (mrec is null || mrec.IsDestroyed || Scene.IsUnloaded || !mrec.IsShowing) return;
        mrec.HideMREC();
    }

    private void ShowWhenReady()
    {
        if (!pending || mrec is null || mrec.IsDestroyed || !mrec.IsCreated) return;
        pending = false;
        mrec.ShowMREC();
    }
}
