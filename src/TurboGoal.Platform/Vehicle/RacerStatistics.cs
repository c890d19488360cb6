using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Per-car statistics of the racing kit, on the car's root. The match uses only the racer name the
/// race flow gives every car, shown on the joining panel and in the scorer banners.
/// </summary>
public sealed class RacerStatistics : Component
{
    private string racerName = "";

    public string RacerName
    {
        get => racerName;
        set => racerName = value ?? "";
    }

    /// <summary>The statistics of the car <paramref name="part"/> belongs to (the object itself or a parent), or null.</summary>
    public static RacerStatistics? Of(GameObject? part) =>
        part is null || part.IsDestroyed ? null : part.GetComponent<RacerStatistics>() ?? part.GetComponentInParent<RacerStatistics>();
}
