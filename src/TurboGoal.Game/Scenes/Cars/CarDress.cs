/*
 * Assembles a car's visible parts on a chassis and lets wheels, roof prop, decal and paint be
 * changed afterwards. Build is the only way in: it sets the body mesh and paint, creates the
 * tuning parts, then runs the same Fit methods that later callers use. Each Fit method destroys
 * what it fitted before, so one wheel set, one prop and at most one decal are held at a time. The
 * material instances are shared between the parts of one car, so changing a colour on one of them
 * shows on each part that uses it.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>
/// The visible car on a chassis: the body of one model, every variant of the seven tuning families
/// (one shown each), the wheel models in the four wheel holders, the roof prop, and the team glow
/// (the underglow and the team band) in its side's colour over the paint the player chose.
/// Its materials belong to this car alone, so repainting it repaints nothing else.
/// </summary>
public sealed class CarDress : ICarDress
{
    private readonly Transform[] wheelHolders;
    /// <summary>
    /// Entry i is the model standing in wheelHolders[i], null until the first FitWheel. The array
    /// has four entries, so a dress given more than four holders would index past its end.
    /// </summary>
    private readonly GameObject?[] fittedWheels = new GameObject?[4];

    private CarDress(int model, MeshRenderer body, Transform[] wheelHolders, Transform propAnchor)
    {
        Model = model;
        Body = body;
        this.wheelHolders = wheelHolders;
        PropAnchor = propAnchor;
    }

    /// <summary>
    /// Fixed for the life of the dress, because the body, part, decal and team band meshes are all
    /// picked by it; another model needs a new Build.
    /// </summary>
    public int Model { get; }
    public MeshRenderer Body { get; }
    public Transform PropAnchor { get; }
    public TuningCars Tuning { get; } = new();
    public Material Paint { get; } = new("Car Paint") { Glossiness = 0.85f, Metallic = 0.45f };
    public Material Trim { get; } = new("Car Trim", new Color(0.05f, 0.06f, 0.08f)) { Glossiness = 0.9f };
    public Material Lamps { get; } = new("Car Lamps", new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(1f, 0.92f, 0.7f) };
    public Material Tyre { get; } = new("Tyre", new Color(0.09f, 0.09f, 0.1f)) { Glossiness = 0.45f, Metallic = 0.3f };
    public Material Rim { get; } = new("Rim", new Color(0.78f, 0.8f, 0.84f)) { Glossiness = 0.9f, Metallic = 0.8f };
    public Material Accent { get; } = new("Prop Accent");
    public Material PropMain { get; } = new("Prop Main") { Glossiness = 0.7f };
    public Material Glow { get; } = new("Underglow") { Unlit = true };
    public Material DecalPaint { get; } = new("Decal") { Glossiness = 0.8f };
    public GameObject? FittedDecal { get; private set; }
    public int Decal { get; private set; } = -1;
    public const string UnderglowName = ICarDress.UnderglowName;
    public const string TeamBandName = "Team Band";
    public GameObject? Underglow { get; private set; }
    public GameObject? TeamBand { get; private set; }
    public GameObject? FittedProp { get; private set; }
    public int Wheel { get; private set; } = -1;
    public int Prop { get; private set; } = -1;
    /// <summary>
    /// Setting this repaints nothing by itself: FitWheel reads it, so the rims change at the next
    /// fitting. Null means the wheel model's own rim colour.
    /// </summary>
    public Color? RimOverride { get; set; }

    /// <summary>The wheel models as prefabs, so the wheel components clone them as scene set-up does.</summary>
    public Prefab[] WheelModels => [.. Enumerable.Range(0, WheelCatalogue.All.Count).Select(WheelPrefab)];
    /// <summary>
    /// Entry i is prop i of the catalogue. Each read makes a new array, but the builders inside
    /// capture this dress, so their clones wear its PropMain and Accent.
    /// </summary>
    public Prefab[] PropModels => [.. Enumerable.Range(0, PropCatalogue.All.Count).Select(PropPrefab)];

    /// <summary>
    /// Dresses <paramref name="chassis"/> as <paramref name="look"/>. The wheel holders are the four
    /// objects that turn with the wheels (front left, front right, rear left, rear right).
    /// </summary>
    public static CarDress Build(GameObject chassis, Transform[] wheelHolders, Transform propAnchor, CarLook look, Color paint)
    {
        // The chassis should already have its ball camera mount: CarCameras takes the chassis'
        // first child as that mount, and the objects created here must come after it.
        var model = look.Model;
        // RoofY is measured from the chassis while the prop anchor hangs from the car's root, so
        // the chassis' own height is added below: with the chassis at -0.3, a roof at 1.0 puts the
        // anchor at 0.7.
        var frame = CarBodies.Frame(model);
        var renderer = chassis.GetComponent<MeshRenderer>() ?? chassis.AddComponent<MeshRenderer>();
        var dress = new CarDress(model, renderer, wheelHolders, propAnchor);
        renderer.Mesh = CarBodies.Mesh(model);
        renderer.SharedMaterials = [dress.Paint, dress.Trim, dress.Lamps];
        dress.SetPaint(look.Body ?? paint, look.Gloss, look.Metal);
        dress.AddParts(chassis, look);
        // The anchor stands on the roof of whichever body this is.
        propAnchor.LocalPosition = new Vector3(0f, frame.RoofY + chassis.Transform.LocalPosition.Y, frame.RoofZ);
        // Must come before FitWheel, which reads the override when it colours the rims.
        dress.RimOverride = look.Rim;
        dress.FitWheel(look.Wheel);
        dress.FitProp(look.Prop);
        dress.FitDecal(look.Decal);
        if (look.Underglow is { } glow)
        {
            // Underglow and team band share this one material, so both take the same colour. A
            // look without an underglow gets neither object, and both properties stay null.
            dress.Glow.Color = glow;
            dress.Glow.EmissionColor = glow;
            dress.Underglow = chassis.CreateChild(UnderglowName, new Vector3(0f, -0.07f, -0.03f));
            // 1.7 half-widths is 85% of the body's full width, and the length is 80% of the
            // body's, so the strip scales with the model.
            dress.Underglow.Transform.LocalScale = new Vector3(frame.HalfWidth * 1.7f, 0.02f, (frame.FrontZ - frame.RearZ) * 0.8f);
            dress.Underglow.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.SharedMaterial = dress.Glow; r.CastShadows = false; });
            dress.TeamBand = chassis.CreateChild(TeamBandName);
            dress.TeamBand.AddComponent<MeshRenderer>(r => { r.Mesh = TeamBandMeshes.Get(model); r.SharedMaterial = dress.Glow; r.CastShadows = false; });
        }
        return dress;
    }

    public void SetPaint(Color colour, float gloss, float metal)
    {
        Paint.Color = colour;
        Paint.Glossiness = gloss;
        Paint.Metallic = metal;
    }

    /// <summary>Replaces the four fitted wheels with wheel <paramref name="wheel"/> (kept inside the list).</summary>
    public void FitWheel(int wheel)
    {
        // An index outside the list lands on its nearest end: -3 becomes 0. The catalogue must not
        // be empty, since Math.Clamp throws when the upper bound is below the lower.
        wheel = Math.Clamp(wheel, 0, WheelCatalogue.All.Count - 1);
        Wheel = wheel;
        var model = WheelCatalogue.All[wheel];
        Tyre.Color = model.Tyre;
        // Rim is also on the wheel caps from AddParts, so fitting a wheel recolours those too.
        Rim.Color = RimOverride ?? model.Rim;
        for (var i = 0; i < wheelHolders.Length; i++)
        {
            // Only the previous wheel model goes; the caps hang from the same holder and have to
            // stay.
            if (fittedWheels[i] is { } old) old.Scene.Destroy(old);
            fittedWheels[i] = wheelHolders[i].GameObject.Scene.Instantiate(WheelPrefab(wheel), wheelHolders[i].Position, wheelHolders[i].Rotation, wheelHolders[i]);
        }
    }

    /// <summary>Replaces the roof prop with prop <paramref name="prop"/>; prop 0 is the bare roof.</summary>
    public void FitProp(int prop)
    {
        prop = Math.Clamp(prop, 0, PropCatalogue.All.Count - 1);
        Prop = prop;
        if (FittedProp is { } old) old.Scene.Destroy(old);
        FittedProp = PropAnchor.GameObject.Scene.Instantiate(PropPrefab(prop), PropAnchor.Position, PropAnchor.Rotation, PropAnchor);
    }

    /// <summary>Lays decal <paramref name="decal"/> on the body; -1 takes it off.</summary>
    public void FitDecal(int decal)
    {
        if (FittedDecal is { } old) old.Scene.Destroy(old);
        FittedDecal = null;
        // Unlike wheels and props, an index past the end is not clamped: it becomes -1 and leaves
        // the body without a decal.
        Decal = decal >= 0 && decal < DecalCatalogue.All.Count ? decal : -1;
        if (Decal < 0) return;
        var model = DecalCatalogue.All[Decal];
        DecalPaint.Color = model.Tint;
        DecalPaint.MainTexture = model.Pattern;
        DecalPaint.MainTextureScale = new Vector2(2f, 6f);
        FittedDecal = Body.GameObject.CreateChild("Decal");
        FittedDecal.AddComponent<MeshRenderer>(r => { r.Mesh = DecalMeshes.Get(Model, model.Layout); r.SharedMaterial = DecalPaint; r.CastShadows = false; });
    }

    /// <summary>
    /// The builder sets no colours, so a clone shows the tyre and rim colours of the latest
    /// FitWheel, whichever wheel it is.
    /// </summary>
    private Prefab WheelPrefab(int wheel) => new(WheelCatalogue.All[wheel].Name, scene =>
    {
        var go = scene.CreateObject(WheelCatalogue.All[wheel].Name);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = WheelMeshes.Get(wheel); r.SharedMaterials = [Tyre, Rim]; r.CastShadows = false; });
        return go;
    });

    private Prefab PropPrefab(int prop) => new(PropCatalogue.All[prop].Name, scene =>
    {
        var go = scene.CreateObject(PropCatalogue.All[prop].Name);
        if (PropMeshes.Get(prop) is not { } mesh) return go;
        var model = PropCatalogue.All[prop];
        // Coloured inside the builder because all props of this car share these two materials;
        // each clone built with a mesh therefore repaints them for its own model.
        PropMain.Color = model.Main;
        Accent.Color = model.Accent;
        // Black clears the glow a halo may have left on the shared material.
        Accent.EmissionColor = model.Shape == PropShape.Halo ? model.Accent : Color.Black;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterials = [PropMain, Accent]; r.CastShadows = false; });
        return go;
    });

    /// <summary>
    /// Creates all variants up front, so switching a part later needs only Tuning.Show. Six
    /// families make one object per variant and the wheel family four, so three variants would mean
    /// 30 objects.
    /// </summary>
    private void AddParts(GameObject chassis, CarLook look)
    {
        var name = CarModels.All[Model].Name;
        Tuning.CarName = name;
        GameObject Part(BodyPartFamily family, int variant)
        {
            var go = chassis.CreateChild(BodyPartMeshes.VariantNames[(int)family][variant]);
            go.Layer = chassis.Layer;
            go.AddComponent<MeshRenderer>(r => { r.Mesh = BodyPartMeshes.Get(Model, family, variant); r.SharedMaterials = [Paint, Trim, Lamps]; r.CastShadows = false; });
            return go;
        }
        // Parented to the wheel holder rather than the chassis, so the cap turns with its wheel.
        GameObject Cap(int corner, int variant)
        {
            var go = wheelHolders[corner].GameObject.CreateChild("Cap " + BodyPartMeshes.VariantNames[(int)BodyPartFamily.Wheel][variant]);
            go.AddComponent<MeshRenderer>(r => { r.Mesh = BodyPartMeshes.Get(Model, BodyPartFamily.Wheel, variant); r.SharedMaterials = [Paint, Rim]; r.CastShadows = false; });
            return go;
        }
        var n = CarLook.VariantsPerFamily;
        Tuning.FrontBumpers = [.. Enumerable.Range(0, n).Select(v => new FrontBumperParts { FrontBumper = Part(BodyPartFamily.FrontBumper, v) })];
        Tuning.RearBumpers = [.. Enumerable.Range(0, n).Select(v => new RearBumperParts { RearBumper = Part(BodyPartFamily.RearBumper, v) })];
        Tuning.SideSkirts = [.. Enumerable.Range(0, n).Select(v => new SideSkirtParts { SideSkirt = Part(BodyPartFamily.SideSkirt, v) })];
        Tuning.Hoods = [.. Enumerable.Range(0, n).Select(v => new HoodsParts { Hood = Part(BodyPartFamily.Hood, v) })];
        Tuning.Roofs = [.. Enumerable.Range(0, n).Select(v => new RoofsParts { Roof = Part(BodyPartFamily.Roof, v) })];
        Tuning.spoilers = [.. Enumerable.Range(0, n).Select(v => new SpoilersParts { Spoiler = Part(BodyPartFamily.Spoiler, v) })];
        // Corners 0 to 3 follow the holder order given to Build; reordering the holders would put
        // caps under the wrong names.
        Tuning.Wheels = [.. Enumerable.Range(0, n).Select(v => new WheelsParts { WheelFL = Cap(0, v), WheelFR = Cap(1, v), WheelRL = Cap(2, v), WheelRR = Cap(3, v) })];
        foreach (var family in Enum.GetValues<BodyPartFamily>()) Tuning.Show(family, look.Part(family));
    }
}
