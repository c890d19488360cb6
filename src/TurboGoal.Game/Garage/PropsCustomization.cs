using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The props screen: fits roof props on the showroom car and keeps the choice in "Props"; prop 0 is
/// the bare roof. Only a prop the player owns is kept: a locked one is only tried on, goes back to the
/// saved prop when the screen is left, and is bought here when it is sold for coins.
/// </summary>
public sealed class PropsCustomization : Component
{
    public Prefab[] props = [];
    public Transform? pos;
    public bool removeProp;
    public int currentIndex;
    public int startindex;
    public GameObject? toInstantiated;
    public Func<ICarDress?> shownCar = () => null;
    public IReadOnlyList<ICarDress> allCars = [];
    public Action? changed;

    protected override void Start() => StartRoutine(FitSaved());

    private IEnumerator<Wait?> FitSaved()
    {
        yield return Wait.Seconds(0.2f);
        if (PrefKeys.Props.Exists(Prefs) && !removeProp)
        {
            startindex = Saved();
            currentIndex = startindex;
            foreach (var car in allCars) car.FitProp(startindex);
        }
        changed?.Invoke();
    }

    public bool Owned(int index) => index >= 0 && index < props.Length && PropCatalogue.Owned(Prefs, index);

    /// <summary>The locked prop being tried on, or -1.</summary>
    public int TriedOn => Owned(currentIndex) ? -1 : currentIndex;

    /// <summary>Fits prop <paramref name="index"/> and keeps it when the player owns it.</summary>
    public void Prop1(int index)
    {
        Keep(index);
        removeProp = false;
    }

    public void Prop2() => Keep(1);
    public void Prop3() => Keep(2);
    public void Prop4() => Keep(3);
    public void Prop5() => Keep(4);
    public void Prop6() => Keep(5);
    public void Prop7() => Keep(6);
    public void Prop8() => Keep(7);
    public void Prop9() => Keep(8);
    public void Prop10() => Keep(9);
    public void Prop11() => Keep(10);
    public void Prop12() => Keep(11);

    public void PropPreview(int index) => Fit(index);

    /// <summary>Leaving the screen: the saved prop goes back on the car.</summary>
    public void BackButton()
    {
        startindex = Saved();
        Fit(startindex);
    }

    /// <summary>Buys the prop tried on when it is sold and the wallet covers its price, and keeps it; otherwise nothing changes.</summary>
    public void Buy()
    {
        var index = TriedOn;
        if (index < 0 || !PropCatalogue.ForSale(index) || PlayerData.currency < PropCatalogue.Price(index)) return;
        PlayerData.DeductCurrency(PropCatalogue.Price(index));
        PlayerData.Unlock(PropCatalogue.All[index].Name);
        Keep(index);
    }

    public void RemoveProp() => Keep(0);

    private void Keep(int index)
    {
        if (index < 0 || index >= props.Length) return;
        Fit(index);
        if (!Owned(index)) return;
        PrefKeys.Props.Set(Prefs, index);
        startindex = index;
        foreach (var car in allCars) if (car.Prop != index) car.FitProp(index);
        changed?.Invoke();
    }

    /// <summary>The stored prop, or the bare roof when the store names one that is not the player's.</summary>
    private int Saved()
    {
        var saved = Catalogue.Checked(PrefKeys.Props.Get(Prefs), props.Length, Log, PrefKeys.Props.Key);
        return Owned(saved) ? saved : 0;
    }

    private void Fit(int index)
    {
        if (index < 0 || index >= props.Length) return;
        currentIndex = index;
        if (shownCar() is not { } car) return;
        car.FitProp(index);
        pos = car.PropAnchor;
        toInstantiated = car.FittedProp;
        changed?.Invoke();
    }
}
