namespace TurboGoal.Game.Garage;

/// <summary>The few silhouettes every car is built from; proportions and parts tell the cars of one shape apart.</summary>
public enum BodyShape
{
    /// <summary>Low two-door with a raked screen and a fastback.</summary>
    Coupe,
    /// <summary>Short and tall, with a square tail.</summary>
    Hatch,
    /// <summary>A flat doorstop with a bubble canopy.</summary>
    Wedge,
    /// <summary>A tall cab up front and an open bed behind it.</summary>
    Truck,
    /// <summary>An open tub under a roll cage.</summary>
    Buggy,
}
