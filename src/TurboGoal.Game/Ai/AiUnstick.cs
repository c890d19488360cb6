using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// A computer car's way out of trouble, on top of its driver's own backing out. Two cars meeting
/// head-on at the ball can hold each other there for good, each backing off and driving back into the
/// other; a car pinned against a post or another car can do the same. A car held nearly still beside
/// the ball for a moment, or kept in one spot elsewhere for longer, makes for a point off to one side.
/// Kept in one spot longer still, or lying tilted, it is lifted back onto its wheels by the vehicle
/// package's upright reset: lying on its side against a goal wall its wheels still touch, and rocking
/// on its roof it reads a speed, so the package's own timer can wait for ever.
/// </summary>
public sealed class AiUnstick
{
    public float jamTime = 1f;
    public float pinnedTime = 3f;
    public float liftTime = 7f;
    public float tiltTime = 4f;
    public float sidestepTime = 1.6f;
    public float sidestepWidth = 9f;

    /// <summary>Moving farther than this from where it was counts as getting somewhere, metres.</summary>
    public const float AnchorReach = 2f;

    private Vector3 anchor;
    private float heldSeconds;
    private float jammedSeconds;
    private float sidestepLeft;
    private float sidestepSide;
    private Vector3 sidestepAway;

    public bool IsSteppingAside => sidestepLeft > 0f;

    /// <summary>
    /// One physics step: returns the point to drive to instead of <paramref name="point"/>.
    /// <paramref name="holding"/>: the car means to stand where it is.
    /// </summary>
    public Vector3 Step(VehicleController car, Vector3 point, Vector3 ball, bool holding, bool autoReset, GameRandom random, float dt)
    {
        var at = AiTactics.Flat(car.Transform.Position);
        var tilted = Vector3.Dot(car.Transform.Up, Vector3.UnitY) < 0.35f;
        if (holding && !tilted || Vector3.Distance(at, anchor) > AnchorReach)
        {
            anchor = at;
            heldSeconds = 0f;
        }
        else heldSeconds += dt;

        if ((heldSeconds >= liftTime || tilted && heldSeconds >= tiltTime) && autoReset)
        {
            heldSeconds = jammedSeconds = sidestepLeft = 0f;
            car.ResetUpright();
            return point;
        }

        if (sidestepLeft > 0f)
        {
            sidestepLeft -= dt;
            return at + sidestepAway * 4f + new Vector3(sidestepAway.Z, 0f, -sidestepAway.X) * (sidestepSide * sidestepWidth);
        }
        var nearBall = AiTactics.Flat(ball - at).Length() < AiTactics.BallRadius + 5f;
        jammedSeconds = nearBall && car.Speed < 4f && !holding ? jammedSeconds + dt : 0f;
        var pinned = heldSeconds >= pinnedTime && heldSeconds - dt < pinnedTime;
        if (jammedSeconds < jamTime && !pinned) return point;

        jammedSeconds = 0f;
        sidestepLeft = sidestepTime;
        sidestepSide = random.Chance(0.5f) ? 1f : -1f;
        var away = nearBall ? AiTactics.Flat(at - ball) : -AiTactics.Flat(car.Transform.Forward);
        sidestepAway = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
        return point;
    }
}
