using System.Numerics;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

/// <summary>
/// A body that is about to fall asleep, or already asleep, must still answer a velocity written to it,
/// a velocity change or a teleport into the air, whichever step it comes in.
/// </summary>
public sealed class SleepWakeTests
{
    public static TheoryData<string> Pushes() => ["velocity", "velocity change", "teleport"];

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_resting_ball_moves_when_pushed_in_any_step_around_falling_asleep(string push)
    {
        var stuck = new List<int>();
        for (var rest = 20; rest <= 110; rest++)
        {
            RigidBody? ball = null;
            using var host = Start(scene =>
            {
                Floor(scene);
                ball = Ball(scene, new Vector3(0f, 0.5f, 0f));
            });
            host.Steps(rest);
            var before = ball!.Position;
            switch (push)
            {
                case "velocity": ball.Velocity = new Vector3(0f, 5f, 0f); break;
                case "velocity change": ball.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange); break;
                default: ball.Position = before + new Vector3(0f, 3f, 0f); break;
            }
            host.Steps(5);
            // Pushed up, the ball rises; lifted, it falls; either way it is no longer where it was put.
            var expected = push == "teleport" ? before.Y + 3f - 0.02f : before.Y + 0.3f;
            var moved = push == "teleport" ? ball.Position.Y < expected : ball.Position.Y > expected;
            if (!moved) stuck.Add(rest);
        }
        Assert.True(stuck.Count == 0, $"The ball ignored the push after resting {string.Join(", ", stuck)} steps.");
    }
}
