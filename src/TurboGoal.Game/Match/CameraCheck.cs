using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>
/// For the camera check scene: once the kickoff is over, stands the player's car and the ball where
/// one of the awkward places for the cameras is (the car boxed in by a wall or a corner, or beside the
/// ball) and holds the ball there, so the view can be looked at and shot. With <see cref="endAfterSeconds"/>
/// it then ends the match as time-up would, for a look at the result screen.
/// </summary>
public sealed class CameraCheck : Component
{
    /// <summary>Car place, car heading (degrees about up, 0 along +z), ball place.</summary>
    public readonly record struct Case(string Name, Vector3 Car, float Heading, Vector3 Ball);

    public static readonly Case[] Cases =
    [
        new("side wall, ball across the pitch", new(37f, 0.7f, 0f), -90f, new(-15f, StadiumLayout.BallRadius, 5f)),
        new("end wall beside the goal", new(-20f, 0.7f, -52f), 0f, new(10f, StadiumLayout.BallRadius, -10f)),
        new("corner, ball out on the pitch", new(33.5f, 0.7f, 43f), 200f, new(12f, StadiumLayout.BallRadius, 22f)),
        new("in its own goal, ball up the pitch", new(0f, 0.7f, -60f), 0f, new(-4f, StadiumLayout.BallRadius, -20f)),
        new("ball out to the side", new(0f, 0.7f, -32f), 0f, new(12f, StadiumLayout.BallRadius, -30f)),
        new("jammed sideways in the back corner of a goal", new(-7f, 0.7f, 61.9f), 90f, new(3f, StadiumLayout.BallRadius, -35f)),
    ];

    public int index;
    public float afterSeconds = 9f;
    /// <summary>Seconds after the start at which the match is ended as at time-up; 0 never.</summary>
    public float endAfterSeconds;
    /// <summary>The player's side is given the goals to be level when the match is ended, so overtime starts.</summary>
    public bool level;

    private float waited;
    private bool done;

    protected override void Update()
    {
        waited += Time.DeltaTime;
        if (endAfterSeconds > 0f && waited >= endAfterSeconds && GameManager.Live is { gamewin: false, Tie: false } manager)
        {
            // Level at the end, for a look at the overtime banner over its kickoff countdown.
            if (level)
            {
                manager.score1 = manager.score2;
                if (manager.score1Text is { } board) board.Value = manager.score1.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            manager.WinLoseCondition();
        }
        if (done) return;
        if (waited < afterSeconds) return;
        done = true;
        var c = Cases[Math.Clamp(index, 0, Cases.Length - 1)];
        if (FindWithTag(Tags.FootBall)?.GetComponent<RigidBody>() is { } ball)
        {
            ball.Constraints = RigidbodyConstraints.FreezeAll;
            ball.Position = c.Ball;
        }
        if (FindWithTag(Tags.Player)?.GetComponent<RigidBody>() is { } car)
        {
            car.Position = c.Car;
            car.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, c.Heading * MathF.PI / 180f);
            car.Velocity = Vector3.Zero;
            car.AngularVelocity = Vector3.Zero;
        }
        Log.Info($"Camera check: {c.Name}.");
    }
}
