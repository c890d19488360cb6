using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// What stands round the arena, seen through the glass: tiers of seats full of spectators, a roof
/// over the top rows with a light band, and (in the open stadiums) a floodlight tower behind each cut corner. Drawn only,
/// baked into one mesh with four materials.
/// </summary>
public static class StandsBuilder
{
    private const int Tiers = 8;
    private const float FirstTierInset = 10f;
    private const float TierDepth = 3f;
    private const float FirstTierTop = 6f;
    private const float TierRise = 2.2f;
    private const float ChunkLength = 4f;

    // Slots: concrete (steps, roofs, towers), two crowd colours, lamps (floodlights and the roofs' light bands).
    private const int ConcreteSlot = 0, CrowdSlot = 1, SteelSlot = 0, LampSlot = 3, BandSlot = 3;

    public static GameObject Build(Scene scene, StadiumMaterials materials, bool towers = true)
    {
        var mesh = new MeshBuilder("Stands");
        foreach (var edge in StadiumLayout.Edges) BuildStand(mesh, edge);
        foreach (var edge in StadiumLayout.Edges)
            if (towers && edge.Name.Contains("Corner", StringComparison.Ordinal)) BuildTower(mesh, edge);

        var go = scene.CreateObject("Stands");
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh.Build();
            r.SharedMaterials = [materials.Concrete, .. materials.Crowd, materials.Floodlight];
            // Outside the arena: their shadows would only fall on each other.
            r.CastShadows = false;
        });
        return go;
    }

    private static void BuildStand(MeshBuilder mesh, ArenaEdge edge)
    {
        // Only the faces that look at the pitch are drawn: risers, treads and rows of spectators as
        // one-sided quads, so nothing hidden is shaded.
        var facing = edge.Orientation(edge.Inward);
        var flat = edge.Orientation();
        var half = edge.Length * 0.5f;
        var bottom = 0f;
        for (var tier = 0; tier < Tiers; tier++)
        {
            var front = -(FirstTierInset + TierDepth * tier);
            var top = FirstTierTop + TierRise * tier;
            // Wider as they go out, so neighbouring stands meet behind a cut corner.
            var reach = half - (front - TierDepth) * 0.42f;
            Quad(mesh, edge.Point(0f, front, (bottom + top) * 0.5f), new Vector2(reach * 2f, top - bottom), facing, ConcreteSlot);
            Quad(mesh, edge.Point(0f, front - TierDepth * 0.5f, top), new Vector2(reach * 2f, TierDepth), flat, ConcreteSlot);
            var chunks = (int)(reach * 2f / ChunkLength);
            for (var k = 0; k < chunks; k++)
            {
                var along = -reach + ChunkLength * (k + 0.5f);
                var slot = CrowdSlot + (int)((uint)(tier * 7919 + k * 104729 + edge.Name.Length * 31) % 5u % 2u);
                Quad(mesh, edge.Point(along, front - 0.8f, top + 0.5f), new Vector2(ChunkLength - 0.3f, 1f), facing, slot);
            }
            bottom = top;
        }
        var outer = -(FirstTierInset + TierDepth * Tiers);
        var roofHeight = FirstTierTop + TierRise * Tiers + 4f;
        var roofReach = half - outer * 0.42f;
        Quad(mesh, edge.Point(0f, outer, (bottom + roofHeight) * 0.5f), new Vector2(roofReach * 2f, roofHeight - bottom), facing, ConcreteSlot);
        // The roof is seen from below.
        var underside = edge.Orientation(-Vector3.UnitY);
        Quad(mesh, edge.Point(0f, outer + TierDepth * 3f, roofHeight), new Vector2(roofReach * 2f, TierDepth * 6f), underside, SteelSlot);
        mesh.Box(edge.Point(0f, outer + TierDepth * 6f, roofHeight - 0.3f), new Vector3(roofReach * 2f, 0.5f, 0.3f), flat, BandSlot);
    }

    /// <summary>A one-sided quad centred at <paramref name="centre"/>, <paramref name="size"/> across its x and z axes, facing its y axis.</summary>
    private static void Quad(MeshBuilder mesh, Vector3 centre, Vector2 size, Quaternion rotation, int slot) =>
        mesh.Add(PrimitiveType.Plane, centre, new Vector3(size.X, 1f, size.Y), rotation, slot);

    private static void BuildTower(MeshBuilder mesh, ArenaEdge edge)
    {
        var foot = edge.Point(0f, -(FirstTierInset + TierDepth * Tiers + 6f), 0f);
        const float height = 44f;
        mesh.Bar(foot, foot + new Vector3(0f, height, 0f), 0.7f, SteelSlot);
        var head = foot + new Vector3(0f, height, 0f);
        var facing = Vector3.Normalize(new Vector3(-foot.X, -height * 0.6f, -foot.Z));
        var yaw = MathF.Atan2(facing.X, facing.Z);
        var pitch = MathF.Asin(-facing.Y);
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
        mesh.Box(head, new Vector3(10f, 6f, 0.8f), rotation, SteelSlot);
        var lamps = Vector3.Transform(new Vector3(0f, 0f, 0.45f), rotation);
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 4; col++)
            {
                var local = new Vector3(-3.6f + col * 2.4f, -1.4f + row * 2.8f, 0f);
                mesh.Box(head + lamps + Vector3.Transform(local, rotation), new Vector3(2f, 2.2f, 0.2f), rotation, LampSlot);
            }
    }
}
