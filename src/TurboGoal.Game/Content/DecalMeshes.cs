/*
 * Lays thin boxes or discs over a car body, placed and sized from the BodyFrame that CarBodies
 * gives for the model. Get looks up the model and layout in a cache under a lock and calls Build
 * only on a miss, so later calls share one mesh. A change to a body's frame therefore moves its
 * decals too.
 */
using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>A decal layout laid just over one model's skin, built once per model and layout (one slot: the decal).</summary>
public static class DecalMeshes
{
    private static readonly Dictionary<(int, DecalLayout), Mesh> built = new();
    private static readonly Lock gate = new();
    /// <summary>
    /// Turns a cylinder's axis from +Y to +X, so the disc's flat faces look out sideways.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public static Mesh Get(int model, DecalLayout layout)
    {
        lock (gate)
        {
            if (!built.TryGetValue((model, layout), out var mesh)) built[(model, layout)] = mesh = Build(CarBodies.Frame(model), layout);
            return mesh;
        }
    }

    private static Mesh Build(BodyFrame f, DecalLayout layout)
    {
        var b = new MeshBuilder("Decal " + layout);
        var w = f.HalfWidth;
        switch (layout)
        {
            case DecalLayout.RacingStripes:
                // Each stripe spans 0.12w to 0.28w from the centre line, leaving a gap of 0.24w
                // between the pair.
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Box(new Vector3(s * w * 0.2f, f.HoodY + 0.02f, f.HoodZ), new Vector3(w * 0.16f, 0.03f, 0.7f));
                    b.Box(new Vector3(s * w * 0.2f, f.RoofY + 0.005f, f.RoofZ), new Vector3(w * 0.16f, 0.02f, f.RoofLength * 0.9f));
                    b.Box(new Vector3(s * w * 0.2f, f.DeckY + 0.015f, f.DeckZ + 0.1f), new Vector3(w * 0.16f, 0.02f, 0.4f));
                }
                break;
            case DecalLayout.SideBand:
                // The band is 0.02 thick and centred 0.012 outside the body, so its inner face
                // clears the side by 0.002 and does not coincide with it.
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(s * (w + 0.012f), f.SillY + 0.22f, -0.03f), new Vector3(0.02f, 0.12f, 1.4f));
                break;
            case DecalLayout.HoodPanel:
                b.Box(new Vector3(0f, f.HoodY + 0.02f, f.HoodZ), new Vector3(w * 1.1f, 0.03f, 0.6f));
                break;
            default:
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Cylinder(new Vector3(s * (w + 0.012f), f.SillY + 0.25f, -0.05f), 0.2f, 0.02f, AlongX);
                break;
        }
        return b.Build();
    }
}
