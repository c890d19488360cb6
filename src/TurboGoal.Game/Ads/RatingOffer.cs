using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>
/// The rating button's presence: shown while the prompt may still be asked, gone once it has been
/// asked in this run or answered, so the button never does nothing. Sits on the button's screen.
/// </summary>
public sealed class RatingOffer : Component
{
    public ADSManager? ads;
    public GameObject? button;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (ads is null || button is null || button.IsDestroyed) return;
        var wanted = ads.MayAskForRating;
        if (button.ActiveSelf != wanted) button.SetActive(wanted);
    }
}
