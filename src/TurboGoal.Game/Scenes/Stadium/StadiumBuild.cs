using TurboGoal.Game.Content;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>What a built stadium hands to the scene that fills it: the objects its game components go on.</summary>
public sealed class StadiumBuild
{
    public required GameObject Arena { get; init; }
    public required Light MainLight { get; init; }
    public required StadiumLighting Lighting { get; init; }
    public required BoxCollider OpponentGoal { get; init; }
    public required BoxCollider PlayerGoal { get; init; }
    public required List<GameObject> FullPads { get; init; }
    public required List<GameObject> SmallPads { get; init; }

    /// <summary>The shock-wave zone in front of the far goal.</summary>
    public required BoxCollider FarZone { get; init; }

    /// <summary>The shock-wave zone in front of the player's own goal.</summary>
    public required BoxCollider NearZone { get; init; }

    public required GameObject ExplodeTarget { get; init; }

    public required StadiumTheme Theme { get; init; }

    /// <summary>"SpawnPoints": its children are the first team's kickoff spots (the player's team, at -z), facing +z; the first is the player's usual spot.</summary>
    public required GameObject SpawnPoints { get; init; }

    /// <summary>"SpawnPoints2": its children are the second team's kickoff spots in the +z half, facing -z, each opposite the first team's spot of the same index.</summary>
    public required GameObject SpawnPoints2 { get; init; }

    /// <summary>"BlueRoute": its children are the waypoints, in order, of a loop through the first team's half and midfield.</summary>
    public required GameObject BlueRoute { get; init; }

    /// <summary>"OrangeRoute": the second team's loop, opposite the blue one.</summary>
    public required GameObject OrangeRoute { get; init; }

    /// <summary>"Centre": the ball's kickoff spot.</summary>
    public required GameObject Centre { get; init; }
}
