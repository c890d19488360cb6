/*
 * Holds a car's tuning parts as arrays of variant records and switches which variant is visible. A
 * caller such as TuningLoader or RandomTuning bounds its choice with Count, then passes seven
 * indices to ShowAll, which hands each family to Show. Show changes only the active state of
 * objects already referenced here; the selection itself is not remembered, so callers keep their
 * own indices.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

// The variant records of the seven tuning families: one object per variant (four for a wheel set).

public sealed class FrontBumperParts { public GameObject? FrontBumper; }

public sealed class RearBumperParts { public GameObject? RearBumper; }

public sealed class SideSkirtParts { public GameObject? SideSkirt; }

public sealed class HoodsParts { public GameObject? Hood; }

public sealed class RoofsParts { public GameObject? Roof; }

public sealed class SpoilersParts { public GameObject? Spoiler; }

/// <summary>
/// One variant is a whole set: Show switches the four corners together, and a corner left null is
/// skipped.
/// </summary>
public sealed class WheelsParts { public GameObject? WheelFR, WheelRR, WheelFL, WheelRL; }

/// <summary>A car's name and every variant of its seven families.</summary>
public sealed class TuningCars
{
    public string CarName = string.Empty;
    /// <summary>
    /// A variant's number is its position in its family's array, and TuningLoader reads that number
    /// from the preferences, so reordering entries changes what an existing save shows.
    /// </summary>
    public FrontBumperParts[] FrontBumpers = [];
    public RearBumperParts[] RearBumpers = [];
    public SideSkirtParts[] SideSkirts = [];
    public HoodsParts[] Hoods = [];
    public RoofsParts[] Roofs = [];
    public SpoilersParts[] spoilers = [];
    public WheelsParts[] Wheels = [];

    /// <summary>How many variants family <paramref name="family"/> has.</summary>
    public int Count(Progression.BodyPartFamily family) => family switch
    {
        Progression.BodyPartFamily.FrontBumper => FrontBumpers.Length,
        Progression.BodyPartFamily.RearBumper => RearBumpers.Length,
        Progression.BodyPartFamily.SideSkirt => SideSkirts.Length,
        Progression.BodyPartFamily.Hood => Hoods.Length,
        Progression.BodyPartFamily.Roof => Roofs.Length,
        Progression.BodyPartFamily.Spoiler => spoilers.Length,
        _ => Wheels.Length,
    };

    /// <summary>Hides every variant of the family, then shows variant <paramref name="selected"/> (four corners for wheels).</summary>
    /// <summary>Shows one variant of each of the seven families, in the families' order.</summary>
    public void ShowAll(int frontBumper, int rearBumper, int sideSkirt, int hood, int roof, int spoiler, int wheel)
    {
        Show(Progression.BodyPartFamily.FrontBumper, frontBumper);
        Show(Progression.BodyPartFamily.RearBumper, rearBumper);
        Show(Progression.BodyPartFamily.SideSkirt, sideSkirt);
        Show(Progression.BodyPartFamily.Hood, hood);
        Show(Progression.BodyPartFamily.Roof, roof);
        Show(Progression.BodyPartFamily.Spoiler, spoiler);
        Show(Progression.BodyPartFamily.Wheel, wheel);
    }

    /// <summary>
    /// An index outside the family leaves it with nothing visible: with three hoods, 3 or -1 hides
    /// all three. An empty family accepts 0 and does nothing.
    /// </summary>
    public void Show(Progression.BodyPartFamily family, int selected)
    {
        // Wheels must be handled before Objects is called, because its default arm returns the
        // spoilers, whereas the default arm of Count is the wheels.
        if (family == Progression.BodyPartFamily.Wheel)
        {
            foreach (var w in Wheels) w.WheelFL?.SetActive(false);
            foreach (var w in Wheels) w.WheelFR?.SetActive(false);
            foreach (var w in Wheels) w.WheelRL?.SetActive(false);
            foreach (var w in Wheels) w.WheelRR?.SetActive(false);
            if (selected < 0 || selected >= Wheels.Length) return;
            var s = Wheels[selected];
            s.WheelFL?.SetActive(true);
            s.WheelFR?.SetActive(true);
            s.WheelRL?.SetActive(true);
            s.WheelRR?.SetActive(true);
            return;
        }
        var variants = Objects(family);
        // Hiding comes first, so the chosen variant ends up active even if another entry refers to
        // the same object.
        foreach (var v in variants) v?.SetActive(false);
        if (selected >= 0 && selected < variants.Length) variants[selected]?.SetActive(true);
    }

    /// <summary>
    /// Builds a new array on each call, keeping the family's order and its null entries so that
    /// positions still match the selected index.
    /// </summary>
    private GameObject?[] Objects(Progression.BodyPartFamily family) => family switch
    {
        Progression.BodyPartFamily.FrontBumper => [.. FrontBumpers.Select(p => p.FrontBumper)],
        Progression.BodyPartFamily.RearBumper => [.. RearBumpers.Select(p => p.RearBumper)],
        Progression.BodyPartFamily.SideSkirt => [.. SideSkirts.Select(p => p.SideSkirt)],
        Progression.BodyPartFamily.Hood => [.. Hoods.Select(p => p.Hood)],
        Progression.BodyPartFamily.Roof => [.. Roofs.Select(p => p.Roof)],
        _ => [.. spoilers.Select(p => p.Spoiler)],
    };
}
