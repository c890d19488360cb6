using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// What the garage changes on a car it shows: the wheels, the roof prop and the decal, refitted on the
/// spot, and the paint, rim and glow materials the colour screens tint. The scene builders dress every
/// car and hand the garage's components the dresses they work on.
/// </summary>
public interface ICarDress
{
    /// <summary>The name of the glow under a car in its side's colour.</summary>
    const string UnderglowName = "Underglow";

    /// <summary>The garage car whose body this is.</summary>
    int Model { get; }
    int Wheel { get; }
    int Prop { get; }
    int Decal { get; }
    Transform PropAnchor { get; }
    GameObject? FittedProp { get; }
    Material Paint { get; }
    Material Rim { get; }
    Material Glow { get; }

    /// <summary>A rim colour that wins over the fitted wheel's own.</summary>
    Color? RimOverride { get; set; }

    void FitWheel(int wheel);
    void FitProp(int prop);
    void FitDecal(int decal);
}
