using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Garage;

/// <summary>
/// A carousel of stadiums or balls: one model shown at a time, arrows to step, and lock, buy and select
/// buttons for the item shown. Purchases are paid from the wallet's coins, the one balance of the game,
/// and only when it covers the price.
/// </summary>
public sealed class StadiunSelect : Component
{
    public GameObject?[] stadiumModels = [];
    public int currentIndex;
    public Button? buyButton;
    public GameObject? selectButton, lockButton;
    public GameObject? nextButton, previousButton;
    public int buttonIndex = 1;
    public StadiumBlueprints[] stadiums = [];
    /// <summary>Returns from the carousel after a stadium is chosen (the menu's Back).</summary>
    public Action? back;

    protected override void Start()
    {
        Recheck();
        PrefKeys.SelectedStadium.SeedIfMissing(Prefs);
        Show();
    }

    protected override void Update() => UpdateUI();

    public bool Unlocked(int i) => i >= 0 && i < stadiums.Length && Catalogue.Owned(stadiums[i].name, stadiums[i].price, Prefs);

    public void UpdateUI()
    {
        if (currentIndex < 0 || currentIndex >= stadiums.Length) return;
        var open = Unlocked(currentIndex);
        lockButton?.SetActive(!open);
        selectButton?.SetActive(open);
        buyButton?.GameObject.SetActive(!open);
        if (buyButton is not null && !open) buyButton.Interactable = PlayerData.currency >= stadiums[currentIndex].price;
    }

    public void NextButton() => Step(+1);

    public void PreviousButton() => Step(-1);

    /// <summary>Buys the item shown, when the wallet covers its price, and chooses it.</summary>
    public void UnlockBall()
    {
        if (currentIndex < 0 || currentIndex >= stadiums.Length || Unlocked(currentIndex)) return;
        var b = stadiums[currentIndex];
        if (PlayerData.currency < b.price) return;
        PrefKeys.Unlocked(b.name).Raise(Prefs);
        PrefKeys.SelectedBall.Set(Prefs, currentIndex);
        b.isUnlocked = true;
        PlayerData.DeductCurrency(b.price);
    }

    public void SelectBallButton()
    {
        if (Unlocked(currentIndex)) PrefKeys.SelectedBall.Set(Prefs, currentIndex);
        else if (buyButton is not null) buyButton.Enabled = false;
    }

    /// <summary>Stores the stadium shown as the next match's, whichever entry of the list it is.</summary>
    public void SelectStadium()
    {
        if (!Unlocked(currentIndex)) return;
        PrefKeys.SelectedStadium.Set(Prefs, currentIndex);
        back?.Invoke();
    }

    private void Step(int by)
    {
        if (stadiumModels.Length == 0) return;
        currentIndex = ((currentIndex + by) % stadiumModels.Length + stadiumModels.Length) % stadiumModels.Length;
        buttonIndex += by;
        Show();
    }

    /// <summary>Shows the model of the item at <see cref="currentIndex"/> and hides the others.</summary>
    public void Show()
    {
        for (var i = 0; i < stadiumModels.Length; i++) stadiumModels[i]?.SetActive(i == currentIndex);
    }

    private void Recheck()
    {
        for (var i = 0; i < stadiums.Length; i++) stadiums[i].isUnlocked = Unlocked(i);
    }
}
