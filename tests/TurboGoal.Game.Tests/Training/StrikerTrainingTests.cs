/*
 * Plays the striker practice headlessly and checks its rules: eleven ball spots, one goal to move
 * on from each, a shot clock and a closing panel. Each test starts its own scene through
 * TrainingFixture, waits for the countdown to hand over control, shoots or drives, then lets game
 * time pass before reading the result. State is read back from three places that must agree: the
 * TraningGoal counters, the StrikerManager clock and the session report. Waiting for CanControl
 * before shooting matters, because it marks the start of a live shot.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Training;

public sealed class StrikerTrainingTests
{
    private static TrainingFixture Start(bool autopilot = false) => TrainingFixture.Start(StrikerTrainingScene.Name, autopilot);

    /// <summary>Waits for "GO!" and puts the ball in the far goal, then waits out the pause to the next spot.</summary>
    private static void Score(TrainingFixture f)
    {
        // Asserting here makes a countdown that never ends fail by name, instead of showing up
        // later as a missing goal.
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10), "no GO! came");
        f.ShootInto("OpponentGoal");
        // The wait has to outlast the ball's flight as well as the pause. If it ended while
        // control was still on, the next call would take the old shot for a new one and shoot at
        // once.
        f.Seconds(TraningGoal.ResetDelay + 0.3);
    }

    private static void AssertOnSpot(TrainingFixture f, int index)
    {
        // The index is zero-based, so index 2 is the third spot. The 5 cm tolerance absorbs small
        // placement differences but not a ball that has rolled away.
        var spot = f.Find<TraningGoal>().newPositions[index].Position;
        Assert.True(Vector3.Distance(spot, f.Ball.Position) < 0.05f, $"the ball is at {f.Ball.Position}, not on spot {index} at {spot}");
    }

    [Fact]
    public void The_scene_has_eleven_spots_the_ball_frozen_on_the_first_and_the_mode_named()
    {
        using var f = Start();
        // A tenth of a second lets the scene set itself up yet stays inside the countdown, which
        // is why control is still expected to be off below.
        f.Seconds(0.1);
        var goal = f.Find<TraningGoal>();
        Assert.Equal(TraningGoal.GoalsToComplete, goal.newPositions.Count);
        AssertOnSpot(f, 0);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        Assert.Equal("Striker", PrefKeys.Mode.Get(f.Host.Engine.Prefs));
        Assert.False(f.Controller.CanControl);
    }

    [Fact]
    public void A_goal_counts_stops_the_clock_and_moves_the_frozen_ball_to_the_next_spot_for_a_new_countdown()
    {
        using var f = Start();
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10));
        var clock = f.Find<StrikerManager>().time!;
        // Two seconds come off the clock first, so a full reading after the goal proves that it
        // was refilled and not merely never started.
        f.Seconds(2);
        f.ShootInto("OpponentGoal");
        // ShootInto starts the ball 12 units short of the goal at 25 units a second, a flight of
        // about 0.48 s, so the goal has just been counted when this wait ends.
        f.Seconds(0.5);
        var goal = f.Find<TraningGoal>();
        Assert.Equal(1, goal.goalindex);
        Assert.Equal("1", goal.shotsText!.Value);
        Assert.Equal(1, f.Session.Report["goals"]);
        Assert.Equal(TimerState.Disabled, clock.State);
        Assert.Equal(StrikerTrainingScene.ShotSeconds, clock.CurrentValue);
        Assert.False(f.Controller.CanControl);
        Assert.False(goal.canvas!.ActiveSelf);

        // Half a second has passed since the shot already, so adding the whole delay lands shortly
        // after the ball is moved, before the new countdown ends.
        f.Seconds(TraningGoal.ResetDelay);
        AssertOnSpot(f, 1);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        Assert.True(goal.canvas.ActiveSelf);
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 6), "the next shot's countdown never reached GO!");
        Assert.Equal(TimerState.Counting, clock.State);
    }

    [Fact]
    public void A_time_out_after_two_goals_puts_the_ball_back_on_the_third_spot_and_counts_nothing()
    {
        using var f = Start();
        Score(f);
        Score(f);
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10));
        // Knock the ball off its spot, then let the shot clock run out.
        f.Ball.Constraints = RigidbodyConstraints.None;
        // The push is sideways along X while the goals lie along Z, so the ball leaves its spot
        // without scoring.
        f.Ball.Velocity = new Vector3(8f, 0f, 0f);
        // Losing control is the sign of the time-out. The extra second over the shot length is
        // slack for the polling.
        Assert.True(f.RunUntil(() => !f.Controller.CanControl, StrikerTrainingScene.ShotSeconds + 1), "the shot clock never ran out");
        f.Seconds(0.1);
        var goal = f.Find<TraningGoal>();
        AssertOnSpot(f, 2);
        Assert.Equal(2, goal.goalindex);
        // Both counters stay at 2: two goals made, and index 2 is the third spot. A time-out
        // advances neither.
        Assert.Equal(2, goal.positionindex);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        // The repeated shot gets the whole clock again.
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 6));
        f.Seconds(1);
        // One second into the repeat about one second should be gone, give or take half. A clock
        // that had carried on from the time-out would read close to zero.
        Assert.InRange(f.Find<StrikerManager>().time!.CurrentValue, StrikerTrainingScene.ShotSeconds - 1.5f, StrikerTrainingScene.ShotSeconds - 0.5f);
    }

    [Fact]
    public void The_eleventh_goal_completes_the_practice_and_nothing_reads_past_the_last_spot()
    {
        using var f = Start();
        for (var i = 0; i < TraningGoal.GoalsToComplete; i++) Score(f);
        var goal = f.Find<TraningGoal>();
        Assert.Equal(11, goal.goalindex);
        // The position stops at 10, the last valid index of eleven spots, while the goal count
        // reaches 11. Letting both rise together would index past the end of newPositions.
        Assert.Equal(10, goal.positionindex);
        Assert.True(goal.tutorialcomplete!.ActiveSelf);
        Assert.True((bool)f.Session.Report["completed"]);
        Assert.Equal("11 goals from 11 spots.", f.Scene.Find("Training Complete Line")!.GetComponent<Text>()!.Value);
        // Nothing is left to pause: the pause button and the key go with the practice.
        Assert.False(f.Scene.FindObjectsOfType<Game.Settings.PauseMenuController>(includeInactive: true).Single().GameObject.ActiveInHierarchy);

        // No countdown follows, and another ball in the goal counts for nothing.
        f.Seconds(6);
        Assert.False(f.Controller.CanControl);
        f.ShootInto("OpponentGoal");
        f.Seconds(TraningGoal.ResetDelay + 1);
        Assert.Equal(11, goal.goalindex);
        Assert.Equal(10, goal.positionindex);
        Assert.Equal(11, f.Session.Report["goals"]);

        // Retry, by mouse, starts the practice afresh.
        Assert.True(new UiTestDriver(f.Host).Click(TrainingHud.RetryName));
        f.Seconds(0.5);
        Assert.Equal(StrikerTrainingScene.Name, f.Scene.Name);
        // The goal object is looked up again because the earlier variable belongs to the scene
        // that was replaced. The scene name is the same before and after, so the zero count is
        // what proves a fresh start.
        Assert.Equal(0, f.Find<TraningGoal>().goalindex);
        Assert.False(f.Find<TraningGoal>().tutorialcomplete!.ActiveSelf);
    }

    [Fact]
    public void The_frozen_ball_stays_put_until_the_car_touches_it()
    {
        using var f = Start();
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10));
        var spot = f.Ball.Position;
        // A velocity change ignores mass, so a free ball would travel roughly 30 units in the
        // second that follows.
        f.Ball.AddForce(new Vector3(0f, 0f, 30f), ForceMode.VelocityChange);
        f.Seconds(1);
        Assert.True(Vector3.Distance(spot, f.Ball.Position) < 0.05f, "a frozen ball moved");

        // The car starts 8 units behind the ball on Z and faces it, so plain throttle with no
        // steering is enough to reach it.
        f.PlaceCar(spot - new Vector3(0f, 0f, 8f) with { Y = 0f }, Vector3.UnitZ);
        f.Controller.ExternalController = true;
        f.Controller.ThrottleInput = 1f;
        f.Seconds(2);
        // Nothing in this test clears the constraints itself, so finding them gone shows that the
        // contact released the ball.
        Assert.Equal(RigidbodyConstraints.None, f.Ball.Constraints);
        Assert.True(f.Ball.Position.Z > spot.Z + 1f, $"the touched ball did not go: {f.Ball.Position}");
    }

    [Fact]
    public void A_goal_under_another_mode_leaves_the_shot_clock_running()
    {
        using var f = Start();
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10));
        // The mode is changed after GO!, when the scene has already stored its own, so the goal is
        // judged under the new value.
        PrefKeys.Mode.Set(f.Host.Engine.Prefs, "Casual");
        f.ShootInto("OpponentGoal");
        f.Seconds(0.5);
        var clock = f.Find<StrikerManager>().time!;
        Assert.Equal(TimerState.Counting, clock.State);
        // At least half a second must be gone: the goal neither stopped the clock nor refilled it,
        // unlike a goal in Striker mode.
        Assert.True(clock.CurrentValue < StrikerTrainingScene.ShotSeconds - 0.5f);
    }

    [Fact]
    public void The_autopilot_scores()
    {
        using var f = Start(autopilot: true);
        // The limit is game time, up to 7200 frames of 1/60 s, and the run ends at the first goal.
        Assert.True(f.RunUntil(() => f.Find<TraningGoal>().goalindex > 0, 120), "the autopilot scored nothing in two minutes");
    }
}
