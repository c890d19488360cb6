using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>Shows, on start, a random variant of each family (the seeded game random), which varies the computer cars; nothing is stored.</summary>
public sealed class RandomTuning : Component
{
    public TuningCars TuningCar = new();
    public int FrontBumperSelected, RearBumperSelected, SideSkirtSelected, HoodSelected, RoofSelected, SpoilerSelected, WheelSelected;

    protected override void Start()
    {
        FrontBumperSelected = Pick(BodyPartFamily.FrontBumper);
        RearBumperSelected = Pick(BodyPartFamily.RearBumper);
        SideSkirtSelected = Pick(BodyPartFamily.SideSkirt);
        HoodSelected = Pick(BodyPartFamily.Hood);
        RoofSelected = Pick(BodyPartFamily.Roof);
        SpoilerSelected = Pick(BodyPartFamily.Spoiler);
        WheelSelected = Pick(BodyPartFamily.Wheel);
        TuningCar.ShowAll(FrontBumperSelected, RearBumperSelected, SideSkirtSelected, HoodSelected, RoofSelected, SpoilerSelected, WheelSelected);
    }

    private int Pick(BodyPartFamily family) => Random.Range(0, TuningCar.Count(family));
}
