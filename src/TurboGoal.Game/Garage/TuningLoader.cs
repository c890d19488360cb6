using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>Shows, on start, the variant of each family saved for car <see cref="CarNumber"/> (its factory kit when none is saved); a saved variant the car lacks shows variant 0.</summary>
public sealed class TuningLoader : Component
{
    public TuningCars TuningCar = new();
    public int CarNumber;
    public int FrontBumperSelected, RearBumperSelected, SideSkirtSelected, HoodSelected, RoofSelected, SpoilerSelected, WheelSelected;

    protected override void Start()
    {
        FrontBumperSelected = Read(BodyPartFamily.FrontBumper);
        RearBumperSelected = Read(BodyPartFamily.RearBumper);
        SideSkirtSelected = Read(BodyPartFamily.SideSkirt);
        HoodSelected = Read(BodyPartFamily.Hood);
        RoofSelected = Read(BodyPartFamily.Roof);
        SpoilerSelected = Read(BodyPartFamily.Spoiler);
        WheelSelected = Read(BodyPartFamily.Wheel);
        TuningCar.ShowAll(FrontBumperSelected, RearBumperSelected, SideSkirtSelected, HoodSelected, RoofSelected, SpoilerSelected, WheelSelected);
    }

    private int Read(BodyPartFamily family)
    {
        var key = PrefKeys.BodyPartSelected(CarNumber, family);
        var kit = CarNumber >= 0 && CarNumber < CarModels.All.Count ? CarModels.All[CarNumber].KitPart(family) : 0;
        // Checked quietly: the car's build has already logged a stored variant outside the list.
        var stored = key.Get(Prefs, kit);
        return stored >= 0 && stored < TuningCar.Count(family) ? stored : 0;
    }
}
