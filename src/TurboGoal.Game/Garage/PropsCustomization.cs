using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Garage;

/// <summary>The props screen: fits roof props on the showroom car and keeps the choice in "Props"; prop 0 is the bare roof.</summary>
public sealed class PropsCustomization : Component
{
    public Prefab[] props = [];
    public Transform? pos;
    public bool removeProp;
    public int currentIndex;
    public int startindex;
    public GameObject? toInstantiated;
    public Func<CarDress?> shownCar = () => null;
    public IReadOnlyList<CarDress> allCars = [];
    public Action? changed;

    protected override void Start() => StartRoutine(FitSaved());

    private IEnumerator<Wait?> FitSaved()
    {
        yield return Wait.Seconds(0.2f);
        if (PrefKeys.Props.Exists(Prefs) && !removeProp)
        {
            startindex = Catalogue.Checked(PrefKeys.Props.Get(Prefs), props.Length, Log, PrefKeys.Props.Key);
            currentIndex = startindex;
            foreach (var car in allCars) car.FitProp(startindex);
        }
        changed?.Invoke();
    }

    /// <summary>Fits prop <paramref name="index"/> and keeps it.</summary>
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

    public void BackButton()
    {
        startindex = Catalogue.Checked(PrefKeys.Props.Get(Prefs), props.Length, Log, PrefKeys.Props.Key);
        Fit(startindex);
    }

    public void RemoveProp() => Keep(0);

    private void Keep(int index)
    {
        if (index < 0 || index >= props.Length) return;
        Fit(index);
        PrefKeys.Props.Set(Prefs, index);
        startindex = index;
        foreach (var car in allCars) if (car.Prop != index) car.FitProp(index);
        changed?.Invoke();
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
