/*
 * Checks that RacerStatistics.Of, given a child of the car, finds the component on the parent
 * object, and that it returns null both for an object without one and for a null argument.
 */
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class RacerStatisticsTests
{
    [Fact]
    public void Racer_statistics_are_found_from_any_part_of_the_car()
    {
        using var host = HostFixture.Start(scene =>
        {
            var car = scene.CreateObject("Car");
            car.AddComponent<RacerStatistics>(s => s.RacerName = "Nova");
            car.CreateChild("Bumper");
        });
        var bumper = host.Scene!.Find("Bumper");
        Assert.Equal("Nova", RacerStatistics.Of(bumper)!.RacerName);
        Assert.Null(RacerStatistics.Of(host.Scene.CreateObject("Cone")));
        Assert.Null(RacerStatistics.Of(null));
    }
}
