using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>Refreshes the shop's tiles each time its screen is shown, so prices and "Owned" follow the wallet.</summary>
public sealed class ShopOpened : Component
{
    public ItemShop? shop;

    protected override void OnEnable() => shop?.Leave();
}
