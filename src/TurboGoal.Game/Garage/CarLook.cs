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
    /// the car's "CurrentBodyColor" and "CurrentRim", and the blue team hue as the underglow. Only what
    /// the player owns is worn: a stored choice of anything else gives the stock item, with a log line.
    /// </summary>
    public static CarLook Saved(Platform.Prefs.PreferenceStore prefs, DebugLog? log)
    {
        var model = CarModels.Checked(PrefKeys.SelectedVehicle.Get(prefs), log, PrefKeys.SelectedVehicle.Key);
        // Only a car the player owns drives out; a hand-edited choice of a locked one gets the starter.
        if (!CarModels.Owned(prefs, model))
        {
            log?.WarningOnce("SelectedVehicle=" + model.ToString(System.Globalization.CultureInfo.InvariantCulture), $"SelectedVehicle {model.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a car not yet bought: using car 0.");
            model = 0;
        }
        return ForModel(prefs, log, model);
    }

    /// <summary>Car <paramref name="model"/> as the player has tuned it (the showroom shows every car so).</summary>
    public static CarLook ForModel(Platform.Prefs.PreferenceStore prefs, DebugLog? log, int model) =>
        ForModel(prefs, log, model, SharedChoices.Read(prefs, log));

    /// <summary>Car <paramref name="model"/> as tuned, wearing the choices every car shares, read once for a whole showroom.</summary>
    public static CarLook ForModel(Platform.Prefs.PreferenceStore prefs, DebugLog? log, int model, SharedChoices shared)
    {
        var name = CarModels.All[model].Name;
        var parts = new int[FamilyCount];
        foreach (var family in Enum.GetValues<BodyPartFamily>())
        {
            var key = PrefKeys.BodyPartSelected(model, family);
            // Untuned, a car wears its factory kit.
            parts[(int)family] = Catalogue.Checked(key.Get(prefs, CarModels.All[model].KitPart(family)), VariantsPerFamily, log, key.Key);
        }
        var colour = OwnedPaint(prefs, log, PrefKeys.CurrentBodyColor(name), PaintCatalogue.BodyColors.Count, i => PaintCatalogue.OwnsBody(prefs, i, name));
        var rim = OwnedPaint(prefs, log, PrefKeys.CurrentRim(name), PaintCatalogue.Rims.Count, i => PaintCatalogue.OwnsRim(prefs, i, name));
        return new CarLook
        {
            Model = model,
            Parts = parts,
            Wheel = shared.Wheel,
            Prop = shared.Prop,
            Body = colour is { } c ? PaintCatalogue.BodyColour(c, model) : CarModels.All[model].Paint,
            Rim = rim is { } r ? PaintCatalogue.Rims[r].Color : null,
            Underglow = shared.Underglow,
            Decal = shared.Decal,
            Boost = shared.Boost,
        };
    }

    /// <summary>The choices that are the player's, not one car's: wheel, prop, decal, boost trail and team hue.</summary>
    public sealed record SharedChoices(int Wheel, int Prop, int Decal, int Boost, Color Underglow)
    {
        public static SharedChoices Read(Platform.Prefs.PreferenceStore prefs, DebugLog? log)
        {
            var wheel = Catalogue.Checked(PrefKeys.Wheels.Get(prefs), WheelCatalogue.All.Count, log, PrefKeys.Wheels.Key);
            if (!WheelCatalogue.Owned(prefs, wheel))
            {
                log?.WarningOnce("wheels=" + wheel.ToString(System.Globalization.CultureInfo.InvariantCulture), $"wheels {wheel.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a wheel not yet bought: using wheel 0.");
                wheel = 0;
            }
            var prop = Catalogue.Checked(PrefKeys.Props.Get(prefs), PropCatalogue.All.Count, log, PrefKeys.Props.Key);
            if (!PropCatalogue.Owned(prefs, prop))
            {
                log?.WarningOnce("Props=" + prop.ToString(System.Globalization.CultureInfo.InvariantCulture), $"Props {prop.ToString(System.Globalization.CultureInfo.InvariantCulture)} is a prop not yet owned: using the bare roof.");
                prop = 0;
            }
            return new SharedChoices(
                wheel,
                prop,
                OwnedItem(prefs, log, PrefKeys.SelectedDecal, DecalCatalogue.All.Select(d => (d.Name, d.Price)).ToList(), -1),
                Math.Max(0, OwnedItem(prefs, log, PrefKeys.SelectedBoost, BoostCatalogue.All.Select(b => (b.Name, b.Price)).ToList(), 0)),
                TeamColour(PrefKeys.BlueColor.TryGet(prefs, out var hue) ? hue : PrefKeys.BlueColor.Seed ?? 0f));
        }
    }

    /// <summary>
    /// A car's stored body colour or rim: null when none is stored or the one stored is not owned for
    /// that car (the car then wears its own), with a log line for the latter.
    /// </summary>
    private static int? OwnedPaint(Platform.Prefs.PreferenceStore prefs, DebugLog? log, IntPref key, int count, Func<int, bool> owned)
    {
        if (!key.TryGet(prefs, out var stored)) return null;
        var index = Catalogue.Checked(stored, count, log, key.Key);
        if (owned(index)) return index;
        log?.WarningOnce(key.Key + "=" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{key.Key} {index.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not bought for that car: using its own.");
        return null;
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
