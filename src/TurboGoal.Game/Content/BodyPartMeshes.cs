/*
 * Builds the bolt-on tuning meshes for cars out of boxes, bars, cylinders and slabs, and hands
 * them out from a shared cache. A call to Get looks up model, family and variant, and only on a
 * miss does Build read the model's BodyFrame and add the shapes. Nearly all positions are offsets
 * from that frame and widths are multiples of its half width, so one recipe fits every model. The
 * cache and its lock are static, so callers asking for the same part receive the same Mesh object.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>
/// The three variants of each tuning family, shaped for one model's frame and built once per model
/// (slot 0 paint, 1 trim, 2 lamps). Variant 0 is the stock part. Body parts sit in the chassis's
/// space; the wheel family's hub caps sit in a wheel's own space, on both faces.
/// </summary>
public static class BodyPartMeshes
{
    /// <summary>
    /// Rows follow the family order of the switch in Build, and a name's place in its row is the
    /// variant number: row 3, entry 1 is "Scoop", built by the case for Hood, 1. Reordering either
    /// side alone puts the wrong name on a part.
    /// </summary>
    public static readonly string[][] VariantNames =
    [
        ["Lip", "Splitter", "Bull Bar"],
        ["Stock Bumper", "Diffuser", "Twin Pipes"],
        ["Sill", "Wide Skirt", "Side Pipes"],
        ["Flat Hood", "Scoop", "Twin Vents"],
        ["Roof Seam", "Roof Scoop", "Light Bar"],
        ["Ducktail", "High Wing", "Twin Deck"],
        ["Hub Cap", "Spinner", "Dish Cap"],
    ];

    /// <summary>
    /// Nothing is removed from here, so a mesh stays referenced once built. Read and write it only
    /// while holding the gate, since a Dictionary does not support a write alongside other access.
    /// </summary>
    private static readonly Dictionary<(int, BodyPartFamily, int), Mesh> built = new();
    private static readonly Lock gate = new();
    /// <summary>
    /// Quarter turns that carry the Y axis onto another: this one takes +Y to +Z, for pipes running
    /// the length of the car, and AlongX takes +Y to +X, for a cap lying along the axle.
    /// </summary>
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public static Mesh Get(int model, BodyPartFamily family, int variant)
    {
        // Hub caps do not depend on the body: one set for every car.
        var key = (family == BodyPartFamily.Wheel ? -1 : model, family, variant);
        // The lock is held through the build as well as the lookup, so two callers missing on the
        // same key cannot both build it; the second waits and finds the first one's mesh.
        lock (gate)
        {
            // Max lets a caller pass -1 for a hub cap, which has no model; the frame of model 0 is
            // then fetched, but the wheel shapes take nothing from it. The entry is stored only
            // after Build returns, so a build that throws leaves no entry and the next call tries
            // again.
            if (!built.TryGetValue(key, out var mesh)) built[key] = mesh = Build(CarBodies.Frame(Math.Max(model, 0)), family, variant);
            return mesh;
        }
    }

    private static Mesh Build(BodyFrame f, BodyPartFamily family, int variant)
    {
        // The name carries family and variant but not the model, so the same part on two cars has
        // the same mesh name.
        var b = new MeshBuilder(family + " " + variant);
        var w = f.HalfWidth;
        switch (family, variant)
        {
            case (BodyPartFamily.FrontBumper, 0):
                b.Box(new Vector3(0f, f.BumperY + 0.04f, f.FrontZ + 0.02f), new Vector3(w * 1.9f, 0.1f, 0.12f), 1);
                break;
            case (BodyPartFamily.FrontBumper, 1):
                // Short of the nose by little, and its end plates running back into it: a blade, not a shelf.
                b.Box(new Vector3(0f, f.BumperY, f.FrontZ + 0.06f), new Vector3(w * 2.1f, 0.04f, 0.26f), 1);
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * w * 1.02f, f.BumperY + 0.08f, f.FrontZ + 0.06f), new Vector3(0.04f, 0.16f, 0.24f), 0);
                break;
            // The upper cross bar ends exactly on the tops of the two uprights (0.6 of the half
            // width, 0.45 up, 0.12 ahead of the nose), so move them together.
            case (BodyPartFamily.FrontBumper, 2):
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Bar(new Vector3(s * w * 0.6f, f.BumperY, f.FrontZ + 0.15f), new Vector3(s * w * 0.6f, f.BumperY + 0.45f, f.FrontZ + 0.12f), 0.04f, 1);
                    // Brackets back into the nose, so the bar is bolted on rather than standing in the air.
                    b.Bar(new Vector3(s * w * 0.6f, f.BumperY + 0.08f, f.FrontZ - 0.06f), new Vector3(s * w * 0.6f, f.BumperY + 0.08f, f.FrontZ + 0.15f), 0.035f, 1);
                }
                b.Bar(new Vector3(-w * 0.8f, f.BumperY + 0.2f, f.FrontZ + 0.16f), new Vector3(w * 0.8f, f.BumperY + 0.2f, f.FrontZ + 0.16f), 0.045f, 1);
                b.Bar(new Vector3(-w * 0.6f, f.BumperY + 0.45f, f.FrontZ + 0.12f), new Vector3(w * 0.6f, f.BumperY + 0.45f, f.FrontZ + 0.12f), 0.04f, 1);
                break;
            case (BodyPartFamily.RearBumper, 0):
                b.Box(new Vector3(0f, f.BumperY + 0.06f, f.RearZ - 0.03f), new Vector3(w * 1.9f, 0.14f, 0.1f), 1);
                break;
            case (BodyPartFamily.RearBumper, 1):
                b.Box(new Vector3(0f, f.BumperY, f.RearZ - 0.05f), new Vector3(w * 1.7f, 0.04f, 0.26f), 1);
                for (var i = -2; i <= 2; i++)
                    b.Box(new Vector3(i * w * 0.35f, f.BumperY + 0.08f, f.RearZ - 0.06f), new Vector3(0.03f, 0.16f, 0.24f), 1);
                break;
            case (BodyPartFamily.RearBumper, 2):
                b.Box(new Vector3(0f, f.BumperY + 0.06f, f.RearZ - 0.02f), new Vector3(w * 1.9f, 0.12f, 0.06f), 1);
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Cylinder(new Vector3(s * w * 0.35f, f.BumperY + 0.12f, f.RearZ - 0.12f), 0.08f, 0.3f, AlongZ, 2);
                break;
            case (BodyPartFamily.SideSkirt, 0):
                // Centred 0.02 outside the body and 0.06 wide, the sill runs from 0.01 inside the
                // flank to 0.05 beyond it; that small overlap keeps a gap from showing.
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * (w + 0.02f), f.SillY, -0.03f), new Vector3(0.06f, 0.08f, 1.55f), 1);
                break;
            case (BodyPartFamily.SideSkirt, 1):
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * (w + 0.06f), f.SillY + 0.04f, -0.03f), new Vector3(0.14f, 0.16f, 1.6f), 0);
                break;
            case (BodyPartFamily.SideSkirt, 2):
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Cylinder(new Vector3(s * (w + 0.08f), f.SillY + 0.05f, -0.03f), 0.07f, 1.5f, AlongZ, 2);
                    // A shorter, fatter sleeve on the same centre line: 0.085 against the pipe's
                    // 0.07 keeps its surface outside the pipe's, so the two do not flicker.
                    b.Cylinder(new Vector3(s * (w + 0.08f), f.SillY + 0.05f, -0.03f), 0.085f, 0.5f, AlongZ, 1);
                }
                break;
            case (BodyPartFamily.Hood, 0):
                b.Box(new Vector3(0f, f.HoodY + 0.01f, f.HoodZ), new Vector3(w * 0.9f, 0.03f, 0.5f), 1);
                break;
            case (BodyPartFamily.Hood, 1):
                b.Box(new Vector3(0f, f.HoodY + 0.08f, f.HoodZ), new Vector3(w * 0.6f, 0.16f, 0.55f), 0);
                // The scoop's front face is at HoodZ + 0.275 and this trim plate spans 0.265 to
                // 0.295, so it is rooted in the scoop and stands 0.02 proud.
                b.Box(new Vector3(0f, f.HoodY + 0.1f, f.HoodZ + 0.28f), new Vector3(w * 0.5f, 0.1f, 0.03f), 1);
                break;
            case (BodyPartFamily.Hood, 2):
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * w * 0.42f, f.HoodY + 0.04f, f.HoodZ), new Vector3(w * 0.3f, 0.07f, 0.45f), 1);
                break;
            case (BodyPartFamily.Roof, 0):
                b.Box(new Vector3(0f, f.RoofY - 0.01f, f.RoofZ), new Vector3(w * 0.5f, 0.03f, f.RoofLength * 0.5f), 1);
                break;
            case (BodyPartFamily.Roof, 1):
                b.Box(new Vector3(0f, f.RoofY + 0.06f, f.RoofZ + f.RoofLength * 0.2f), new Vector3(w * 0.5f, 0.12f, f.RoofLength * 0.4f), 0);
                b.Box(new Vector3(0f, f.RoofY + 0.06f, f.RoofZ + f.RoofLength * 0.41f), new Vector3(w * 0.42f, 0.08f, 0.03f), 1);
                break;
            case (BodyPartFamily.Roof, 2):
                b.Box(new Vector3(0f, f.RoofY + 0.045f, f.RoofZ + f.RoofLength * 0.4f), new Vector3(w * 1.5f, 0.1f, 0.1f), 1);
                // Five lamps 0.2 wide at steps of 0.28 reach 0.66 of the half width, inside the
                // bar's 0.75. A sixth on each side would overhang it.
                for (var i = -2; i <= 2; i++)
                    b.Box(new Vector3(i * w * 0.28f, f.RoofY + 0.045f, f.RoofZ + f.RoofLength * 0.4f + 0.05f), new Vector3(w * 0.2f, 0.07f, 0.02f), 2);
                break;
            case (BodyPartFamily.Spoiler, 0):
                // Solid enough to sit on the deck all along its kick, over an open bed too.
                CarBodies.Slab(b, w * 1.8f, 0.11f, (f.DeckZ + 0.2f, f.DeckY), (f.RearZ + 0.02f, f.DeckY + 0.1f), 0);
                break;
            // The wing passes over the struts at about DeckY + 0.437 and they end at 0.4, so
            // raising it means lengthening them too.
            case (BodyPartFamily.Spoiler, 1):
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Bar(new Vector3(s * w * 0.6f, f.DeckY, f.DeckZ), new Vector3(s * w * 0.6f, f.DeckY + 0.4f, f.DeckZ - 0.05f), 0.03f, 1);
                    b.Box(new Vector3(s * w * 1.02f, f.DeckY + 0.38f, f.DeckZ - 0.08f), new Vector3(0.03f, 0.16f, 0.34f), 1);
                }
                CarBodies.Slab(b, w * 2.05f, 0.04f, (f.DeckZ + 0.1f, f.DeckY + 0.42f), (f.DeckZ - 0.25f, f.DeckY + 0.46f), 0);
                break;
            case (BodyPartFamily.Spoiler, 2):
                // The side plates stand at 0.95 of the half width, just where both decks (1.9
                // across) end, and carry them; change the two figures together.
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * w * 0.95f, f.DeckY + 0.2f, f.DeckZ - 0.05f), new Vector3(0.04f, 0.4f, 0.4f), 1);
                CarBodies.Slab(b, w * 1.9f, 0.035f, (f.DeckZ + 0.1f, f.DeckY + 0.18f), (f.DeckZ - 0.2f, f.DeckY + 0.2f), 0);
                CarBodies.Slab(b, w * 1.9f, 0.035f, (f.DeckZ + 0.05f, f.DeckY + 0.36f), (f.DeckZ - 0.22f, f.DeckY + 0.4f), 0);
                break;
            case (BodyPartFamily.Wheel, 0):
                // One box through the wheel's centre shows on both faces, so its 0.39 length has
                // to exceed the wheel's width.
                b.Box(Vector3.Zero, new Vector3(0.39f, 0.13f, 0.13f), 1);
                break;
            case (BodyPartFamily.Wheel, 1):
                // The turn depends on the side, taking +Y to +X on one face and to -X on the
                // other, so the cones mirror each other.
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Add(PrimitiveType.Cone, new Vector3(s * 0.26f, 0f, 0f), new Vector3(0.12f, 0.14f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -s * MathF.PI / 2f), 1);
                break;
            // Besides the third hub cap, this catches any pair without a case: a fourth variant
            // added only to the names would come out as a dish cap, with no error.
            default:
                b.Cylinder(Vector3.Zero, 0.25f, 0.37f, AlongX, 1);
                break;
        }
        return b.Build();
    }
}
