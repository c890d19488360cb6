using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Every frame of a re-run match as poses: the ball's and each car's, at the match's own time (paused
/// frames add no time). The theatre plays and seeks these; it never steps physics again, since a world
/// put back in a pose does not go on the way it went the first time.
/// </summary>
public sealed class ReplayTimeline
{
    private readonly List<double> times = new();
    private readonly List<Vector3> positions = new();
    private readonly List<Quaternion> rotations = new();
    private readonly List<bool> shown = new();
    private readonly List<(double Time, string Sound)> sounds = new();

    public ReplayTimeline(int tracked) => Tracked = tracked;

    /// <summary>How many objects each frame holds: the ball first, then the blue cars, then the orange ones.</summary>
    public int Tracked { get; }
    public int FrameCount => times.Count;
    public double Duration => times.Count == 0 ? 0 : times[^1];
    public IReadOnlyList<(double Time, string Sound)> Sounds => sounds;

    public double TimeOf(int frame) => times[frame];

    public void Add(double time, IReadOnlyList<GameObject?> objects, IReadOnlyList<string> played)
    {
        times.Add(time);
        for (var i = 0; i < Tracked; i++)
        {
            var o = i < objects.Count ? objects[i] : null;
            positions.Add(o?.Transform.Position ?? new Vector3(0, -100, 0));
            rotations.Add(o?.Transform.Rotation ?? Quaternion.Identity);
            shown.Add(o is { IsDestroyed: false, ActiveInHierarchy: true } && (o.GetComponent<MeshRenderer>() is not { } mesh || mesh.Enabled));
        }
        foreach (var sound in played) sounds.Add((time, sound));
    }

    /// <summary>The last frame at or before <paramref name="time"/>.</summary>
    public int FrameAt(double time)
    {
        if (times.Count == 0) return -1;
        var lo = 0;
        var hi = times.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (times[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Object <paramref name="index"/> at <paramref name="time"/>, between the two frames around it.</summary>
    public (Vector3 Position, Quaternion Rotation, bool Shown) PoseAt(int index, double time)
    {
        var a = FrameAt(time);
        if (a < 0) return (Vector3.Zero, Quaternion.Identity, false);
        var b = Math.Min(a + 1, times.Count - 1);
        var span = times[b] - times[a];
        var t = span > 0 ? (float)Math.Clamp((time - times[a]) / span, 0, 1) : 0f;
        int ia = a * Tracked + index, ib = b * Tracked + index;
        // Snapped rather than blended across a kickoff reset, where the objects jump.
        if (Vector3.DistanceSquared(positions[ia], positions[ib]) > 25f) t = 0f;
        return (Vector3.Lerp(positions[ia], positions[ib], t), Quaternion.Slerp(rotations[ia], rotations[ib], t), shown[ia]);
    }

    /// <summary>The exact pose of a frame, as the re-run left it.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseOf(int index, int frame) => (positions[frame * Tracked + index], rotations[frame * Tracked + index]);
}
