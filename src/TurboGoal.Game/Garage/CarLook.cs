using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// Everything that makes one car look like itself: the model, the variant of each tuning family, the
/// wheel, the roof prop, the body and rim colours, the finish and the underglow. Indices are always
/// inside their lists; the readers check them.
/// </summary>
public sealed class CarLook
{
    /// <summary>Variants of every tuning family: 0 is the stock part.</summary>
    public const int VariantsPerFamily = 3;
    public static readonly int FamilyCount = Enum.GetValues<BodyPartFamily>().Length;

    public int Model { get; init; }
    public int[] Parts { get; init; } = new int[FamilyCount];
    public int Wheel { get; init; }
    public int Prop { get; init; }
    /// <summary>Null: the paint the car is built with.</summary>
    public Color? Body { get; init; }
    /// <summary>Null: the wheel's own rim colour.</summary>
    public Color? Rim { get; init; }
    public float Gloss { get; init; } = 0.85f;
    public float Metal { get; init; } = 0.45f;
    /// <summary>-1: no decal.</summary>
    public int Decal { get; init; } = -1;
    public int Boost { get; init; }
    /// <summary>Null: no underglow.</summary>
    public Color? Underglow { get; init; }

    public int Part(BodyPartFamily family) => Parts[(int)family];

    /// <summary>The stock car 0 with no extras: the look every car had before the garage.</summary>
    public static CarLook Stock { get; } = new();

    /// <summary>
    /// The player's saved choices: "SelectedVehicle", the car's seven tuning keys, "wheels", "Props",
    /// the car's "CurrentBodyColor" and "CurrentRim", and the blue team hue as the underglow.
    /// </summary>
    public static CarLook Saved(Platform.Prefs.PreferenceStore prefs, DebugLog? log)
    {
        var model = CarModels.Checked(PrefKeys.SelectedVehicle.Get(prefs), log, PrefKeys.SelectedVehicle.Key);
        // Only a car the player owns drives out; a hand-edited choice of a locked one gets the starter.
        if (!Catalogue.Owned(CarModels.All[model].Name, CarModels.All[model].Price, prefs))
        {
            log?.Warning($"SelectedVehicle {model.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a car not yet bought: using car 0.");
            model = 0;
        }
        var look = ForModel(prefs, log, model);
        if (WheelCatalogue.Owned(prefs, look.Wheel)) return look;
        log?.Warning($"wheels {look.Wheel.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a wheel not yet bought: using wheel 0.");
        return new CarLook { Model = look.Model, Parts = look.Parts, Prop = look.Prop, Body = look.Body, Rim = look.Rim, Underglow = look.Underglow, Decal = look.Decal, Boost = look.Boost };
    }

    /// <summary>Car <paramref name="model"/> as the player has tuned it (the showroom shows every car so).</summary>
    public static CarLook ForModel(Platform.Prefs.PreferenceStore prefs, DebugLog? log, int model)
    {
        var name = CarModels.All[model].Name;
        var parts = new int[FamilyCount];
        foreach (var family in Enum.GetValues<BodyPartFamily>())
        {
            var key = PrefKeys.BodyPartSelected(model, family);
            // Untuned, a car wears its factory kit.
            parts[(int)family] = Catalogue.Checked(key.Get(prefs, CarModels.All[model].KitPart(family)), VariantsPerFamily, log, key.Key);
        }
        Color? body = PrefKeys.CurrentBodyColor(name).TryGet(prefs, out var colour)
            ? PaintCatalogue.BodyColour(Catalogue.Checked(colour, PaintCatalogue.BodyColors.Count, log, PrefKeys.CurrentBodyColor(name).Key), model)
            : CarModels.All[model].Paint;
        Color? rim = PrefKeys.CurrentRim(name).TryGet(prefs, out var rimIndex)
            ? PaintCatalogue.Rims[Catalogue.Checked(rimIndex, PaintCatalogue.Rims.Count, log, PrefKeys.CurrentRim(name).Key)].Color
            : null;
        return new CarLook
        {
            Model = model,
            Parts = parts,
            Wheel = Catalogue.Checked(PrefKeys.Wheels.Get(prefs), WheelCatalogue.All.Count, log, PrefKeys.Wheels.Key),
            Prop = Catalogue.Checked(PrefKeys.Props.Get(prefs), PropCatalogue.All.Count, log, PrefKeys.Props.Key),
            Body = body,
            Rim = rim,
            Underglow = TeamColour(PrefKeys.BlueColor.TryGet(prefs, out var hue) ? hue : PrefKeys.BlueColor.Seed ?? 0f),
            Decal = OwnedItem(prefs, log, PrefKeys.SelectedDecal, DecalCatalogue.All.Select(d => (d.Name, d.Price)).ToList(), -1),
            Boost = Math.Max(0, OwnedItem(prefs, log, PrefKeys.SelectedBoost, BoostCatalogue.All.Select(b => (b.Name, b.Price)).ToList(), 0)),
        };
    }

    /// <summary>
    /// A computer car's look: any model, wheel, prop and decal, and the team's colour on the body and
    /// the underglow so the sides stay readable. The car's <see cref="RandomColor"/> turns the body
    /// into a random shade and finish of that colour when the car starts.
    /// </summary>
    public static CarLook Random(GameRandom random, Color teamColour) => new()
    {
        Model = random.Range(0, CarModels.All.Count),
        Wheel = random.Range(0, WheelCatalogue.All.Count),
        // Half the computer cars go bare-roofed: a crowd of props costs frames and hides the cars' shapes.
        Prop = random.Chance(0.5f) ? 0 : random.Range(1, PropCatalogue.All.Count),
        Body = teamColour,
        Decal = random.Range(-1, DecalCatalogue.All.Count),
        Underglow = teamColour,
    };

    /// <summary>
    /// A stored decal or boost trail: <paramref name="none"/> when nothing is stored; an index outside the
    /// list or of an item not owned falls back to <paramref name="none"/> with a log line.
    /// </summary>
    private static int OwnedItem(Platform.Prefs.PreferenceStore prefs, DebugLog? log, IntPref key, IReadOnlyList<(string Name, int Price)> items, int none)
    {
        var stored = key.Get(prefs);
        if (stored == none) return none;
        if (stored < 0 || stored >= items.Count)
        {
            log?.WarningOnce(key.Key + "=" + stored.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{key.Key} {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not one of the {items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} entries: using none.");
            return none;
        }
        if (Catalogue.Owned(items[stored].Name, items[stored].Price, prefs)) return stored;
        log?.WarningOnce(key.Key + "=" + stored.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{key.Key} {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)} is an item not yet owned: using none.");
        return none;
    }

    /// <summary>A team colour: the hue in degrees at full saturation and value.</summary>
    public static Color TeamColour(float hueDegrees) => Color.FromHsv(hueDegrees / 360f, 1f, 1f);
}
