/*
 * Checks what AiTeamSetup fits to a car: its driver, its brain, its shot zone and its leap, each
 * pointed at the goal its team attacks. The match fixture has already called Attach for the cars
 * it builds, so most tests just read the parts back, and one calls Attach again to see that it
 * updates a car without doubling anything.
 */
using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Ai;

public sealed class AiTeamSetupTests
{
    [Fact]
    public void Attaching_gives_each_car_its_driver_shot_zone_brain_on_its_own_team_and_a_leap_at_the_other_side()
    {
        using var f = AiMatchFixture.Start(2);
        f.Seconds(0.1);
        // Blue attacks towards +z and orange towards -z, so the pushes below are multiplied by 1
        // or -1 and must come out positive for both.
        foreach (var (car, goal, leapTag, blue) in new[]
        {
            (f.Blue[0], "OpponentGoal", "AI", true),
            (f.Blue[1], "OpponentGoal", "AI", true),
            (f.Orange[0], "PlayerGoal", "Player", false),
        })
        {
            var root = car.Root;
            var brain = root.GetComponent<AiFootballer>()!;
            Assert.Equal(blue, brain.squad!.playerTeam);
            // Has to be the same object and not an equal one, so that the driver follows the point
            // held by the brain.
            Assert.Same(brain.steerPoint, root.GetComponent<AiDriver>()!.Target);
            Assert.Equal(8, brain.route.Count);

            var zone = root.Transform.Find(AiTeamSetup.ZoneName)!.GameObject;
            Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);
            // Suspension rays and default casts pass through it.
            Assert.False(Layers.Contains(Layers.DefaultRaycastLayers, zone.Layer));
            var shot = zone.GetComponent<AiGoal>()!;
            Assert.Equal(goal, shot.goalTarget!.GameObject.Tag);
            Assert.True(shot.zValue * (blue ? 1f : -1f) > 0f, "the shot's push along z does not point at the goal it attacks");

            var range = root.GetComponent<AiRange>()!;
            Assert.Equal(leapTag, range.PlayerTag);
            Assert.True(range.forwardForce * (blue ? 1f : -1f) > 0f, "the leap does not go towards the goal the car attacks");
        }
        // Team mates share one squad object, while the other team has its own.
        Assert.Same(f.Blue[0].Root.GetComponent<AiFootballer>()!.squad, f.Blue[1].Root.GetComponent<AiFootballer>()!.squad);
        Assert.NotSame(f.Blue[0].Root.GetComponent<AiFootballer>()!.squad, f.Orange[0].Root.GetComponent<AiFootballer>()!.squad);
    }

    [Theory]
    [InlineData(AiSkill.Easy)]
    [InlineData(AiSkill.Medium)]
    [InlineData(AiSkill.Hard)]
    public void The_difficulty_sets_a_computer_car_s_top_speed_throttle_and_shot(int difficulty)
    {
        using var f = AiMatchFixture.Start(1, orangeDifficulty: difficulty);
        // The values are read after four seconds of play, so they have to hold while the car is
        // driving and not just after Attach.
        f.Seconds(4);
        var skill = AiSkill.For(difficulty);
        var car = f.Orange[0];
        Assert.Equal(skill.TopSpeed, car.Controller.MaxSpeed);
        Assert.Equal(skill.MaxThrottle, car.Root.GetComponent<AiDriver>()!.MaxThrottle);
        // The skill scales a common shot speed, while top speed and throttle are taken from it as
        // they are.
        Assert.Equal(AiTeamSetup.ShotSpeed * skill.ShotPower, car.Root.GetComponentInChildren<AiGoal>()!.speed);
    }

    [Fact]
    public void Attaching_a_car_again_changes_its_skill_and_adds_nothing()
    {
        using var f = AiMatchFixture.Start(1);
        var car = f.Orange[0];
        // The fixture attached this car at Medium, so this second call has to change its skill to
        // Hard on the brain that is already there.
        var brain = AiTeamSetup.Attach(car, playerTeam: false, AiSkill.Hard);
        Assert.Same(car.Root.GetComponent<AiFootballer>(), brain);
        Assert.Same(AiSkill.HardSkill, brain.skill);
        // A second zone or leap would act beside the first, so exactly one of each may be found.
        Assert.Single(car.Root.GetComponentsInChildren<AiGoal>());
        Assert.Single(car.Root.GetComponents<AiRange>());
        Assert.Equal(AiSkill.HardSkill.TopSpeed, car.Controller.MaxSpeed);
    }

    /// <summary>
    /// Numbers below and above the known difficulties fall back to Medium instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Medium")]
    [InlineData(4, "Medium")]
    [InlineData(-1, "Medium")]
    public void A_difficulty_out_of_range_reads_as_medium(int difficulty, string name) => Assert.Equal(name, AiSkill.For(difficulty).Name);
}
