/*
 * Lays flat quads into the ArenaLook it is given and creates no scene object itself, so Build has
 * to run before the caller's look.Build. Build works out end points from StadiumLayout and the
 * constants here, and Line turns each pair into one strip; the centre spot alone goes straight to
 * look.Quad.
 */
using System.Numerics;
using TurboGoal.Game.Match;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>The lines on the pitch, flat strips in the arena's mesh: border, halfway line, centre circle and spot, and a box in front of each goal.</summary>
public static class PitchMarkings
{
    private const float Width = 0.28f;
    /// <summary>
    /// Higher than the 0.002 of the goal's floor quad, which the goal line's strip overlaps, so the
    /// two don't fight for depth.
    /// </summary>
    private const float Lift = 0.02f;
    private const float CircleRadius = 11f;
    private const int CircleSegments = 48;
    private const float BoxHalfWidth = 16f;
    private const float BoxDepth = 13f;

    public static void Build(ArenaLook look)
    {
        // The border runs where the floor starts to curve up the walls.
        var inset = StadiumLayout.FloorCurveRadius + 0.3f;
        foreach (var edge in StadiumLayout.Edges)
        {
            var half = edge.Length * 0.5f;
            // An edge with a gap gets two strips that stop at the gap's sides, leaving it open.
            if (edge.GapHalfWidth > 0f)
            {
                Line(look, edge.Point(-half, inset, 0f), edge.Point(-edge.GapHalfWidth, inset, 0f));
                Line(look, edge.Point(edge.GapHalfWidth, inset, 0f), edge.Point(half, inset, 0f));
            }
            else Line(look, edge.Point(-half, inset, 0f), edge.Point(half, inset, 0f));
        }
        var side = StadiumLayout.HalfWidth - inset;
        Line(look, new Vector3(-side, 0f, 0f), new Vector3(side, 0f, 0f));

        for (var i = 0; i < CircleSegments; i++)
        {
            var a0 = MathF.Tau * i / CircleSegments;
            var a1 = MathF.Tau * (i + 1) / CircleSegments;
            Line(look, new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * CircleRadius, new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * CircleRadius, 0.03f);
        }
        look.Quad(new Vector3(0f, Lift, 0f), new Vector2(1.2f, 1.2f), Quaternion.Identity, ArenaLook.Lines);

        foreach (var s in new[] { -1f, 1f })
        {
            var goalLine = s * (StadiumLayout.HalfLength - inset);
            // Subtracting s times the depth steps toward the centre at both ends: a goalLine of 40
            // would give 27, and -40 would give -27.
            var boxFront = goalLine - s * BoxDepth;
            Line(look, new Vector3(-BoxHalfWidth, 0f, boxFront), new Vector3(BoxHalfWidth, 0f, boxFront));
            Line(look, new Vector3(-BoxHalfWidth, 0f, boxFront), new Vector3(-BoxHalfWidth, 0f, goalLine));
            Line(look, new Vector3(BoxHalfWidth, 0f, boxFront), new Vector3(BoxHalfWidth, 0f, goalLine));
            // The goal line itself, across the mouth.
            Line(look, new Vector3(-StadiumLayout.GoalHalfWidth, 0f, s * StadiumLayout.HalfLength), new Vector3(StadiumLayout.GoalHalfWidth, 0f, s * StadiumLayout.HalfLength));
        }
    }

    private static void Line(ArenaLook look, Vector3 from, Vector3 to, float extra = 0f)
    {
        from.Y = to.Y = 0f;
        var along = to - from;
        var length = along.Length();
        // Turns the quad's z axis onto the line: one running along +x gives π/2.
        var yaw = MathF.Atan2(along.X, along.Z);
        // The added Width carries the strip half a width past each end, closing corners: a circle
        // chord of about 1.44 becomes 1.75 with its extra.
        look.Quad((from + to) * 0.5f + new Vector3(0f, Lift, 0f), new Vector2(Width, length + Width + extra),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), ArenaLook.Lines);
    }
}
