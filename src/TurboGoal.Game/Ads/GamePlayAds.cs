using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>Shows the banner of a match or training scene when the scene starts.</summary>
public sealed class GamePlayAds : Component
{
    public BannerLoader? bannerad;

    protected override void Start() => bannerad?.ShowBanner();
}
