namespace TurboGoal.Game.Garage;

/// <summary>How a wheel's rim is drawn.</summary>
public enum WheelStyle
{
    /// <summary>Straight spokes through the hub.</summary>
    Spokes,
    /// <summary>A closed disc with a ring of holes.</summary>
    Dish,
    /// <summary>Thin spokes on a deep outer ring.</summary>
    Ring,
    /// <summary>Chunky tread blocks round a small hub.</summary>
    Offroad,
    /// <summary>Three wide blades, like a turbine.</summary>
    Turbine,
}
