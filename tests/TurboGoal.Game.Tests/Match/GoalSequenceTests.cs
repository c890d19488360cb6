/*
 * Follows a goal through its whole course: the score, the replay about five seconds later, the
 * reset to the centre spot and the next kickoff, along with the ways that course can end early.
 * Tests put the ball in a goal through the fixture and wait on the state of the manager, the
 * football logic and the recorder. The match clock counting is taken as the sign that play is on.
 * Two counts matter throughout: goals seen, which includes the replayed one, and goals scored,
 * which doesn't.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Match;

/// <summary>Goals in a real stadium with the computer drivers switched off: the test puts the ball in the goals.</summary>
public sealed class GoalSequenceTests
{
    private static bool Kickoff(MatchFixture f) => f.Manager.time!.State == TimerState.Counting;

    [Fact]
    public void A_goal_counts_once_is_replayed_and_the_reset_and_the_next_kickoff_follow()
    {
        using var f = MatchFixture.Start();
        Assert.Equal(("0", "1"), (f.Manager.score1Text!.Value, f.Manager.score2Text!.Value));
        f.Until(() => Kickoff(f), 12);
        // Leaves time for the goals to be armed and for enough recording that the replay will show
        // the ball going in again.
        f.Seconds(4);

        f.PutBallIn("OpponentGoal");
        f.Seconds(0.1);
        Assert.Equal((1, 1), (f.Manager.score1, f.Manager.score2));
        Assert.Equal(TimerState.Stopped, f.Manager.time!.State);
        Assert.False(f.BallObject.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.Enabled);

        var untilReplay = f.Until(() => f.Football.replay, 10);
        // With the 0.1 s already run, the replay starts about five seconds after the goal.
        Assert.InRange(untilReplay, 4.8, 5.1);
        Assert.True(f.Recorder.IsReplaying);
        Assert.All(f.Scene.FindObjectsOfType<AiDriver>(includeInactive: true), d => Assert.False(d.Enabled));

        f.Until(() => !f.Football.replay, 20);
        // The replayed ball went in again and counted nothing.
        Assert.Equal((1, 1, 1, 2), (f.Manager.score1, f.Manager.score2, f.Football.replays, f.Football.GoalsSeen));
        f.Seconds(0.1);
        Assert.True(Vector3.Distance(StadiumLayout.CentreSpot, f.Ball.Position) < 0.2f);

        var untilGo = f.Until(() => Kickoff(f), 6);
        Assert.InRange(untilGo, 3.5, 4.3);
        Assert.True(f.Recorder.IsRecording);
        Assert.All(f.Scene.FindObjectsOfType<AiDriver>(), d => Assert.True(d.Enabled));
        // The goals' colliders aren't checked at the kickoff itself but 2.5 s after it, when both
        // must be on again.
        f.Seconds(2.5);
        Assert.True(f.Football.oponentCollider!.Enabled && f.Football.playerCollider!.Enabled);
    }

    [Theory]
    [InlineData(Tags.Player, Tags.OpponentGoal)]
    [InlineData(Tags.AI, Tags.PlayerGoal)]
    public void The_last_car_to_touch_the_ball_is_named_as_the_scorer_on_its_side_s_banner(string scorerTag, string goal)
    {
        using var f = MatchFixture.Start();
        f.Until(() => Kickoff(f), 12);
        f.Seconds(2);
        var ball = f.BallObject.GetComponent<Ball>()!;
        var scorer = f.Scene.FindWithTag(scorerTag)!;
        // Names the scorer directly, so the test doesn't depend on a car reaching the ball.
        ball.Touch(scorer);
        f.PutBallIn(goal);
        f.Seconds(0.2);

        var (shown, hidden) = scorerTag == Tags.Player ? (ball.PlayerSideName!, ball.OpponentSideName!) : (ball.OpponentSideName!, ball.PlayerSideName!);
        Assert.True(shown.GameObject.ActiveInHierarchy);
        Assert.False(hidden.GameObject.ActiveInHierarchy);
        var name = RacerName.Of(scorer);
        Assert.NotEmpty(name);
        Assert.Equal(name + " Scored!", shown.Value);
    }

    [Fact]
    public void A_replay_that_ends_before_the_goals_are_armed_again_still_leads_to_the_reset_and_the_kickoff()
    {
        using var f = MatchFixture.Start();
        // Half a second after recording began: the replay is over long before the goals are re-armed,
        // so the replayed ball's goal is never seen.
        f.Seconds(2.5);
        f.PutBallIn("PlayerGoal");
        f.Seconds(0.1);
        Assert.Equal(2, f.Manager.score2);

        f.Until(() => f.Football.replay, 10);
        var untilReset = f.Until(() => !f.Football.replay, 10);
        Assert.InRange(untilReset, 0.3, 4);
        f.Until(() => f.Countdown == "3", 3);
        f.Until(() => Kickoff(f), 6);
        // The opponents' 2 is the head start plus this goal. Goals seen is 1 here, against 2 after
        // a full replay, so the reset can't rely on seeing the replayed goal.
        Assert.Equal((0, 2, 1, 1), (f.Manager.score1, f.Manager.score2, f.Football.replays, f.Football.GoalsSeen));
    }

    [Fact]
    public void An_overtime_goal_ends_in_the_result_after_its_replay_with_no_kickoff_no_clock_and_no_new_recording()
    {
        using var f = MatchFixture.Start();
        f.Until(() => Kickoff(f), 12);
        f.Seconds(3);
        // Sets the score level with the head start, so the decision called next begins overtime.
        f.Manager.score1 = 1;
        f.Manager.WinLoseCondition();
        Assert.True(f.Manager.Tie);
        f.Until(() => Kickoff(f), 6);
        f.Seconds(3);

        f.PutBallIn("OpponentGoal");
        f.Until(() => f.Manager.gamewin, 20);
        Assert.Equal((2, 1), (f.Manager.score1, f.Manager.score2));
        Assert.True(f.Manager.winlosePanel!.ActiveSelf);
        Assert.True(f.Manager.winBanner!.ActiveSelf);

        // Long enough for a reset and countdown to have run, had the goal led to another kickoff.
        f.Seconds(8);
        Assert.NotEqual(TimerState.Counting, f.Manager.time!.State);
        Assert.False(f.Recorder.IsRecording);
        Assert.DoesNotContain(f.Countdown, new[] { "3", "2", "1", "GO!" });
        // The replay flag stays up after the deciding goal, because the reset that would clear it
        // never comes.
        Assert.True(f.Football.replay);
        Assert.Equal(1, f.Football.replays);
    }

    [Fact]
    public void A_ball_that_goes_in_after_the_result_counts_nothing_and_starts_no_replay()
    {
        using var f = MatchFixture.Start();
        f.Seconds(12);
        // At 0–1 this is a loss, so the match is decided before the ball goes in.
        f.Manager.WinLoseCondition();
        f.Seconds(1);
        f.PutBallIn("OpponentGoal");
        // Longer than the five seconds a counted goal waits for its replay, so one that was
        // wrongly started would show.
        f.Seconds(8);
        Assert.Equal((0, 1, 0, 0), (f.Manager.score1, f.Manager.score2, f.Football.replays, f.Football.GoalsSeen));
        Assert.False(f.Recorder.IsReplaying);
    }

    [Fact]
    public void Every_car_waits_for_the_kickoff_after_a_replay_the_second_team_mate_included()
    {
        // These two settings give a match of six cars, the largest line-up tried here.
        using var f = MatchFixture.Start(prefs: p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); });
        f.Until(() => Kickoff(f), 12);
        f.PutBallIn("OpponentGoal");
        f.Until(() => f.Football.replay, 10);
        f.Until(() => !f.Football.replay, 20);
        Assert.Equal(6, f.Race.cars.Count);
        // Checked as soon as the replay ends, so it covers the wait before the clock starts, when
        // no car may be driven yet.
        Assert.All(f.Race.cars, c => Assert.False(c.GetComponent<VehicleController>()!.CanControl));
        f.Until(() => Kickoff(f), 6);
        Assert.All(f.Race.cars, c => Assert.True(c.GetComponent<VehicleController>()!.CanControl));
    }
}
