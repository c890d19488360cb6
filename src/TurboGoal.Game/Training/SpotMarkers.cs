using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Training;

/// <summary>
/// Glowing discs on the floor under a practice's spots: the current one bright orange, those already
/// done dimmed, those still to come blue, so the player sees the whole course and where it stands.
/// </summary>
public sealed class SpotMarkers : Component
{
    public static readonly Color Current = new(1f, 0.52f, 0.12f);
    public static readonly Color Done = new(0.25f, 0.3f, 0.38f);
    public static readonly Color Ahead = new(0.16f, 0.55f, 1f);

    public List<Material> discs = new();

    /// <summary>The index of the current spot.</summary>
    public Func<int>? current;

    /// <summary>Every spot is done: the practice is over.</summary>
    public Func<bool>? complete;

    private int shown = -2;

    /// <summary>Builds a disc under each spot and the component that colours them.</summary>
    public static SpotMarkers Build(Scene scene, string name, IReadOnlyList<Transform> spots, Func<int> current, Func<bool> complete)
    {
        var root = scene.CreateObject(name);
        var discs = new List<Material>();
        for (var i = 0; i < spots.Count; i++)
        {
            var floor = spots[i].Position with { Y = 0.03f };
            var disc = root.CreateChild($"{name} {i + 1}", floor);
            disc.Transform.LocalScale = new Vector3(5f, 0.02f, 5f);
            var material = new Material($"{name} {i + 1}", Ahead) { EmissionColor = Glow(Ahead, 0.6f) };
            disc.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.SharedMaterial = material; r.CastShadows = false; });
            discs.Add(material);
        }
        return root.AddComponent<SpotMarkers>(m => { m.discs = discs; m.current = current; m.complete = complete; });
    }

    private static Color Glow(Color c, float k) => new(c.R * k, c.G * k, c.B * k);

    protected override void Update()
    {
        var index = complete?.Invoke() == true ? discs.Count : current?.Invoke() ?? 0;
        if (index == shown) return;
        shown = index;
        for (var i = 0; i < discs.Count; i++)
        {
            var color = i < index ? Done : i == index ? Current : Ahead;
            discs[i].Color = color;
            discs[i].EmissionColor = Glow(color, i == index ? 0.9f : 0.4f);
        }
    }
}
