using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Timing;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Match;

/// <summary>The skip control at each point of a goal's sequence, pressed as a player would.</summary>
public sealed class ReplaySkipTests
{
    private static bool Kickoff(MatchFixture f) => f.Manager.time!.State == TimerState.Counting;

    private static void Press(UiTestDriver ui, string via)
    {
        switch (via)
        {
            case "space": ui.PressKey(Key.Space); break;
            case "enter": ui.PressKey(Key.Enter); break;
            case "pad":
                ui.Input.Hold(GamepadButton.A);
                ui.Step();
                ui.Input.Release(GamepadButton.A);
                ui.Step();
                break;
            default: Assert.True(ui.Click(SkipReplayButton.Name), "the skip button should be under the pointer"); break;
        }
    }

    /// <summary>Goes to the point of the sequence named; the seconds after the goal it is at.</summary>
    private static void GoTo(MatchFixture f, string point)
    {
        f.Until(() => Kickoff(f), 12);
        f.Seconds(3);
        if (point == "play") return;
        if (point == "overtime")
        {
            f.Manager.score1 = 1;
            f.Manager.WinLoseCondition();
            f.Until(() => Kickoff(f), 6);
            f.Seconds(2);
        }
        f.PutBallIn(Tags.OpponentGoal);
        f.Seconds(1);
        if (point == "replay") f.Until(() => f.Recorder.IsReplaying, 6);
        if (point == "replayed goal")
        {
            // The replayed ball goes in again: a second goal routine is waiting to finish the sequence.
            var seen = f.Football.GoalsSeen;
            f.Until(() => f.Recorder.IsReplaying, 6);
            f.Until(() => f.Football.GoalsSeen > seen, 8);
            f.Seconds(0.5);
        }
        if (point == "countdown")
        {
            f.Until(() => f.Football.replay, 6);
            f.Until(() => !f.Football.replay, 20);
            f.Seconds(0.5);
        }
    }

    [Theory]
    [InlineData("celebration", "space")]
    [InlineData("celebration", "click")]
    [InlineData("replay", "pad")]
    [InlineData("replay", "enter")]
    [InlineData("replay", "click")]
    [InlineData("replayed goal", "space")]
    public void A_skip_in_the_celebration_or_the_replay_resets_at_once_and_the_kickoff_follows(string point, string via)
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        GoTo(f, point);
        var replays = f.Football.replays;
        var scores = (f.Manager.score1, f.Manager.score2);
        Assert.True(f.Football.CanSkip);
        Assert.True(ui.Find(SkipReplayButton.Name).ActiveInHierarchy);

        Press(ui, via);
        f.Seconds(0.1);
        Assert.False(f.Recorder.IsReplaying);
        Assert.False(f.Football.replay);
        Assert.True(Vector3.Distance(StadiumLayout.CentreSpot, f.Ball.Position) < 0.2f);
        Assert.True(f.BallObject.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.Enabled);
        Assert.False(ui.Find(SkipReplayButton.Name).ActiveInHierarchy);
        Assert.True(f.Football.carCam!.ActiveSelf);
        Assert.False(f.Football.replaycam!.ActiveSelf);
        var untilGo = f.Until(() => Kickoff(f), 6);
        Assert.InRange(untilGo, 3, 4.3);

        // The routines still waiting for this goal stand down: no late replay, no second reset or countdown.
        f.Seconds(8);
        Assert.True(Kickoff(f));
        Assert.Equal(replays, f.Football.replays);
        Assert.Equal(scores, (f.Manager.score1, f.Manager.score2));
        Assert.DoesNotContain(f.Countdown, new[] { "3", "2", "1" });
        Assert.True(f.Football.oponentCollider!.Enabled && f.Football.playerCollider!.Enabled);
        Assert.True(f.Recorder.IsRecording);
    }

    [Theory]
    [InlineData("play", "space")]
    [InlineData("play", "pad")]
    [InlineData("countdown", "enter")]
    public void Outside_the_celebration_and_the_replay_there_is_nothing_to_skip(string point, string via)
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        GoTo(f, point);
        Assert.False(f.Football.CanSkip);
        Assert.False(ui.Find(SkipReplayButton.Name).ActiveInHierarchy);
        var counting = Kickoff(f);
        var countdown = f.Countdown;
        Press(ui, via);
        Assert.Equal((counting, countdown), (Kickoff(f), f.Countdown));
        if (point == "countdown") Assert.InRange(f.Until(() => Kickoff(f), 6), 2.5, 4);
    }

    [Fact]
    public void A_skip_after_an_overtime_goal_goes_straight_to_the_result_with_no_kickoff()
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        GoTo(f, "overtime");
        Press(ui, "space");
        f.Seconds(0.2);
        Assert.True(f.Manager.gamewin);
        Assert.True(f.Manager.winlosePanel!.ActiveSelf);
        f.Seconds(6);
        Assert.Equal((2, 1, 0), (f.Manager.score1, f.Manager.score2, f.Football.replays));
        Assert.NotEqual(TimerState.Counting, f.Manager.time!.State);
        Assert.DoesNotContain(f.Countdown, new[] { "3", "2", "1", "GO!" });
    }
}
