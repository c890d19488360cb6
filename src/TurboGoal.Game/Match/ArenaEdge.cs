using System.Numerics;

namespace TurboGoal.Game.Match;

/// <summary>
/// One straight side of the arena's plan, from <see cref="Start"/> to <see cref="End"/> on the floor.
/// <see cref="Inward"/> points into the pitch. A goal end leaves a gap of <see cref="GapHalfWidth"/>
/// either side of its middle for the goal mouth.
/// </summary>
public readonly record struct ArenaEdge(string Name, Vector3 Start, Vector3 End, float GapHalfWidth = 0f)
{
    public Vector3 Along => Vector3.Normalize(End - Start);
    public Vector3 Inward => Vector3.Cross(Along, Vector3.UnitY);
    public float Length => Vector3.Distance(Start, End);
    public Vector3 Middle => (Start + End) * 0.5f;

    /// <summary>A world point at <paramref name="along"/> metres from the middle, <paramref name="inward"/> into the pitch and <paramref name="height"/> up.</summary>
    public Vector3 Point(float along, float inward, float height) =>
        Middle + Along * along + Inward * inward + Vector3.UnitY * height;

    /// <summary>A rotation whose x axis runs along the side and whose y axis is <paramref name="up"/> (world up by default).</summary>
    public Quaternion Orientation(Vector3? up = null)
    {
        var x = Along;
        var y = up ?? Vector3.UnitY;
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
