using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// Boost pads: a trigger over a dark ring on the floor, and below it the parts a pickup hides while
/// the pad recharges (the glowing disc, the hovering orb of a full pad, the spark fountain).
/// Full pads sit in the corners and at the middle of the sides; small ones are spread between them.
/// </summary>
public static class BoostPadBuilder
{
    public static readonly Vector2[] FullPadSpots =
    [
        new(-29f, -41f), new(29f, -41f), new(-29f, 41f), new(29f, 41f), new(-33f, 0f), new(33f, 0f),
    ];

    public static readonly Vector2[] SmallPadSpots =
    [
        new(0f, -24f), new(0f, 24f), new(-12f, -10f), new(12f, -10f), new(-12f, 10f), new(12f, 10f),
        new(-22f, -26f), new(22f, -26f), new(-22f, 26f), new(22f, 26f), new(-8f, -38f), new(8f, -38f),
        new(-8f, 38f), new(8f, 38f), new(-24f, 0f), new(24f, 0f), new(0f, -44f), new(0f, 44f),
        new(-32f, -18f), new(32f, -18f), new(-32f, 18f), new(32f, 18f),
    ];

    private const float FullRadius = 1.7f;
    private const float SmallRadius = 0.95f;

    public static List<GameObject> BuildFull(Scene scene, StadiumMaterials materials)
    {
        var glow = new MeshBuilder("Full Pad Glow")
            .Cylinder(new Vector3(0f, 0.1f, 0f), FullRadius * 0.7f, 0.06f, Quaternion.Identity)
            .Sphere(new Vector3(0f, 1.3f, 0f), 0.45f)
            .Build();
        return FullPadSpots.Select((spot, i) => Build(scene, materials, $"Full Pad {i}", spot, glow, full: true)).ToList();
    }

    public static List<GameObject> BuildSmall(Scene scene, StadiumMaterials materials) =>
        SmallPadSpots.Select((spot, i) => Build(scene, materials, $"Small Pad {i}", spot, null, full: false)).ToList();

    /// <summary>The dark rings of every pad as one mesh: they never hide, so they need not be drawn one by one.</summary>
    public static GameObject BuildRings(Scene scene, StadiumMaterials materials)
    {
        var mesh = new MeshBuilder("Pad Rings");
        foreach (var spot in FullPadSpots) mesh.Cylinder(new Vector3(spot.X, 0.05f, spot.Y), FullRadius, 0.1f, Quaternion.Identity);
        foreach (var spot in SmallPadSpots) mesh.Cylinder(new Vector3(spot.X, 0.05f, spot.Y), SmallRadius, 0.1f, Quaternion.Identity);
        var go = scene.CreateObject("Pad Rings");
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh.Build(); r.SharedMaterial = materials.PadRing; r.CastShadows = false; });
        return go;
    }

    private static GameObject Build(Scene scene, StadiumMaterials materials, string name, Vector2 spot, Mesh? glow, bool full)
    {
        var radius = full ? FullRadius : SmallRadius;
        var pad = scene.CreateObject(name, new Vector3(spot.X, 0f, spot.Y));
        pad.Layer = Layers.IgnoreRaycast;
        pad.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(radius * 2f, 2f, radius * 2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        if (glow is not null)
            pad.CreateChild("Glow").AddComponent<MeshRenderer>(r => { r.Mesh = glow; r.SharedMaterial = materials.FullPadCore; r.CastShadows = false; });
        else
        {
            // Small pads glow with a few soft sprites instead of a mesh of their own: they all share the particles' one draw.
            var halo = pad.CreateChild("Glow", new Vector3(0f, 0.35f, 0f));
            halo.AddComponent<ParticleSystem>(p =>
            {
                p.Shape = ParticleShape.Sphere;
                p.ShapeRadius = 0.2f;
                p.EmissionRate = 5f;
                p.Lifetime = 1.2f;
                p.StartSpeed = 0.1f;
                p.StartSize = SmallRadius * 2.2f;
                p.EndSize = SmallRadius * 1.6f;
                p.MaxParticles = 8;
                p.StartColor = new Color(1f, 0.72f, 0.2f, 0.55f);
                p.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
                p.Blend = ParticleBlend.Additive;
            });
        }

        var fountain = pad.CreateChild("Sparks", new Vector3(0f, 0.15f, 0f));
        fountain.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        fountain.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = full ? 22f : 6f;
            p.Lifetime = full ? 0.9f : 0.5f;
            p.StartSpeed = full ? 3.5f : 2f;
            p.StartSize = full ? 0.35f : 0.22f;
            p.EndSize = 0.05f;
            p.ConeAngle = 12f;
            p.ShapeRadius = radius * 0.5f;
            p.MaxParticles = full ? 40 : 8;
            p.StartColor = new Color(1f, 0.75f, 0.25f, 0.9f);
            p.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
            p.Blend = ParticleBlend.Additive;
        });
        return pad;
    }
}
