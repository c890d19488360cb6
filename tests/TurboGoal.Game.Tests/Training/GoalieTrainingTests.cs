/*
 * Plays the goalie practice through its real scene, from countdown and launch to save, goal or
 * completion. A save is counted when the shot clock runs out and a goal when the ball enters the
 * player's goal. Most tests set the launcher's gain to 0, so the ball stays put and the test alone
 * decides how each shot ends; the others use the real launcher. Helpers wait for "GO!" before
 * acting, because control and the shot clock belong to a running shot.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Training;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Training;

public sealed class GoalieTrainingTests
{
    /// <summary>The scene with the launcher's gain set: 0 leaves every ball where it lies, so each shot times out as a save.</summary>
    private static TrainingFixture Start(float? launchGain = null, bool autopilot = false)
    {
        var f = TrainingFixture.Start(GoalieTrainingScene.Name, autopilot);
        // Null keeps the scene's own gain, for tests that need real shots.
        if (launchGain is { } gain) f.Find<GoalieAddForce>().ballForce = gain;
        return f;
    }

    private static GoalieManager Manager(TrainingFixture f) => f.Find<GoalieManager>();

    private static void AssertOnSpot(TrainingFixture f, int index)
    {
        var spot = Manager(f).newPositions[index].Position;
        Assert.True(Vector3.Distance(spot, f.Ball.Position) < 0.05f, $"the ball is at {f.Ball.Position}, not on spot {index} at {spot}");
    }

    private static void WaitForGo(TrainingFixture f) => Assert.True(f.RunUntil(() => f.Controller.CanControl, 10), "no GO! came");

    /// <summary>Waits for "GO!" and lets the shot clock run out.</summary>
    private static void Save(TrainingFixture f)
    {
        WaitForGo(f);
        // Read after "GO!", so that only the save of this shot can raise it; the extra second
        // leaves room for the clock to end.
        var saves = Manager(f).goalindex;
        Assert.True(f.RunUntil(() => Manager(f).goalindex > saves, GoalieTrainingScene.ShotSeconds + 1), "the shot clock never ran out");
    }

    [Fact]
    public void Three_saves_in_a_row_read_3_and_put_the_ball_on_the_fourth_spot_freed_two_seconds_later()
    {
        using var f = Start(launchGain: 0f);
        Assert.Equal("Goalie", PrefKeys.Mode.Get(f.Host.Engine.Prefs));
        // Each Save waits for its own "GO!", so the release and the countdown between shots run as
        // in play.
        for (var i = 0; i < 3; i++) Save(f);
        f.Seconds(0.1);
        var manager = Manager(f);
        Assert.Equal("3", manager.shotsText!.Value);
        Assert.Equal(3, f.Session.Report["saves"]);
        Assert.Equal(0, f.Session.Report["conceded"]);
        // Spots count from 0, so three saves lead to index 3. The ball is held there, and the car
        // has no control, until the release delay has passed.
        AssertOnSpot(f, 3);
        Assert.Same(manager.newPositions[3], manager.lastposint);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        Assert.False(f.Controller.CanControl);
        f.Seconds(GoalieManager.ReleaseDelay);
        Assert.Equal(RigidbodyConstraints.None, f.Ball.Constraints);
    }

    /// <summary>
    /// The scene's own gain must be strong and straight enough to score from the first spot before
    /// the clock runs out.
    /// </summary>
    [Fact]
    public void An_undefended_shot_from_the_launcher_goes_in()
    {
        using var f = Start();
        WaitForGo(f);
        // The car out of the way, beside the goal.
        f.PlaceCar(new Vector3(25f, 0f, -45f), Vector3.UnitZ);
        Assert.True(f.RunUntil(() => Manager(f).conceded > 0, GoalieTrainingScene.ShotSeconds), $"the shot missed: ball at {f.Ball.Position}");
        Assert.Equal(0, Manager(f).goalindex);
    }

    [Fact]
    public void A_goal_on_the_third_spot_blasts_and_resets_the_car_and_fires_that_spot_again_with_a_full_clock()
    {
        using var f = Start(launchGain: 0f);
        Save(f);
        Save(f);
        WaitForGo(f);
        // Uses up part of the clock, so that a full value after the goal proves it was reset.
        f.Seconds(2);
        var clock = Manager(f).time!;
        var spawn = f.Car.GetComponent<Resettable>()!.spawnLocation;
        f.PlaceCar(new Vector3(25f, 0f, -40f), Vector3.UnitZ);
        f.ShootInto("PlayerGoal");
        Assert.True(f.RunUntil(() => Manager(f).conceded > 0, 1), "the ball did not go in");

        var manager = Manager(f);
        Assert.Equal(1, manager.conceded);
        Assert.Equal(2, manager.goalindex);
        Assert.Equal("2", manager.shotsText!.Value);
        // A goal leaves the index at 2, while a save would have moved it to 3.
        Assert.Equal(2, manager.positionindex);
        AssertOnSpot(f, 2);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        Assert.False(f.Controller.CanControl);
        Assert.Equal(GoalieTrainingScene.ShotSeconds, clock.CurrentValue);
        // The car returns only after this delay, so its position cannot be checked right after the
        // goal.
        f.Seconds(TraingGoalie.CarResetDelay);
        Assert.True(Vector3.Distance(spawn, f.CarBody.Position) < 0.2f, $"the car is at {f.CarBody.Position}, not back at {spawn}");

        // The countdown runs again and the same spot is fired: the ball is free by then.
        f.Find<GoalieAddForce>().ballForce = GoalieTrainingScene.BallForce;
        WaitForGo(f);
        f.Seconds(GoalieAddForce.LaunchDelay + 0.2);
        Assert.True(f.Ball.Velocity.Length() > 5f, "the replayed shot was not launched");
    }

    [Fact]
    public void A_conceded_shot_is_never_also_a_save_nor_a_saved_one_a_goal()
    {
        using var f = Start(launchGain: 0f);
        WaitForGo(f);
        f.PlaceCar(new Vector3(25f, 0f, -40f), Vector3.UnitZ);
        f.ShootInto("PlayerGoal");
        var manager = Manager(f);
        Assert.True(f.RunUntil(() => manager.conceded > 0, 1), "the ball did not go in");
        // Reports the clock's end by hand after the goal; the shot is already decided, so no save
        // is added.
        manager.TimeOver();
        Assert.Equal(0, manager.goalindex);
        Assert.Equal(1, manager.conceded);

        // The replayed shot's clock runs out: a save; a goal reported before the ball moves on does not count.
        Save(f);
        // False means the goal was refused, because this shot has already been counted as a save.
        Assert.False(manager.Concede());
        f.Seconds(1);
        Assert.Equal(1, manager.goalindex);
        Assert.Equal(1, manager.conceded);
        // One goal and one save move on by a single spot, from 0 to 1.
        Assert.Equal(1, manager.positionindex);
    }

    [Fact]
    public void Saving_the_last_spot_completes_the_practice_and_nothing_follows()
    {
        using var f = Start(launchGain: 0f);
        var spots = GoalieTrainingScene.SpotBearings.Length;
        for (var i = 0; i < spots; i++) Save(f);
        var manager = Manager(f);
        Assert.True(manager.IsComplete);
        Assert.True(manager.tutorialcomplete!.ActiveSelf);
        Assert.True((bool)f.Session.Report["completed"]);
        // The index stays on the last spot instead of running past the end of the list.
        Assert.Equal(spots - 1, manager.positionindex);
        // The pause menu is switched off on completion, so the search must include inactive
        // objects to find it.
        Assert.False(f.Scene.FindObjectsOfType<Game.Settings.PauseMenuController>(includeInactive: true).Single().GameObject.ActiveInHierarchy);

        // Waits well past the usual release and countdown, then reports a clock end and shoots a
        // ball; neither may change the finished result.
        f.Seconds(8);
        manager.TimeOver();
        f.ShootInto("PlayerGoal");
        f.Seconds(1);
        Assert.False(f.Controller.CanControl);
        Assert.Equal(spots, manager.goalindex);
        Assert.Equal(0, manager.conceded);
        Assert.Equal(spots - 1, manager.positionindex);

        // The panel works from the keys: Right moves the focus from Retry to Main Menu, Enter presses it.
        var ui = new UiTestDriver(f.Host);
        ui.PressKey(Key.Right);
        ui.PressKey(Key.Enter);
        f.Seconds(0.5);
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);
    }

    /// <summary>
    /// Shots are launched at the scene's own gain, and goals let in on the way are allowed; one
    /// save within 120 s is enough.
    /// </summary>
    [Fact]
    public void The_autopilot_makes_a_save()
    {
        using var f = Start(autopilot: true);
        Assert.True(f.RunUntil(() => Manager(f).goalindex > 0, 120), "the autopilot saved nothing in two minutes");
    }
}
