using System.Globalization;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// What the wheels and props screen shows: each tile's price, "Owned" or "Fitted" line and its
/// highlight, the prop locks, and the prop's Buy button or the pass level that grants it. The two
/// pickers call <see cref="Refresh"/> whenever their choice changes; the Buy buttons call the buys.
/// </summary>
public sealed class WheelsPanel : Component
{
    private static readonly Color PassColour = new(0.6f, 0.75f, 1f);

    public WheelSpawner? wheels;
    public PropsCustomization? props;
    public Button[] wheelTiles = [];
    public Text[] wheelPrices = [];
    public Button[] propTiles = [];
    public Text[] propPrices = [];
    public GameObject[] propLocks = [];
    public Button? propBuy;
    /// <summary>The Buy buttons' captions: what each buys over its price.</summary>
    public Text? wheelBuyCaption, propBuyCaption;
    public Text? passHint;
    /// <summary>Called after a buy, so the header's balance follows at once.</summary>
    public Action? bought;

    public void Refresh()
    {
        if (wheels is not null)
            for (var i = 0; i < wheelTiles.Length && i < wheelPrices.Length; i++)
            {
                var owned = wheels.Unlocked(i);
                wheelPrices[i].Value = owned ? (i == wheels.startIndex ? "Fitted" : "Owned") : WheelCatalogue.All[i].Price.ToString("N0", CultureInfo.InvariantCulture);
                Highlight(wheelTiles[i], i == wheels.currentIndex);
            }
        if (wheels is not null && wheelBuyCaption is not null && wheels.currentIndex >= 0 && wheels.currentIndex < WheelCatalogue.All.Count)
            wheelBuyCaption.Value = BuyCaption("wheels", WheelCatalogue.All[wheels.currentIndex].Price);
        if (props is null) return;
        for (var i = 0; i < propTiles.Length && i < propPrices.Length && i < propLocks.Length; i++)
        {
            var owned = props.Owned(i);
            propPrices[i].Value = PropLine(i, owned, i == props.startindex);
            propPrices[i].Color = owned || !PropCatalogue.FromPass(i) ? UiTheme.Gold : PassColour;
            propLocks[i].SetActive(!owned);
            Highlight(propTiles[i], i == props.currentIndex);
        }
        var tried = props.TriedOn;
        var sold = tried >= 0 && PropCatalogue.ForSale(tried);
        if (propBuy is not null)
        {
            propBuy.GameObject.SetActive(sold);
            if (sold)
            {
                propBuy.Interactable = PlayerData.currency >= PropCatalogue.Price(tried);
                if (propBuyCaption is not null) propBuyCaption.Value = BuyCaption("prop", PropCatalogue.Price(tried));
            }
        }
        if (passHint is not null)
            passHint.Value = tried >= 0 && !sold ? "Win it on pass level " + PropCatalogue.PassLevel(tried).ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    /// <summary>Buys the wheel tried on; the focus goes back to its tile, as the Buy button goes.</summary>
    public void BuyWheel()
    {
        if (wheels is null) return;
        wheels.Unlock();
        bought?.Invoke();
        FocusTile(wheelTiles, wheels.currentIndex);
    }

    /// <summary>Buys the prop tried on; the focus goes back to its tile.</summary>
    public void BuyProp()
    {
        if (props is null) return;
        props.Buy();
        bought?.Invoke();
        FocusTile(propTiles, props.currentIndex);
    }

    /// <summary>Leaving the screen takes off whatever was only tried on.</summary>
    public void Leave()
    {
        wheels?.BackButton();
        props?.BackButton();
    }

    /// <summary>A Buy button's two lines: what it buys, then its price in coins.</summary>
    public static string BuyCaption(string what, int price) => "Buy " + what + "\n" + WalletBadge.Price(price);

    /// <summary>A prop tile's line: fitted, owned, its price, or the pass level that grants it.</summary>
    public static string PropLine(int i, bool owned, bool fitted)
    {
        if (fitted && owned) return "Fitted";
        if (owned) return PropCatalogue.Price(i) == 0 && !PropCatalogue.FromPass(i) ? "Free" : "Owned";
        return PropCatalogue.FromPass(i) ? "Pass lv " + PropCatalogue.PassLevel(i).ToString(CultureInfo.InvariantCulture) : PropCatalogue.Price(i).ToString("N0", CultureInfo.InvariantCulture);
    }

    private static void Highlight(Button tile, bool current) => tile.GetComponent<Image>()!.Color = current ? UiTheme.Blue : UiTheme.Muted;

    private void FocusTile(Button[] tiles, int index)
    {
        // The menu's focus lives on the canvas above the screens.
        if (index >= 0 && index < tiles.Length) GetComponentInParent<FocusNavigator>()?.FocusOn(tiles[index]);
    }
}
