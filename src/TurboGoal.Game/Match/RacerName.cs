using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>Reads and writes the racer name a car carries in its per-car statistics.</summary>
public static class RacerName
{
    public static string Of(GameObject? car) => RacerStatistics.Of(car)?.RacerName ?? string.Empty;

    public static void Set(GameObject car, string name)
    {
        var stats = car.GetComponent<RacerStatistics>() ?? car.AddComponent<RacerStatistics>();
        stats.RacerName = name;
    }
}
