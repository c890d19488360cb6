using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// Everything fixed inside the arena that is drawn (turf, walls, glass, light bands, lines, goal
/// frames and nets) collected into one mesh, so the whole arena costs one draw per material. A software
/// renderer pays about as much per draw as for a quarter of the screen's pixels.
/// </summary>
public sealed class ArenaLook
{
    public const int Turf = 0, Wall = 1, Glass = 2, BlueStrip = 3, OrangeStrip = 4, Lines = 5, BlueNet = 6, OrangeNet = 7;

    public MeshBuilder Mesh { get; } = new("Arena");

    /// <summary>A one-sided quad centred at <paramref name="centre"/>, <paramref name="size"/> along its x and z axes, facing its y axis.</summary>
    public void Quad(Vector3 centre, Vector2 size, Quaternion rotation, int slot) =>
        Mesh.Add(PrimitiveType.Plane, centre, new Vector3(size.X, 1f, size.Y), rotation, slot);

    /// <summary>Copies a composed model's parts in at <paramref name="pose"/>, its slots moved to <paramref name="slots"/>.</summary>
    public void Model(Platform.Rendering.Mesh model, Matrix4x4 pose, params int[] slots)
    {
        foreach (var part in model.Parts)
        {
            Matrix4x4.Decompose(part.LocalTransform * pose, out var scale, out var rotation, out var translation);
            Mesh.Add(part.Primitive, translation, scale, rotation, slots[Math.Min(part.MaterialIndex, slots.Length - 1)]);
        }
    }

    public GameObject Build(Scene scene, StadiumMaterials m)
    {
        var go = scene.CreateObject("Arena Look");
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Build();
            r.SharedMaterials = [m.Turf, m.Wall, m.Glass, m.BlueStrip, m.OrangeStrip, m.Lines, m.BlueNet, m.OrangeNet];
            // The light comes from high above: the walls' shadows would fall outside the pitch.
            r.CastShadows = false;
        });
        return go;
    }
}
