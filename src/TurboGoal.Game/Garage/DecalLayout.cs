namespace TurboGoal.Game.Garage;

/// <summary>Where a decal lies on the body.</summary>
public enum DecalLayout
{
    /// <summary>Two stripes nose to tail over the roof.</summary>
    RacingStripes,
    /// <summary>One band down each flank.</summary>
    SideBand,
    /// <summary>A panel over the bonnet.</summary>
    HoodPanel,
    /// <summary>A number disc on each door.</summary>
    DoorNumber,
}
