using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The wheel screen: fits wheels on the showroom car, sells locked ones and keeps the choice in
/// "wheels". Only a wheel the player owns is ever saved; one only looked at goes back to the saved
/// wheel when the screen is left.
/// </summary>
public sealed class WheelSpawner : Component
{
    public Prefab[] wheels = [];
    public int currentIndex;
    public int startIndex;
    public WheelsBluePrints[] wheelsblueprints = [];
    public GameObject? infoImage, lockImage;
    public Button? buyButton;
    public Text? buyText;
    /// <summary>The car on the stand now, and every showroom car (a kept wheel goes on all of them).</summary>
    public Func<ICarDress?> shownCar = () => null;
    public IReadOnlyList<ICarDress> allCars = [];
    /// <summary>Called after every change, so the screen's cards can show the new state.</summary>
    public Action? changed;

    protected override void Start() => StartRoutine(FitSaved());

    private IEnumerator<Wait?> FitSaved()
    {
        yield return Wait.Seconds(0.1f);
        startIndex = Catalogue.Checked(PrefKeys.Wheels.Get(Prefs), wheelsblueprints.Length, Log, PrefKeys.Wheels.Key);
        if (!Unlocked(startIndex))
        {
            // Only a hand-edited save gets here; the match fits the stock wheel too.
            Log.WarningOnce("wheels=" + startIndex.ToString(CultureInfo.InvariantCulture), $"The stored wheel {startIndex.ToString(CultureInfo.InvariantCulture)} is not owned: the stock wheel is fitted.");
            startIndex = 0;
        }
        currentIndex = startIndex;
        Recheck();
        foreach (var car in allCars) car.FitWheel(startIndex);
        UpdateUI();
    }

    public bool Unlocked(int i) => i >= 0 && i < wheelsblueprints.Length && Catalogue.Owned(wheelsblueprints[i].name, wheelsblueprints[i].price, Prefs);

    /// <summary>Fits wheel <paramref name="index"/>; it is saved when the player owns it.</summary>
    public void Wheel1(int index) => Select(index);

    public void Wheel2() => Select(1);
    public void Wheel3() => Select(2);
    public void Wheel4() => Select(3);
    public void Wheel5() => Select(4);
    public void Wheel6() => Select(5);
    public void Wheel7() => Select(6);
    public void Wheel8() => Select(7);
    public void Wheel9() => Select(8);
    public void Wheel10() => Select(9);
    public void Wheel11() => Select(10);
    public void Wheel12() => Select(11);
    public void Wheel13() => Select(12);
    public void Wheel14() => Select(13);
    public void Wheel15() => Select(14);

    public void WheelPreview(int index)
    {
        Log.Info("enter");
        Fit(index);
    }

    /// <summary>Leaving the screen: the saved wheel goes back on the car.</summary>
    public void BackButton()
    {
        // Read again: the screen may not have started yet when the pass previews a wheel.
        startIndex = Catalogue.Checked(PrefKeys.Wheels.Get(Prefs), wheelsblueprints.Length, Log, PrefKeys.Wheels.Key);
        if (!Unlocked(startIndex)) startIndex = 0;
        Fit(startIndex);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!InList(currentIndex)) return;
        var b = wheelsblueprints[currentIndex];
        var open = Unlocked(currentIndex);
        if (open) Save();
        buyButton?.GameObject.SetActive(!open);
        infoImage?.SetActive(!open);
        lockImage?.SetActive(!open);
        if (buyText is not null) buyText.Value = open ? "Owned" : b.price.ToString("N0", CultureInfo.InvariantCulture);
        if (buyButton is not null) buyButton.Interactable = !open && PlayerData.currency >= b.price;
        changed?.Invoke();
    }

    /// <summary>Buys the wheel shown, when the wallet covers its price; otherwise nothing changes.</summary>
    public void Unlock()
    {
        if (!InList(currentIndex) || Unlocked(currentIndex)) return;
        var b = wheelsblueprints[currentIndex];
        if (PlayerData.currency < b.price) return;
        PrefKeys.Unlocked(b.name).Raise(Prefs);
        b.isUnlocked = true;
        Save();
        Recheck();
        PlayerData.DeductCurrency(b.price);
        UpdateUI();
    }

    public void Equip()
    {
        if (!InList(currentIndex)) return;
        if (!Unlocked(currentIndex))
        {
            if (buyButton is not null) buyButton.Interactable = false;
            return;
        }
        Save();
    }

    private void Select(int index)
    {
        if (!InList(index)) return;
        Fit(index);
        UpdateUI();
    }

    private void Fit(int index)
    {
        if (!InList(index)) return;
        currentIndex = index;
        shownCar()?.FitWheel(index);
    }

    private void Save()
    {
        PrefKeys.Wheels.Set(Prefs, currentIndex);
        startIndex = PrefKeys.Wheels.Get(Prefs);
        foreach (var car in allCars) if (car.Wheel != startIndex) car.FitWheel(startIndex);
    }

    private void Recheck()
    {
        for (var i = 0; i < wheelsblueprints.Length; i++) wheelsblueprints[i].isUnlocked = Unlocked(i);
    }

    private bool InList(int index) => index >= 0 && index < wheelsblueprints.Length;
}
