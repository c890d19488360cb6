/*
 * Checks the single leap and the target search of AiRange on a lone car without gravity. Leaper
 * builds the car and the tagged players before the scene starts, and the tests then move the
 * players and let frames or seconds pass. What they read back is the target, the in-range flag and
 * the car's velocity, which only the leap should change.
 */
using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Ai;

public sealed class AiRangeTests
{
    /// <summary>
    /// The leap goes towards -z while the players start at +z, so a leap aimed at the player would
    /// fail the check.
    /// </summary>
    private const float Up = 6f, Forward = -4f;

    /// <summary>A floating car at the origin with the leap, and player cars at the given spots.</summary>
    private static CarFixture Leaper(params Vector3[] players) => CarFixture.Start(scene =>
    {
        var car = scene.CreateObject("Leaper", Vector3.Zero);
        car.Tag = "AI";
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
        // Without gravity the velocity stays exactly what the leap gave. With a mass of 1000 the
        // expected 6 and -4 hold only if mass plays no part.
        car.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Mass = 1000f; });
        car.AddComponent<AiRange>(r => { r.jumpForce = Up; r.forwardForce = Forward; });
        for (var i = 0; i < players.Length; i++)
            scene.CreateObject("Player " + i, players[i]).Tag = "Player";
    });

    private static RigidBody Car(CarFixture f) => f.Scene.Find("Leaper")!.GetComponent<RigidBody>()!;

    [Theory]
    [InlineData(15f, true)]
    [InlineData(15.01f, false)]
    [InlineData(3f, true)]
    public void The_leap_comes_for_a_player_within_range_and_exactly_at_it(float distance, bool leaps)
    {
        using var f = Leaper(new Vector3(0f, 0f, distance));
        // The search runs as the car starts; the velocity change acts in the next physics step.
        f.Frames(2);
        var range = f.Find<AiRange>();
        Assert.Equal(leaps, range.inRange);
        Assert.Equal(leaps, range.target is not null);
        CarFixture.AssertNear(leaps ? new Vector3(0f, Up, Forward) : Vector3.Zero, Car(f).Velocity);
    }

    [Fact]
    public void The_leap_never_repeats_though_the_player_leaves_and_comes_back()
    {
        using var f = Leaper(new Vector3(0f, 0f, 10f));
        f.Frames(2);
        var range = f.Find<AiRange>();
        var player = f.Scene.Find("Player 0")!.Transform;
        // Wiping out the first leap makes a second one show up as a velocity other than zero at
        // the end.
        Car(f).Velocity = Vector3.Zero;

        player.Position = new Vector3(0f, 0f, 500f);
        f.Seconds(1f);
        Assert.Null(range.target);
        // Five metres is well within range and the second that follows includes a new search, so a
        // leap that could repeat would do so here.
        player.Position = Car(f).Position + new Vector3(0f, 0f, 5f);
        f.Seconds(1f);
        Assert.Same(player, range.target);
        Assert.True(range.inRange);
        CarFixture.AssertNear(Vector3.Zero, Car(f).Velocity);
    }

    [Fact]
    public void The_target_is_the_nearest_player_and_is_refreshed_every_half_second()
    {
        using var f = Leaper(new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 8f));
        f.Frames(1);
        var range = f.Find<AiRange>();
        Assert.Equal("Player 1", range.target!.GameObject.Name);

        // Measured from the car, since the leap has already moved it from the origin.
        f.Scene.Find("Player 0")!.Transform.Position = Car(f).Position + new Vector3(2f, 0f, 0f);
        f.Seconds(0.4f);
        Assert.Equal("Player 1", range.target!.GameObject.Name);
        // 0.4 s falls before the next search and 0.6 s after it. By then the car has flown about
        // 3.6 m up and 2.4 m back, so Player 0 is some 4.8 m away and Player 1 about 11 m.
        f.Seconds(0.2f);
        Assert.Equal("Player 0", range.target!.GameObject.Name);
    }
}
