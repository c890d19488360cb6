using System.Globalization;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The item shop's tiles as the shop stands: each one's price, "Owned" or "Equipped" line, and the
/// decal tile being tried on or worn in blue. The shop calls <see cref="Refresh"/> whenever it changes.
/// </summary>
public sealed class ShopShelf : Component
{
    public readonly record struct Entry(ItemShop.Kind Kind, int Index, Button Tile, Text Price);

    public ItemShop? shop;
    public List<Entry> tiles = new();
    /// <summary>The Buy button's caption: what it buys over its price.</summary>
    public Text? buyCaption;

    public void Refresh()
    {
        if (shop is null) return;
        foreach (var (kind, i, tile, price) in tiles)
        {
            var equipped = shop.Equipped(kind) == i;
            price.Value = equipped ? "Equipped" : shop.Owned(kind, i) ? "Owned" : ItemShop.PriceOf(kind, i).ToString("N0", CultureInfo.InvariantCulture);
            if (kind == ItemShop.Kind.Decal)
                tile.GetComponent<Image>()!.Color = equipped || (shop.pendingIndex == i && shop.pendingKind == kind) ? UiTheme.Blue : UiTheme.Muted;
        }
        if (buyCaption is not null && shop.pendingIndex >= 0)
            buyCaption.Value = WheelsPanel.BuyCaption(shop.pendingKind == ItemShop.Kind.Decal ? "decal" : "trail", ItemShop.PriceOf(shop.pendingKind, shop.pendingIndex));
    }
}
