/*
 * Puts a lone computer car into positions it cannot simply drive away from, on its roof or against
 * a wall, and checks that it frees itself. Alone starts the match, takes the blue car out and
 * places the orange one, and the tests then run the clock and watch the car's body.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.Cars;

namespace TurboGoal.Game.Tests.Ai;

public sealed class AiRecoveryTests
{
    /// <summary>A one-a-side match with the blue car parked out of play, and the orange car placed as given.</summary>
    private static AiMatchFixture Alone(Vector3 at, Quaternion rotation)
    {
        // The caller owns the returned match and has to dispose of it.
        var f = AiMatchFixture.Start(1);
        f.Blue[0].Root.SetActive(false);
        f.Seconds(0.5);
        Place(f.Orange[0], at, rotation);
        return f;
    }

    private static void Place(CarRig car, Vector3 at, Quaternion rotation)
    {
        car.Body.Position = at;
        car.Body.Rotation = rotation;
        car.Body.Velocity = Vector3.Zero;
        car.Body.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void A_computer_car_left_on_its_roof_is_back_on_its_wheels_within_a_few_seconds()
    {
        using var f = Alone(new Vector3(20f, 1.2f, 20f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        var up = f.Orange[0].Root.Transform;
        f.Seconds(2);
        // Makes sure the car really lay on its roof, so that the upright check three seconds later
        // shows a recovery and not a bad start.
        Assert.True(up.Up.Y < -0.9f, "the car should still be lying on its roof");
        f.Seconds(3);
        Assert.True(up.Up.Y > 0.9f, $"still not upright: up {up.Up}");
    }

    /// <summary>
    /// The last value is the heading in degrees, turned from +z towards +x: 0 faces +z, 90 faces
    /// +x, and 135 faces the corner at +x and -z.
    /// </summary>
    public static TheoryData<string, Vector3, float> Walls() => new()
    {
        { "nose against the side wall", new Vector3(36f, 0.6f, 5f), 90f },
        { "nose into a cut corner", new Vector3(30f, 0.6f, -44f), 135f },
        { "nose against a goal post", new Vector3(-9f, 0.6f, 52.4f), 0f },
        { "tail against the end wall", new Vector3(20f, 0.6f, -52f), 0f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_computer_car_against_a_wall_gets_back_to_the_ball(string _, Vector3 at, float heading)
    {
        using var f = Alone(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f));
        var car = f.Orange[0].Body;
        var reached = false;
        // Up to 200 steps of 0.1 s, which gives the car 20 seconds; the distance is taken to where
        // the ball is at that moment.
        for (var i = 0; i < 20 * 10 && !reached; i++)
        {
            f.Seconds(0.1);
            reached = Vector3.Distance(car.Position, f.Ball.Position) < 7f;
        }
        Assert.True(reached, $"the car never got to the ball: it is at {car.Position}, the ball at {f.Ball.Position}");
    }
}
