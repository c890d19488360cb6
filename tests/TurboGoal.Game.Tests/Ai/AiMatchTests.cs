using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Scenes.Cars;

namespace TurboGoal.Game.Tests.Ai;

// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class AiMatchTests
{
    /// <summary>
    /// Counted beside the touches, so a team that plays the ball only through its shot zones still
    /// passes. A car without a shot zone adds 0.
    /// </summary>
    private static int Shots(IEnumerable<CarRig> cars) => cars.Sum(c => c.Root.GetComponentInChildren<AiGoal>()?.Shots ?? 0);

    [Fact]
    public void In_a_minute_of_three_a_side_both_teams_play_the_ball_and_the_cars_spread_out()
    {
        using var f = AiMatchFixture.Start(3, seed: 3);
        f.Seconds(60);
        var t = f.Tally;
        Assert.True(t.BlueTouches + Shots(f.Blue) > 0, "the blue team never played the ball");
        Assert.True(t.OrangeTouches + Shots(f.Orange) > 0, "the orange team never played the ball");
        // The share is a fraction of the time: 0.2 allows less than 12 of the 60 seconds.
        Assert.True(t.CrowdedShare < 0.2, $"all six cars were round the ball {t.CrowdedShare:P0} of the time");
        Assert.True(t.MeanDistanceToBall > 12, $"the cars kept {t.MeanDistanceToBall:0.0} m from the ball on average");
    }

    // Medium against Medium is a low-scoring match: in about half the one-a-side seeds a side has no goal after 3 minutes.
    [Theory]
    [InlineData(1, 3ul)]
    [InlineData(3, 2ul)]
    public void In_three_minutes_of_medium_against_medium_both_teams_score_and_neither_runs_away_with_it(int perSide, ulong seed)
    {
        using var f = AiMatchFixture.Start(perSide, seed: seed);
        f.Seconds(180);
        Assert.InRange(f.Tally.BlueGoals, 1, 15);
        Assert.InRange(f.Tally.OrangeGoals, 1, 15);
    }

    [Fact]
    public void A_hard_team_outscores_an_easy_one_over_two_matches_with_the_ends_swapped_and_never_farms()
    {
        int hard = 0, easy = 0;
        // Each skill plays once at either end, so an advantage of one end falls to both sums.
        foreach (var (blue, orange) in new[] { (AiSkill.Hard, AiSkill.Easy), (AiSkill.Easy, AiSkill.Hard) })
        {
            using var f = AiMatchFixture.Start(3, blue, orange, seed: 1, playerCar: false);
            f.Seconds(180);
            var t = f.Tally;
            Assert.InRange(t.BlueGoals, 0, 15);
            Assert.InRange(t.OrangeGoals, 0, 15);
            // In the second match blue is the easy team, so the hard team's goals are the orange
            // ones.
            hard += blue == AiSkill.Hard ? t.BlueGoals : t.OrangeGoals;
            easy += blue == AiSkill.Hard ? t.OrangeGoals : t.BlueGoals;
        }
        // The lead must be at least three goals over both matches: 5 to 2 passes, 4 to 2 fails.
        Assert.True(hard > easy + 2, $"hard {hard}, easy {easy}");
    }

    /// <summary>Three orange cars held still at chosen spots, the ball at midfield: who is dealt which role.</summary>
    [Fact]
    public void The_car_behind_the_ball_attacks_the_one_nearest_its_goal_defends_and_the_third_supports()
    {
        using var f = AiMatchFixture.Start(3);
        foreach (var car in f.Cars) car.Controller.CanControl = false;
        // Orange defends +z: behind the ball means at larger z.
        Place(f, f.Orange[0], new Vector3(-20f, 0f, -5f));
        Place(f, f.Orange[1], new Vector3(3f, 0f, 12f));
        Place(f, f.Orange[2], new Vector3(2f, 0f, 45f));
        f.Seconds(1.5);
        // At z = -5 this car is already past the ball for a team that defends +z, so it must not
        // attack although it is not the farthest from the ball.
        Assert.Equal(AiRole.Support, Brain(f.Orange[0]).Role);
        Assert.Equal(AiRole.Attack, Brain(f.Orange[1]).Role);
        Assert.Equal(AiRole.Defend, Brain(f.Orange[2]).Role);

        // A car nearer the ball but beyond it (on the side of the goal it attacks) is not the one to go.
        Place(f, f.Orange[0], new Vector3(0f, 0f, -6f));
        f.Seconds(1.1);
        // Along the ground car 0 was put 6 m from the ball and car 1 about 12.4 m, so distance
        // alone would have picked the wrong one.
        Assert.Equal(AiRole.Attack, Brain(f.Orange[1]).Role);
    }

    [Fact]
    public void A_human_team_mate_better_placed_is_left_the_ball()
    {
        using var f = AiMatchFixture.Start(2);
        // Without a brain this car stands for a human's, and Brain must not be asked for it
        // afterwards.
        f.Scene.Destroy(Brain(f.Blue[0]));
        foreach (var car in f.Cars) car.Controller.CanControl = false;
        Place(f, f.Blue[0], new Vector3(0f, 0f, -10f));
        Place(f, f.Blue[1], new Vector3(4f, 0f, -12f));
        f.Seconds(1.5);
        // Both blue cars are behind the ball, 10 m and about 12.6 m away, so the farther one
        // leaves it and defends.
        Assert.Equal(AiRole.Defend, Brain(f.Blue[1]).Role);
    }

    private static AiFootballer Brain(CarRig car) => car.Root.GetComponent<AiFootballer>()!;

    /// <summary>
    /// The height given in the spot is ignored, and the car's rotation stays as it was.
    /// </summary>
    private static void Place(AiMatchFixture f, CarRig car, Vector3 at)
    {
        car.Body.Position = at with { Y = CarFactory.RideHeight };
        car.Body.Velocity = Vector3.Zero;
        f.Ball.Position = new Vector3(0f, 2f, 0f);
        f.Ball.Velocity = Vector3.Zero;
    }
}
