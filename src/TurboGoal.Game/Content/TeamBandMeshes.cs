using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>
/// The team band of one body, built once per model: a bar across the back of the roof and a strip
/// across the tail, both in the car's team glow. They sit where no tuning part or prop reaches (the
/// roof parts and the prop stand further forward, the lamps and bumpers lower), so the bought paint
/// stays the car's colour and the band alone says its side, from behind and from above.
/// </summary>
public static class TeamBandMeshes
{
    private static readonly Dictionary<int, Mesh> built = new();
    private static readonly Lock gate = new();

    public static Mesh Get(int model)
    {
        lock (gate)
        {
            if (!built.TryGetValue(model, out var mesh)) built[model] = mesh = Build(CarBodies.Frame(model));
            return mesh;
        }
    }

    private static Mesh Build(BodyFrame f)
    {
        var b = new MeshBuilder("Team Band");
        b.Box(new Vector3(0f, f.RoofY + 0.012f, f.RoofZ - f.RoofLength * 0.42f), new Vector3(f.HalfWidth * 1.2f, 0.05f, 0.2f));
        b.Box(new Vector3(0f, f.TailY - 0.03f, f.RearZ - 0.012f), new Vector3(f.HalfWidth * 1.7f, 0.07f, 0.03f));
        return b.Build();
    }
}
