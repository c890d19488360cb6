using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The wheel slider: tries wheel models on the player's car. The slider's value is kept under
/// "WheelIndex"; the chosen wheel of the garage ("wheels") is left alone, so a try-on is never a purchase.
/// </summary>
public sealed class WheelsCustomization : Component
{
    /// <summary>The car the slider dresses; unset, the car tagged "Player".</summary>
    public ICarDress? dress;

    public void ChangeWheelsBySlider(int index)
    {
        if (index < 0 || index >= WheelCatalogue.All.Count)
        {
            Log.Warning($"Wheel slider {index.ToString(CultureInfo.InvariantCulture)} is not one of the {WheelCatalogue.All.Count.ToString(CultureInfo.InvariantCulture)} wheels: nothing changed.");
            return;
        }
        PrefKeys.WheelIndex.Set(Prefs, index);
        Log.Info("WheelIndex " + PrefKeys.WheelIndex.Get(Prefs).ToString(CultureInfo.InvariantCulture));
        (dress ?? FindWithTag(Tags.Player)?.GetComponent<WheelsGetting>()?.dress)?.FitWheel(index);
    }
}
