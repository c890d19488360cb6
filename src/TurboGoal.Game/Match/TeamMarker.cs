using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Match;

/// <summary>
/// A team-coloured chevron over a computer player's car, so the player tells the sides apart across the
/// pitch whatever the cars' paint. It stays upright over the car however the car turns or flips, and
/// goes once the match is over: the podium needs no labels.
/// </summary>
public sealed class TeamMarker : Component
{
    public Transform? car;
    public float height = 2.6f;
    public MeshRenderer? shape;
    /// <summary>The match manager whose end of the match takes the chevron away.</summary>
    public GameManager? manager;

    protected override void LateUpdate()
    {
        if (car is null) return;
        Transform.Position = car.Position + new Vector3(0f, height, 0f);
        if (shape is not null) shape.Enabled = manager is not { IsDestroyed: false, gamewin: true };
    }
}
