using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>Puts a chevron in its team's colour over each team-mate and opponent, facing the camera.</summary>
public static class TeamMarkers
{
    public const string MarkerName = "Team Marker";

    private static readonly Mesh Chevron = new MeshBuilder("Team Chevron")
        .Bar(new Vector3(-0.62f, 0.52f, 0f), new Vector3(0.05f, -0.02f, 0f), 0.12f)
        .Bar(new Vector3(0.62f, 0.52f, 0f), new Vector3(-0.05f, -0.02f, 0f), 0.12f)
        .Build();

    /// <summary>Call once the cars are spawned and after the cameras are built, so the chevrons turn after the cameras move.</summary>
    public static List<TeamMarker> Build(Scene scene)
    {
        // The score board's own two colours, so a chevron reads as that side's at a glance.
        var markers = new List<TeamMarker>();
        Add(scene, Tags.PlayerAi, Material("Blue Marker", UiTheme.Blue), markers);
        Add(scene, Tags.AI, Material("Orange Marker", UiTheme.Orange), markers);
        return markers;
    }

    private static Material Material(string name, Color color) => new(name, color) { Unlit = true };

    private static void Add(Scene scene, string tag, Material material, List<TeamMarker> markers)
    {
        foreach (var car in scene.FindGameObjectsWithTag(tag))
        {
            var marker = car.CreateChild(MarkerName);
            var shape = marker.AddComponent<MeshRenderer>(r => { r.Mesh = Chevron; r.SharedMaterial = material; r.CastShadows = false; r.ReceiveShadows = false; });
            markers.Add(marker.AddComponent<TeamMarker>(m => { m.car = car.Transform; m.shape = shape; }));
            marker.AddComponent<BilboardRender>();
        }
    }
}
