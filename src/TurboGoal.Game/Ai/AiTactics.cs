using System.Numerics;
using TurboGoal.Game.Match;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Where a computer car should go, as plain geometry on the pitch: all points are on the ground, and
/// <c>side</c> is +1 for a team that attacks towards +z, -1 for the other.
/// </summary>
public static class AiTactics
{
    public const float BallRadius = StadiumLayout.BallRadius;

    /// <summary>Height of a car's origin on the floor; the points handed to the driver are at it.</summary>
    public const float CarHeight = 0.65f;

    /// <summary>Closer than this to its own goal line a ball is cleared rather than played at the goal, metres.</summary>
    public const float ClearRadius = 30f;

    public static Vector3 OwnGoal(float side) => new(0f, 0f, -side * StadiumLayout.HalfLength);
    public static Vector3 TargetGoal(float side) => new(0f, 0f, side * StadiumLayout.HalfLength);

    /// <summary>
    /// Where the ball will be when a car <paramref name="carSpeed"/> m/s fast gets there, reading
    /// <paramref name="anticipation"/> (0..1) of its travel; a ball in the air is followed to where it lands.
    /// </summary>
    public static Vector3 Predict(Vector3 ball, Vector3 velocity, Vector3 car, float carSpeed, float anticipation, float gravity)
    {
        var lead = Math.Min(Flat(ball - car).Length() / Math.Max(carSpeed, 14f), 1.5f);
        var height = ball.Y - BallRadius;
        if (height > 0.5f)
        {
            var g = MathF.Max(1f, gravity);
            var land = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2f * g * height)) / g;
            lead = Math.Max(lead, Math.Min(land, 2.5f));
        }
        return Clamp(ball + Flat(velocity) * (lead * anticipation));
    }

    /// <summary>The line to play the ball along: at the target goal turned by <paramref name="aimError"/> radians, or away from the own goal when the ball is near it.</summary>
    public static Vector3 AttackDirection(Vector3 ball, float side, float aimError)
    {
        if (Flat(ball - OwnGoal(side)).Length() < ClearRadius) return ClearDirection(ball, side);
        var toGoal = Flat(TargetGoal(side) - ball);
        var direction = toGoal.LengthSquared() > 1e-6f ? Vector3.Normalize(toGoal) : new Vector3(0f, 0f, side);
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, aimError));
    }

    /// <summary>Away from the own goal, bent upfield.</summary>
    public static Vector3 ClearDirection(Vector3 ball, float side)
    {
        var away = Flat(ball - OwnGoal(side));
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Zero;
        return Vector3.Normalize(away + new Vector3(0f, 0f, side * 0.8f));
    }

    /// <summary>
    /// The point to drive at to send the ball along <paramref name="direction"/>. From behind the ball: a
    /// point just behind its centre, so the car meets it, dropping back along the line the farther out the
    /// car is, so it comes in straighter. Level with the ball or beyond it: round its side, deeper the
    /// faster the car (<paramref name="carSpeed"/>, m/s), so the turn back in fits.
    /// </summary>
    public static Vector3 StrikePoint(Vector3 ball, Vector3 direction, Vector3 car, float carSpeed)
    {
        var offset = Flat(car - ball);
        var along = Vector3.Dot(offset, direction);
        var across = new Vector3(direction.Z, 0f, -direction.X);
        if (along > -(BallRadius + 1f))
        {
            var sideOf = Vector3.Dot(offset, across) >= 0f ? 1f : -1f;
            var deep = BallRadius + 5f + carSpeed * 0.3f;
            return ball - direction * deep + across * (sideOf * (BallRadius + 4f));
        }
        var back = Math.Clamp((offset.Length() - BallRadius - 3f) * 0.4f, 0f, 8f);
        return ball - direction * (BallRadius * 0.6f + back);
    }

    /// <summary>A ball this near the own goal, with the car level with it or upfield of it, is run back to, metres.</summary>
    public const float RunBackRadius = 40f;

    /// <summary>
    /// From level with or upfield of a ball near the own goal, the way back: a point on the ball's line to
    /// the goal, goal-side of it, pushed out wide on the car's side while the car is still upfield, so it
    /// passes the ball rather than driving through it towards its own goal. False when the car is
    /// goal-side already or the ball is far away.
    /// </summary>
    public static bool RunBack(Vector3 ball, Vector3 car, float side, out Vector3 point)
    {
        var goal = OwnGoal(side);
        point = default;
        var upfield = (car.Z - ball.Z) * side;
        var toGoal = Flat(goal - ball);
        var reach = toGoal.Length();
        if (reach > RunBackRadius || upfield < -1f || reach < 1e-3f) return false;
        var line = toGoal / reach;
        var ahead = Math.Clamp(reach - 4f, 0f, 9f);
        var across = new Vector3(line.Z, 0f, -line.X);
        var wide = Vector3.Dot(Flat(car - ball), across) >= 0f ? 1f : -1f;
        var push = (BallRadius + 5f) * Math.Clamp((upfield + 2f) / 8f, 0f, 1f);
        point = Clamp(ball + line * ahead + across * (wide * push));
        return true;
    }

    /// <summary>On the line from the middle of the own goal to the ball, <paramref name="near"/> out from the line when the ball is close, up to <paramref name="far"/> when it is far.</summary>
    public static Vector3 KeeperSpot(Vector3 ball, float side, float near, float far)
    {
        var goal = OwnGoal(side);
        var toBall = Flat(ball - goal);
        var reach = toBall.Length();
        var direction = reach > 1e-3f ? toBall / reach : new Vector3(0f, 0f, side);
        var t = Math.Clamp((reach - 20f) / 60f, 0f, 1f);
        var spot = goal + direction * (near + (far - near) * t);
        spot.X = Math.Clamp(spot.X, -StadiumLayout.GoalHalfWidth, StadiumLayout.GoalHalfWidth);
        return spot;
    }

    /// <summary>Behind the ball by <paramref name="back"/> and out to the side away from it by <paramref name="wide"/>, for the loose ball.</summary>
    public static Vector3 SupportSpot(Vector3 ball, float side, float back, float wide) =>
        new(ball.X * 0.4f + (ball.X > 0f ? -wide : wide), 0f, ball.Z - side * back);

    /// <summary>Whether the car is nearer its own goal line than the ball is, by more than <paramref name="margin"/>.</summary>
    public static bool GoalSide(Vector3 car, Vector3 ball, float side, float margin) => (car.Z - ball.Z) * side < -margin;

    /// <summary>How far from the side and end walls a point may go, metres: a car there still touches a ball lying against the wall.</summary>
    public const float WallMargin = 1.5f;

    /// <summary>The point kept inside the pitch, <paramref name="margin"/> from the walls and inside the corners' cut, at car height.</summary>
    public static Vector3 Clamp(Vector3 point, float margin = WallMargin)
    {
        var x = StadiumLayout.HalfWidth - margin;
        var z = StadiumLayout.HalfLength - margin;
        var clamped = new Vector3(Math.Clamp(point.X, -x, x), CarHeight, Math.Clamp(point.Z, -z, z));
        // The corners are cut across: past the cut the point slides back along it.
        var corner = StadiumLayout.HalfWidth + StadiumLayout.HalfLength - StadiumLayout.Chamfer - margin * 1.41f;
        var over = MathF.Abs(clamped.X) + MathF.Abs(clamped.Z) - corner;
        if (over > 0f)
        {
            clamped.X -= MathF.Sign(clamped.X) * over * 0.5f;
            clamped.Z -= MathF.Sign(clamped.Z) * over * 0.5f;
        }
        return clamped;
    }

    /// <summary>
    /// From inside a goal, the way out: a point straight out of the mouth in line with the car, so it
    /// does not grind along the goal's side wall towards a point off to the side. Elsewhere, the point itself.
    /// </summary>
    public static Vector3 OutOfGoal(Vector3 car, Vector3 point)
    {
        if (MathF.Abs(car.Z) < StadiumLayout.HalfLength - 0.5f || MathF.Abs(point.Z) > StadiumLayout.HalfLength) return point;
        var inner = StadiumLayout.GoalHalfWidth - 3f;
        return new Vector3(Math.Clamp(car.X, -inner, inner), CarHeight, MathF.Sign(car.Z) * (StadiumLayout.HalfLength - 6f));
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
