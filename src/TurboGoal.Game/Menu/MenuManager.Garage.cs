using System.Globalization;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The garage side of the menu: choosing and buying cars through one confirmation prompt, body colours
/// and rims for the shown car with a basket, and the stat bars. Nothing is taken from the wallet
/// unless the balance covers the price at the moment of paying.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The dressed stand-ins of <see cref="menuVehicles"/>, same order: their materials are the ones the colours paint.</summary>
    public ICarDress[] showroom = [];
    public Image? speed, accel, handling, braking;
    public Text? promptTitle, promptText, basketText;
    public Button? accept, cancel;
    public Text[] colorPriceTexts = [], rimPriceTexts = [];
    /// <summary>Called when the wheel screen is left: the wheel and prop screens undo their unsaved previews.</summary>
    public Action? wheelsLeft;
    /// <summary>Called when the item shop is left: an unbought decal comes off the car.</summary>
    public Action? shopLeft;

    public int selectedColorID = -1, selectedRimID = -1, selectedUpgradeID = -1;
    public int bodyColPrice, rimPrice, upgradePrice, incartCr;
    private Platform.Core.Color? lastCol, lastRim;
    private Action? promptAction;

    private ICarDress? ShownDress => vehicleIndex >= 0 && vehicleIndex < showroom.Length ? showroom[vehicleIndex] : null;
    private MenuVehicle? ShownVehicle => vehicleIndex >= 0 && vehicleIndex < menuVehicles.Length ? menuVehicles[vehicleIndex] : null;

    /// <summary>Shows car <paramref name="a"/> on the stand (the pass's preview of a car reward); the car keeps its own paint.</summary>
    public void car(int a)
    {
        prevVehicleIndex = vehicleIndex;
        vehicleIndex = CheckedVehicleIndex(a);
        CycleVehicles();
    }

    /// <summary>The ball carousel, opened from the item shop.</summary>
    public void BallSelectPanel() => Go(State.BallSelect);

    /// <summary>Keeps the shown car as the player's; a locked car is only looked at, never chosen.</summary>
    public void ChooseVehicle()
    {
        if (ShownVehicle is not { unlocked: true }) return;
        PrefKeys.SelectedVehicle.Set(Prefs, vehicleIndex);
    }

    /// <summary>Opens the purchase prompt for the car or stadium shown or, in the customise screen, for the basket.</summary>
    public void Buy()
    {
        ButtonSFX();
        var (price, thing) = state switch
        {
            State.VehicleSelect when ShownVehicle is { unlocked: false } v => (v.price, "buy this vehicle"),
            State.TrackSelect when Entry is { unlocked: false } t => (t.price, "buy this track"),
            State.Customize when incartCr > 0 => (incartCr, "make this purchase"),
            _ => (-1, string.Empty),
        };
        if (price < 0) return;
        if (PlayerData.currency < price)
        {
            CreatePromptPanel("NOT ENOUGH COINS", "You do not have enough coins to " + thing);
            promptAction = null;
            cancel?.GameObject.SetActive(false);
            return;
        }
        var verb = state switch
        {
            State.VehicleSelect => "purchase this vehicle",
            State.TrackSelect => "purchase this track",
            _ => "make this purchase",
        };
        CreatePromptPanel("CONFIRM ACTION", "Do you really want to " + verb + "?");
        promptAction = AcceptPrompt;
        cancel?.GameObject.SetActive(true);
    }

    /// <summary>The prompt's accept button: pays and grants when the prompt offered a purchase, else only closes.</summary>
    public void PromptAccepted()
    {
        var action = promptAction;
        promptAction = null;
        if (action is null) ClosePromptPanel();
        else action();
    }

    public void AcceptPrompt()
    {
        if (state == State.VehicleSelect && ShownVehicle is { unlocked: false } v && Pay(v.price))
        {
            v.unlocked = true;
            PrefKeys.Unlocked(v.name).Raise(Prefs);
        }
        else if (state == State.TrackSelect && Entry is { unlocked: false } t && Pay(t.price))
        {
            t.unlocked = true;
            PrefKeys.Unlocked(t.name).Raise(Prefs);
        }
        else if (state == State.Customize && incartCr > 0 && Pay(incartCr))
        {
            if (selectedColorID >= 0) ApplyColorCustomization(selectedColorID, vehicleIndex);
            if (selectedRimID >= 0) ApplyRimCustomization(selectedRimID, vehicleIndex);
            ClearSelections();
            ClosePromptPanel();
            Back();
            return;
        }
        ClosePromptPanel();
    }

    public void CreatePromptPanel(string title, string prompt)
    {
        if (promptTitle is not null) promptTitle.Value = title;
        if (promptText is not null) promptText.Value = prompt;
        promptPanel?.SetActive(true);
    }

    public void ClosePromptPanel()
    {
        promptPanel?.SetActive(false);
        promptAction = null;
        UpdateUI();
        RefreshGarage();
    }

    /// <summary>Selects body colour <paramref name="c"/> (its ID) for the shown car, to try on before paying.</summary>
    public void SelectColor(int c)
    {
        ButtonSFX();
        if (ShownDress is not { } dress || ShownVehicle is not { } car) return;
        lastCol ??= dress.Paint.Color;
        for (var i = 0; i < PaintCatalogue.BodyColors.Count; i++)
        {
            var item = PaintCatalogue.BodyColors[i];
            if (item.ID != c) continue;
            selectedColorID = i;
            bodyColPrice = OwnsColor(i, car.name) ? 0 : item.Price;
            dress.Paint.Color = PaintCatalogue.BodyColour(i, vehicleIndex);
        }
        RefreshGarage();
    }

    public void SelectRim(int r)
    {
        ButtonSFX();
        if (ShownDress is not { } dress || ShownVehicle is not { } car) return;
        lastRim ??= dress.Rim.Color;
        for (var i = 0; i < PaintCatalogue.Rims.Count; i++)
        {
            var item = PaintCatalogue.Rims[i];
            if (item.ID != r) continue;
            selectedRimID = i;
            rimPrice = OwnsRim(i, car.name) ? 0 : item.Price;
            dress.Rim.Color = item.Color;
        }
        RefreshGarage();
    }

    /// <summary>Keeps owned selections without paying; an unpaid one stays a preview and is undone on the way out.</summary>
    public void ApplyCustomizationChanges()
    {
        if (incartCr > 0) return;
        if (selectedColorID >= 0) ApplyColorCustomization(selectedColorID, vehicleIndex);
        if (selectedRimID >= 0) ApplyRimCustomization(selectedRimID, vehicleIndex);
        ClearSelections();
        Back();
    }

    public void ApplyColorCustomization(int bodyCol, int tovehicleIndex)
    {
        if (tovehicleIndex < 0 || tovehicleIndex >= menuVehicles.Length || bodyCol < 0 || bodyCol >= PaintCatalogue.BodyColors.Count) return;
        var name = menuVehicles[tovehicleIndex].name;
        PrefKeys.BodyColor(PaintCatalogue.BodyColors[bodyCol].ID, name).Raise(Prefs);
        PrefKeys.CurrentBodyColor(name).Set(Prefs, bodyCol);
        if (tovehicleIndex < showroom.Length) showroom[tovehicleIndex].Paint.Color = PaintCatalogue.BodyColour(bodyCol, tovehicleIndex);
        if (tovehicleIndex == vehicleIndex) lastCol = null;
    }

    public void ApplyRimCustomization(int rimIndex, int tovehicleIndex)
    {
        if (tovehicleIndex < 0 || tovehicleIndex >= menuVehicles.Length || rimIndex < 0 || rimIndex >= PaintCatalogue.Rims.Count) return;
        var name = menuVehicles[tovehicleIndex].name;
        PrefKeys.VehicleRim(PaintCatalogue.Rims[rimIndex].ID, name).Raise(Prefs);
        PrefKeys.CurrentRim(name).Set(Prefs, rimIndex);
        if (tovehicleIndex < showroom.Length)
        {
            showroom[tovehicleIndex].RimOverride = PaintCatalogue.Rims[rimIndex].Color;
            showroom[tovehicleIndex].Rim.Color = PaintCatalogue.Rims[rimIndex].Color;
        }
        if (tovehicleIndex == vehicleIndex) lastRim = null;
    }

    /// <summary>Puts back the look from before an unpaid selection and empties the basket.</summary>
    public void RevertCustomizationChanges()
    {
        if (ShownDress is { } dress)
        {
            if (lastCol is { } body) dress.Paint.Color = body;
            if (lastRim is { } rim) dress.Rim.Color = rim;
        }
        ClearSelections();
    }

    /// <summary>Colour 0 and rim 0 come with every car; the others once bought for that car.</summary>
    public bool OwnsColor(int index, string car) => PaintCatalogue.OwnsBody(Prefs, index, car);
    public bool OwnsRim(int index, string car) => PaintCatalogue.OwnsRim(Prefs, index, car);

    /// <summary>Stat bars ease toward the shown car's stats (a third of the way each third of a second).</summary>
    public void LerpStats()
    {
        if (ShownVehicle is not { } v) return;
        var t = Math.Min(Time.DeltaTime * 3f, 1f);
        EaseBar(speed, v.speed, t);
        EaseBar(accel, v.acceleration, t);
        EaseBar(handling, v.handling, t);
        EaseBar(braking, v.braking, t);
    }

    private static void EaseBar(Platform.Ui.Image? bar, float value, float t)
    {
        if (bar is not null) bar.FillAmount = Math.Clamp(bar.FillAmount + (value - bar.FillAmount) * t, 0f, 1f);
    }

    /// <summary>The garage read-outs of the screen shown: the car's buttons, the basket and the item prices.</summary>
    public void RefreshGarage()
    {
        if (IsDestroyed || Scene.IsUnloaded) return;
        var v = ShownVehicle;
        var owned = v is { unlocked: true };
        if (state == State.VehicleSelect)
        {
            selectVehicleButton?.SetActive(owned);
            customizeButton?.SetActive(owned);
            buyVehicleButton?.SetActive(!owned);
        }
        if (state != State.Customize || v is null) return;
        incartCr = bodyColPrice + rimPrice + upgradePrice;
        for (var i = 0; i < colorPriceTexts.Length && i < PaintCatalogue.BodyColors.Count; i++)
            colorPriceTexts[i].Value = OwnsColor(i, v.name) ? "Owned" : PaintCatalogue.BodyColors[i].Price.ToString("N0", CultureInfo.InvariantCulture);
        for (var i = 0; i < rimPriceTexts.Length && i < PaintCatalogue.Rims.Count; i++)
            rimPriceTexts[i].Value = OwnsRim(i, v.name) ? "Owned" : PaintCatalogue.Rims[i].Price.ToString("N0", CultureInfo.InvariantCulture);
        apply?.SetActive(incartCr < 1 && (selectedColorID >= 0 || selectedRimID >= 0));
        buy?.SetActive(incartCr > 0);
        if (basketText is not null) basketText.Value = WalletBadge.Price(incartCr);
    }

    /// <summary>Takes <paramref name="price"/> from the wallet only when the balance covers it: it never goes below zero.</summary>
    private static bool Pay(int price)
    {
        if (price < 0 || PlayerData.currency < price) return false;
        PlayerData.DeductCurrency(price);
        return true;
    }

    private void ClearSelections()
    {
        selectedColorID = selectedRimID = selectedUpgradeID = -1;
        bodyColPrice = rimPrice = upgradePrice = incartCr = 0;
        lastCol = lastRim = null;
    }
}
