using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// The closed shell of the arena: floor, walls, ceiling and the curves between them, as static boxes.
/// Each curve is a row of flat slabs whose top faces are chords of a quarter circle, so the floor turns
/// into the wall over <see cref="StadiumLayout.FloorCurveSegments"/> small steps. Slabs run a little past
/// the ends of their side: at a cut corner the two sides' slabs overlap behind the surface and the
/// surface meets itself without a gap. What is seen is only the slabs' inner faces, as one-sided
/// quads in the arena's mesh: drawing the slabs whole would shade their hidden ends and sides many
/// times over, which a software renderer cannot afford.
/// </summary>
public static class ArenaShell
{

    private const float Thickness = 1.5f;
    private const float Overrun = 3f;

    /// <summary>
    /// Slippery, so a car whose body brushes a wall or bottoms out in a curve slides on; tyres grip
    /// through their own model and do not use it. Bodies take the larger friction of the two in a
    /// contact, so the car and the ball keep theirs.
    /// </summary>
    public static readonly PhysicsMaterial Surface = new() { Name = "Arena", DynamicFriction = 0.12f, StaticFriction = 0.12f };

    /// <summary>Builds the shell; a <paramref name="roofed"/> arena also shows its ceiling, with light bands across it and glowing corners.</summary>
    public static GameObject Build(Scene scene, ArenaLook look, bool roofed = false)
    {
        var root = scene.CreateObject("Arena");
        var shell = new Shell(root, look);

        var floor = shell.Box("Floor", new Vector3(0f, -1f, 0f), Quaternion.Identity,
            new Vector3(StadiumLayout.HalfWidth * 2f + 20f, 2f, (StadiumLayout.HalfLength + StadiumLayout.GoalDepth) * 2f + 20f));
        floor.Tag = Tags.Ground;
        shell.Box("Ceiling", new Vector3(0f, StadiumLayout.Height + 1f, 0f), Quaternion.Identity,
            new Vector3(StadiumLayout.HalfWidth * 2f + 20f, 2f, StadiumLayout.HalfLength * 2f + 20f));

        foreach (var edge in StadiumLayout.Edges) BuildSide(shell, edge, roofed);
        look.Quad(new Vector3(0f, 0f, 0f), new Vector2(StadiumLayout.HalfWidth * 2f, StadiumLayout.HalfLength * 2f), Quaternion.Identity, ArenaLook.Turf);
        if (roofed) BuildRoof(look);
        return root;
    }

    /// <summary>The ceiling seen from below, bands of the two accent colours across it, and a glowing upright at every corner of the plan.</summary>
    private static void BuildRoof(ArenaLook look)
    {
        const float h = StadiumLayout.Height;
        const float rc = StadiumLayout.CeilingCurveRadius;
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        look.Quad(new Vector3(0f, h, 0f), new Vector2(StadiumLayout.HalfWidth * 2f, StadiumLayout.HalfLength * 2f), down, ArenaLook.Roof);
        const int bands = 7;
        for (var i = 0; i < bands; i++)
        {
            var z = (i - (bands - 1) * 0.5f) * (StadiumLayout.HalfLength * 2f - 20f) / (bands - 1);
            // Shorter towards the ends, where the cut corners close in.
            var reach = StadiumLayout.HalfWidth - rc - MathF.Max(0f, MathF.Abs(z) - (StadiumLayout.HalfLength - StadiumLayout.Chamfer));
            look.Box(new Vector3(0f, h - 0.15f, z), new Vector3(reach * 2f, 0.3f, 0.9f), Quaternion.Identity, i % 2 == 0 ? ArenaLook.AccentA : ArenaLook.AccentB);
        }
        foreach (var edge in StadiumLayout.Edges)
        {
            var bottom = StadiumLayout.FloorCurveRadius;
            var corner = edge.Point(-edge.Length * 0.5f, 0.1f, (bottom + h - rc) * 0.5f);
            look.Box(corner, new Vector3(0.4f, h - rc - bottom, 0.4f), edge.Orientation(), ArenaLook.AccentB);
        }
    }

    private static void BuildSide(Shell shell, ArenaEdge edge, bool roofed)
    {
        const float r = StadiumLayout.FloorCurveRadius;
        const float rc = StadiumLayout.CeilingCurveRadius;
        const float h = StadiumLayout.Height;
        const float lower = StadiumLayout.LowerWallHeight;
        var half = edge.Length * 0.5f;
        var gap = edge.GapHalfWidth;

        // Along-ranges of the parts below the goal's crossbar: split around the mouth at a goal end.
        var low = gap > 0f ? new[] { (-half - Overrun, -gap), (gap, half + Overrun) } : new[] { (-half - Overrun, half + Overrun) };
        var full = (-half - Overrun, half + Overrun);

        var floorCurve = Arc(new Vector2(r, r), r, 270f, 180f, StadiumLayout.FloorCurveSegments);
        var ceilingCurve = Arc(new Vector2(rc, h - rc), rc, 180f, 90f, StadiumLayout.CeilingCurveSegments);
        foreach (var range in low)
        {
            shell.Profile(edge, $"{edge.Name} Floor Curve", range, floorCurve, new Vector2(r, r), ArenaLook.Wall);
            shell.Wall(edge, $"{edge.Name} Lower Wall", range, r, lower, ArenaLook.Wall);
        }
        if (gap > 0f) shell.Wall(edge, $"{edge.Name} Lintel", (-gap, gap), StadiumLayout.GoalHeight, lower, ArenaLook.Wall);
        shell.Wall(edge, $"{edge.Name} Upper Wall", full, lower, h - rc, ArenaLook.Glass);
        shell.Profile(edge, $"{edge.Name} Ceiling Curve", full, ceilingCurve, new Vector2(rc, h - rc), roofed ? ArenaLook.Roof : null);
        // Under a roof the top of the glass glows as well.
        if (roofed) shell.Strip(edge, (-half, half), h - rc, ArenaLook.AccentA);

        // Light strips along the top of the solid wall, in the colour of the half they are in.
        foreach (var (from, to) in new[] { (-half, 0f), (0f, half) })
        {
            var mid = edge.Point((from + to) * 0.5f, 0f, 0f);
            var slot = mid.Z < 0f ? ArenaLook.BlueStrip : ArenaLook.OrangeStrip;
            shell.Strip(edge, (from, to), lower, slot);
        }
    }

    /// <summary>Points of an arc in the (inward, height) plane of a side, from angle <paramref name="from"/> to <paramref name="to"/> in degrees.</summary>
    private static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (from + (to - from) * i / segments) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>Collects the shell's collider objects and its visible mesh.</summary>
    private sealed class Shell(GameObject root, ArenaLook look)
    {
        public GameObject Box(string name, Vector3 centre, Quaternion rotation, Vector3 size)
        {
            var go = root.CreateChild(name, centre);
            go.Transform.LocalRotation = rotation;
            go.AddComponent<BoxCollider>(c => { c.Size = size; c.Material = Surface; });
            return go;
        }

        /// <summary>One slab per pair of neighbouring points; the surface faces <paramref name="inside"/>, the arc's centre.</summary>
        public void Profile(ArenaEdge edge, string name, (float From, float To) range, Vector2[] points, Vector2 inside, int? slot)
        {
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var mid = (a + b) * 0.5f;
                var normal = Vector2.Normalize(inside - mid);
                // A hair longer than the chord so neighbouring slabs close up.
                Slab(edge, $"{name} {i}", range, mid, normal, Vector2.Distance(a, b) + 0.06f, slot);
            }
        }

        /// <summary>A vertical stretch of wall from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
        public void Wall(ArenaEdge edge, string name, (float From, float To) range, float bottom, float top, int? slot) =>
            Slab(edge, name, range, new Vector2(0f, (bottom + top) * 0.5f), Vector2.UnitX, top - bottom, slot);

        /// <summary>A glowing band on the wall face, drawn only.</summary>
        public void Strip(ArenaEdge edge, (float From, float To) range, float height, int slot)
        {
            var centre = edge.Point((range.From + range.To) * 0.5f, 0.05f, height);
            look.Box(centre, new Vector3(range.To - range.From, 0.45f, 0.1f), edge.Orientation(), slot);
        }

        private void Slab(ArenaEdge edge, string name, (float From, float To) range, Vector2 mid, Vector2 normal, float width, int? slot)
        {
            var surfaceNormal = Vector3.Normalize(edge.Inward * normal.X + Vector3.UnitY * normal.Y);
            var surface = edge.Point((range.From + range.To) * 0.5f, mid.X, mid.Y);
            var centre = surface - surfaceNormal * (Thickness * 0.5f);
            var rotation = edge.Orientation(surfaceNormal);
            Box(name, centre, rotation, new Vector3(range.To - range.From, Thickness, width));
            if (slot is { } s) look.Quad(surface, new Vector2(range.To - range.From, width), rotation, s);
        }
    }
}
