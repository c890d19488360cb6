using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// The empty marker objects a match scene places its cars and routes by: each team's kickoff spots,
/// a patrol route for each team's computer drivers, and the centre spot. The second team's spots and
/// route are the first team's turned half round the centre, so neither side starts better placed.
/// </summary>
public static class StadiumMarkers
{
    public const string SpawnPointsName = "SpawnPoints";
    public const string SpawnPoints2Name = "SpawnPoints2";
    public const string BlueRouteName = "BlueRoute";
    public const string OrangeRouteName = "OrangeRoute";
    public const string CentreName = "Centre";

    /// <summary>
    /// The first team's kickoff spots, facing +z: the player's usual spot first, then two wings a
    /// little further back, so the player's car is the one nearest the ball.
    /// </summary>
    public static readonly Vector3[] TeamSpawns =
    [
        StadiumLayout.PlayerKickoff,
        StadiumLayout.PlayerKickoff with { X = -16f, Z = -36f },
        StadiumLayout.PlayerKickoff with { X = 16f, Z = -36f },
    ];

    /// <summary>
    /// The first team's patrol, on the floor: from the kickoff it pushes up to the middle, then runs
    /// down one side, across the front of its own goal and back up the other side. It keeps well off
    /// the walls, where the floor starts to curve and a driver aiming past it would climb.
    /// </summary>
    public static readonly Vector3[] TeamRoute =
    [
        new(0f, 0.5f, 10f), new(14f, 0.5f, 6f), new(24f, 0.5f, -14f), new(20f, 0.5f, -34f),
        new(0f, 0.5f, -40f), new(-20f, 0.5f, -34f), new(-24f, 0.5f, -14f), new(-14f, 0.5f, 6f),
    ];

    /// <summary>The half turn about the centre that carries the first team's side onto the second's.</summary>
    public static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static Vector3 Opposite(Vector3 point) => point with { X = -point.X, Z = -point.Z };

    public static (GameObject Spawns, GameObject Spawns2, GameObject BlueRoute, GameObject OrangeRoute, GameObject Centre) Build(Scene scene)
    {
        var spawns = Row(scene, SpawnPointsName, "Spawn", TeamSpawns, Quaternion.Identity);
        var spawns2 = Row(scene, SpawnPoints2Name, "Spawn", TeamSpawns.Select(Opposite).ToArray(), HalfTurn);
        var blue = Row(scene, BlueRouteName, "Waypoint", TeamRoute, Quaternion.Identity);
        var orange = Row(scene, OrangeRouteName, "Waypoint", TeamRoute.Select(Opposite).ToArray(), HalfTurn);
        var centre = scene.CreateObject(CentreName, StadiumLayout.CentreSpot);
        return (spawns, spawns2, blue, orange, centre);
    }

    /// <summary>An empty container at the origin with one child per point, in order, all turned by <paramref name="rotation"/>.</summary>
    private static GameObject Row(Scene scene, string name, string childName, Vector3[] points, Quaternion rotation)
    {
        var root = scene.CreateObject(name);
        for (var i = 0; i < points.Length; i++)
            root.CreateChild($"{childName} {i}", points[i]).Transform.LocalRotation = rotation;
        return root;
    }
}
