using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// Everything fixed inside the arena that is drawn (turf, walls, glass, light bands, lines, goal
/// frames and nets, and the roof where there is one) collected into two meshes, the pitch and the shell, so the whole arena costs one
/// draw per material: a software renderer pays dearly for every draw.
/// </summary>
public sealed class ArenaLook
{
    public const int Turf = 0, Wall = 1, Glass = 2, BlueStrip = 3, OrangeStrip = 4, Lines = 5, BlueNet = 6, OrangeNet = 7, Roof = 8, AccentA = 9, AccentB = 10;

    // The pitch (turf, lines) takes the cars' shadows; the shell around it does not need to, and a
    // software renderer saves the shadow lookups on every wall pixel. Slots keep their numbers in both.
    private readonly MeshBuilder ground = new("Arena Ground");
    private readonly MeshBuilder shell = new("Arena Shell");

    /// <summary>The builder that parts painted with <paramref name="slot"/> go into.</summary>
    public MeshBuilder For(int slot) => slot is Turf or Lines ? ground : shell;

    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, int slot) => For(slot).Box(centre, size, rotation, slot);

    /// <summary>A one-sided quad centred at <paramref name="centre"/>, <paramref name="size"/> along its x and z axes, facing its y axis.</summary>
    public void Quad(Vector3 centre, Vector2 size, Quaternion rotation, int slot) =>
        For(slot).Add(PrimitiveType.Plane, centre, new Vector3(size.X, 1f, size.Y), rotation, slot);

    /// <summary>Copies a composed model's parts in at <paramref name="pose"/>, its slots moved to <paramref name="slots"/>.</summary>
    public void Model(Platform.Rendering.Mesh model, Matrix4x4 pose, params int[] slots)
    {
        foreach (var part in model.Parts)
        {
            Matrix4x4.Decompose(part.LocalTransform * pose, out var scale, out var rotation, out var translation);
            var slot = slots[Math.Min(part.MaterialIndex, slots.Length - 1)];
            For(slot).Add(part.Primitive, translation, scale, rotation, slot);
        }
    }

    public void Build(Scene scene, StadiumMaterials m)
    {
        // A slot that nothing is painted with costs nothing: the open stadiums leave the roof's empty.
        Material[] materials = [m.Turf, m.Wall, m.Glass, m.BlueStrip, m.OrangeStrip, m.Lines, m.BlueNet, m.OrangeNet, m.Roof, m.AccentA, m.AccentB];
        foreach (var (builder, receives) in new[] { (ground, true), (shell, false) })
        {
            scene.CreateObject(builder == ground ? "Arena Ground" : "Arena Shell").AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = builder.Build();
                r.SharedMaterials = materials;
                // The light comes from high above: the walls' shadows would fall outside the pitch.
                r.CastShadows = false;
                r.ReceiveShadows = receives;
            });
        }
    }
}
