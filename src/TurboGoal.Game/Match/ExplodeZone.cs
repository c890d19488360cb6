using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>
/// A shock-wave zone trigger: while a collider stays inside, the flag of its kind is set ("MyCar" the
/// player, "AI" an opponent, "PlayerAi" a team-mate); leaving clears it.
/// </summary>
public abstract class ExplodeZone : Component
{
    public bool playerExplode;
    public bool AIexplode;
    public bool playerAIexplode;

    /// <summary>The flag that a car with tag <paramref name="carTag"/> is inside; false for any other tag.</summary>
    public bool Holds(string carTag) => carTag switch
    {
        Tags.Player => playerExplode,
        Tags.AI => AIexplode,
        Tags.PlayerAi => playerAIexplode,
        _ => false,
    };

    protected override void OnTriggerStay(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool inside)
    {
        if (other.CompareTag(Tags.MyCar)) playerExplode = inside;
        else if (other.CompareTag(Tags.AI)) AIexplode = inside;
        else if (other.CompareTag(Tags.PlayerAi)) playerAIexplode = inside;
    }
}
