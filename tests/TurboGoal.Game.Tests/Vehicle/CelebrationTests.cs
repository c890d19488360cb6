/*
 * Checks when a car celebrates after a match: the tag, a registered GameManager and its gamewin
 * flag must all allow it, and the car must have spent two seconds on its wheels. The scene is a
 * floor, one car and an optional manager, stepped at 0.02 s a frame.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class CelebrationTests
{
    private static CarFixture Scene(string tag, bool manager = true) => CarFixture.Start(scene =>
    {
        CarFixture.Floor(scene);
        var party = CarFixture.Car(scene, tag).GameObject.AddComponent<MatchCelebration>();
        if (manager) party.manager = scene.CreateObject("Match").AddComponent<GameManager>();
    });

    [Fact]
    public void After_the_match_a_car_hops_once_it_has_two_seconds_on_its_wheels_flips_in_the_air_and_hops_again_after_landing()
    {
        using var f = Scene("PlayerAi");
        var party = f.Find<MatchCelebration>();
        f.Seconds(1f);
        // A second of rest adds nothing to the grounded time, because the match is not over yet.
        Assert.Equal(0f, party.grounded);
        GameManager.Instance!.gamewin = true;

        f.Seconds(2f);
        Assert.Equal(0, party.counter);
        // Three more frames carry the car past the two-second mark, so the hop falls between 2.00
        // and 2.06 s.
        f.Seconds(0.06f);
        Assert.Equal(1, party.counter);
        Assert.True(party.gg);

        float? flipAt = null, landedAt = null;
        for (var t = 0f; t < 6f && party.counter < 2; t += CarFixture.Step)
        {
            f.Frames(1);
            if (flipAt is null && party.Flip is not null) flipAt = t;
            if (flipAt is not null && landedAt is null && party.grounded > 0f) landedAt = t;
        }
        // The flip starts a tenth of a second after all four corner wheels have left the ground.
        Assert.InRange(flipAt!.Value, 0.1f, 0.4f);
        Assert.NotNull(landedAt);
        Assert.Equal(2, party.counter);
    }

    [Theory]
    [InlineData("AI", true, false, 0)]
    [InlineData("Untagged", true, true, 0)]
    [InlineData("Player", false, true, 0)]
    [InlineData("Player", true, true, 1)]
    public void Only_tagged_cars_celebrate_and_only_once_a_registered_manager_says_the_match_is_over(string tag, bool manager, bool over, int hops)
    {
        using var f = Scene(tag, manager);
        // The row without a manager has nothing to set the flag on, so its car stays down.
        if (GameManager.Live is { } live) live.gamewin = over;
        f.Seconds(2.5f);
        Assert.Equal(hops, f.Find<MatchCelebration>().counter);
    }
}
