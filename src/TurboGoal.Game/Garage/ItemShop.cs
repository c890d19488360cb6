using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The item shop: decals and boost trails. Tapping an owned item equips it; tapping a locked one shows
/// it (a decal goes on the car on the stand) with its price, and Buy pays for it when the wallet covers
/// the price. Leaving the shop takes an unbought decal off again.
/// </summary>
public sealed class ItemShop : Component
{
    public enum Kind { Decal, Boost }

    public Button? buyButton;
    public Func<ICarDress?> shownCar = () => null;
    public IReadOnlyList<ICarDress> allCars = [];
    public Action? changed;

    public Kind pendingKind;
    /// <summary>The locked item shown, or -1.</summary>
    public int pendingIndex = -1;

    public static string NameOf(Kind kind, int i) => kind == Kind.Decal ? DecalCatalogue.All[i].Name : BoostCatalogue.All[i].Name;
    public static int PriceOf(Kind kind, int i) => kind == Kind.Decal ? DecalCatalogue.All[i].Price : BoostCatalogue.All[i].Price;
    public static int CountOf(Kind kind) => kind == Kind.Decal ? DecalCatalogue.All.Count : BoostCatalogue.All.Count;

    public bool Owned(Kind kind, int i) => i >= 0 && i < CountOf(kind) && Catalogue.Owned(NameOf(kind, i), PriceOf(kind, i), Prefs);

    public int Equipped(Kind kind) => (kind == Kind.Decal ? PrefKeys.SelectedDecal : PrefKeys.SelectedBoost).Get(Prefs);

    public void Pick(Kind kind, int i)
    {
        if (i < 0 || i >= CountOf(kind)) return;
        if (Owned(kind, i))
        {
            pendingIndex = -1;
            Equip(kind, i);
        }
        else
        {
            pendingKind = kind;
            pendingIndex = i;
            if (kind == Kind.Decal) shownCar()?.FitDecal(i);
        }
        Refresh();
    }

    /// <summary>Pays for the item shown and equips it; with too few coins nothing is taken.</summary>
    public void Buy()
    {
        if (pendingIndex < 0 || Owned(pendingKind, pendingIndex)) return;
        var price = PriceOf(pendingKind, pendingIndex);
        if (PlayerData.currency < price) return;
        PlayerData.DeductCurrency(price);
        PlayerData.Unlock(NameOf(pendingKind, pendingIndex));
        Equip(pendingKind, pendingIndex);
        pendingIndex = -1;
        Refresh();
    }

    /// <summary>Leaving: the decal on the car is the equipped one again.</summary>
    public void Leave()
    {
        pendingIndex = -1;
        var decal = Equipped(Kind.Decal);
        foreach (var car in allCars) if (car.Decal != decal) car.FitDecal(decal);
        Refresh();
    }

    private void Equip(Kind kind, int i)
    {
        if (kind == Kind.Boost)
        {
            PrefKeys.SelectedBoost.Set(Prefs, i);
            return;
        }
        // Tapping the equipped decal again takes it off.
        var next = Equipped(Kind.Decal) == i ? -1 : i;
        PrefKeys.SelectedDecal.Set(Prefs, next);
        foreach (var car in allCars) car.FitDecal(next);
    }

    private void Refresh()
    {
        if (buyButton is not null)
        {
            buyButton.GameObject.SetActive(pendingIndex >= 0);
            if (pendingIndex >= 0)
            {
                var price = PriceOf(pendingKind, pendingIndex);
                buyButton.Interactable = PlayerData.currency >= price;
            }
        }
        changed?.Invoke();
    }
}
