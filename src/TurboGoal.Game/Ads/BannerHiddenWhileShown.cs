using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>
/// Keeps a banner off the screen while this object is shown, for a screen whose buttons reach the edge
/// the banner sits on, and puts it back when the screen closes. A banner that turns up late (its load
/// finished while the screen was open) is put away too. Leaving the scene restores nothing: the next
/// scene shows its own ads.
/// </summary>
public sealed class BannerHiddenWhileShown : Component
{
    public BannerLoader? banner;

    private bool hidden;

    protected override void OnEnable() => HideIfShowing();

    protected override void Update() => HideIfShowing();

    protected override void OnDisable()
    {
        if (!hidden || banner is null || Scene.IsUnloaded) return;
        hidden = false;
        banner.ShowBanner();
    }

    private void HideIfShowing()
    {
        if (banner is null || !banner.IsShowing) return;
        banner.HideBanner();
        hidden = true;
    }
}
