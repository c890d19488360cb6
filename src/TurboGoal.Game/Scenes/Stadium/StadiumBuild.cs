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
}
