using System.Numerics;

namespace TurboGoal.Game.Match;

/// <summary>
/// The arena's measurements. The pitch runs along z: the player defends the goal at -z and attacks
/// the one at +z. The plan is a rectangle with its four corners cut at 45°, so every join between
/// two walls is a gentle 135° turn that a car follows without catching.
/// </summary>
public static class StadiumLayout
{
    public const float HalfWidth = 40f;
    public const float HalfLength = 55f;
    public const float Height = 30f;

    /// <summary>How far each cut corner reaches along both sides.</summary>
    public const float Chamfer = 12f;

    /// <summary>Radius of the curve from the floor up the walls, and from the walls to the ceiling.</summary>
    public const float FloorCurveRadius = 7f;
    public const float CeilingCurveRadius = 4f;
    public const int FloorCurveSegments = 12;
    public const int CeilingCurveSegments = 6;

    public const float GoalHalfWidth = 9f;
    public const float GoalHeight = 6.5f;
    public const float GoalDepth = 8f;

    /// <summary>Height of the solid lower wall; glass goes on above it.</summary>
    public const float LowerWallHeight = 8f;

    public const float BallRadius = 2f;

    /// <summary>The ball's resting place at kickoff.</summary>
    public static readonly Vector3 CentreSpot = new(0f, BallRadius, 0f);

    /// <summary>The player's car at kickoff, facing +z.</summary>
    public static readonly Vector3 PlayerKickoff = new(0f, 0.65f, -32f);

    private static readonly ArenaEdge[] edges = BuildEdges();

    /// <summary>The eight sides of the plan, in order round the pitch from the near right corner.</summary>
    public static IReadOnlyList<ArenaEdge> Edges => edges;

    /// <summary>Whether a point lies inside the closed arena (or a goal), with <paramref name="margin"/> metres of slack outwards.</summary>
    public static bool Contains(Vector3 point, float margin = 0f)
    {
        if (point.Y < -margin || point.Y > Height + margin) return false;
        var inGoal = MathF.Abs(point.X) <= GoalHalfWidth + margin && point.Y <= GoalHeight + margin
                     && MathF.Abs(point.Z) <= HalfLength + GoalDepth + margin;
        if (inGoal) return true;
        // The array itself, not the list view: that would box an enumerator on every check.
        foreach (var edge in edges)
        {
            var inward = Vector3.Dot(point - edge.Start, edge.Inward);
            if (inward < -margin) return false;
        }
        return true;
    }

    private static ArenaEdge[] BuildEdges()
    {
        const float w = HalfWidth, l = HalfLength, c = Chamfer;
        // Corners of the cut rectangle, starting at the near end's right-hand corner.
        Vector3 P(float x, float z) => new(x, 0f, z);
        var points = new[]
        {
            P(w - c, -l), P(w, -l + c), P(w, l - c), P(w - c, l),
            P(-w + c, l), P(-w, l - c), P(-w, -l + c), P(-w + c, -l),
        };
        string[] names = ["Near Right Corner", "Right Side", "Far Right Corner", "Far End", "Far Left Corner", "Left Side", "Near Left Corner", "Near End"];
        var edges = new ArenaEdge[8];
        for (var i = 0; i < 8; i++)
        {
            var gap = names[i].EndsWith("End", StringComparison.Ordinal) ? GoalHalfWidth : 0f;
            edges[i] = new ArenaEdge(names[i], points[i], points[(i + 1) % 8], gap);
        }
        return edges;
    }
}
