using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>The car on the stand: which one is shown, its turning, its read-outs and the unlock checks.</summary>
public sealed partial class MenuManager
{
    /// <summary>Shows only the car at <see cref="vehicleIndex"/> and refreshes the screen.</summary>
    public void CycleVehicles()
    {
        vehicleIndex = CheckedVehicleIndex(vehicleIndex);
        // The new car faces the way the one before it faced.
        var facing = prevVehicleIndex >= 0 && prevVehicleIndex < menuVehicles.Length ? menuVehicles[prevVehicleIndex].vehicle?.Transform.Rotation : null;
        for (var i = 0; i < menuVehicles.Length; i++)
        {
            if (i == vehicleIndex && facing is { } turn && menuVehicles[i].vehicle is { } shown) shown.Transform.Rotation = turn;
            menuVehicles[i].vehicle?.SetActive(i == vehicleIndex);
        }
        UpdateUI();
    }

    /// <summary>Marks every car and stadium entry that is free or whose unlock flag is stored.</summary>
    public void CheckForUnlockedVehiclesAndTracks()
    {
        foreach (var v in menuVehicles) v.unlocked = Garage.Catalogue.Owned(v.name, v.price, Prefs);
        foreach (var t in menuTracks) t.unlocked = Garage.Catalogue.Owned(t.name, t.price, Prefs);
    }

    /// <summary>
    /// A stored car index that is not in the table (an older build's table, a hand-edited file) falls
    /// back to the first car instead of failing every later lookup.
    /// </summary>
    public int CheckedVehicleIndex(int index)
    {
        if (index >= 0 && index < menuVehicles.Length) return index;
        if (menuVehicles.Length > 0) Log.Warning($"SelectedVehicle {index.ToString(CultureInfo.InvariantCulture)} is not one of the {menuVehicles.Length.ToString(CultureInfo.InvariantCulture)} menu cars: using car 0.");
        return 0;
    }

    /// <summary>
    /// The stored car when it is the player's; a hand-edited choice of a car not bought gives the
    /// first car, the one the match then drives too.
    /// </summary>
    public int ChosenVehicleIndex()
    {
        var index = CheckedVehicleIndex(PrefKeys.SelectedVehicle.Get(Prefs));
        if (index >= menuVehicles.Length || Garage.Catalogue.Owned(menuVehicles[index].name, menuVehicles[index].price, Prefs)) return index;
        Log.WarningOnce("SelectedVehicle=" + index.ToString(CultureInfo.InvariantCulture), $"SelectedVehicle {index.ToString(CultureInfo.InvariantCulture)} is a car not yet bought: using car 0.");
        return 0;
    }

    /// <summary>The car on the stand now, or null.</summary>
    public GameObject? ShownCar => vehicleIndex >= 0 && vehicleIndex < menuVehicles.Length ? menuVehicles[vehicleIndex].vehicle : null;

    private void HideAllVehicles()
    {
        foreach (var v in menuVehicles) v.vehicle?.SetActive(false);
    }

    private void RotateShownVehicle()
    {
        if (!autoRotateVehicles || vehicleIndex < 0 || vehicleIndex >= menuVehicles.Length) return;
        if (menuVehicles[vehicleIndex].vehicle is not { } shown) return;
        // The tunable is a gentle five: read as tenths of a turn per minute it gives a showroom pace.
        var degrees = rotateSpeed * 6f * rotateDir * Time.DeltaTime;
        shown.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * shown.Transform.Rotation;
    }

    private void ShowVehicleReadouts()
    {
        if (vehicleIndex < 0 || vehicleIndex >= menuVehicles.Length) return;
        var v = menuVehicles[vehicleIndex];
        if (vehicleName is not null) vehicleName.Value = v.name;
        if (itemPrice is not null) itemPrice.Value = v.unlocked ? string.Empty : WalletBadge.Price(v.price);
        if (locked is not null) locked.Enabled = !v.unlocked;
    }
}
