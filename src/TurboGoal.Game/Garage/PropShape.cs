/*
 * Names the silhouette a prop model carries, with None for the bare roof.
 */
namespace TurboGoal.Game.Garage;

/// <summary>The roof props' shapes.</summary>
public enum PropShape
{
    None,
    Antenna,
    Cone,
    Crown,
    SharkFin,
    Halo,
    Flag,
    Horns,
    Star,
    TopHat,
    Propeller,
    Trophy,
    Duck,
}
