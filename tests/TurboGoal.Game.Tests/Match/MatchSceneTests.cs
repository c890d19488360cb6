/*
 * Runs real match scenes through MatchFixture at 60 simulated frames a second and checks what a
 * player would see from line-up to result screen. A test starts its own fixture, moves time on
 * with Seconds or Until, then reads the live scene, manager and race. Goals and the final whistle
 * are mostly forced by calling GoalScored and WinLoseCondition on the manager, so outcomes don't
 * depend on play. The opponents begin one goal up: with nothing scored the match is lost 0 to 1,
 * one goal makes it level, and two win it. Computer cars are held still unless a test passes
 * stillCars: false.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

public sealed class MatchSceneTests
{
    [Fact]
    public void Each_stadium_is_a_registered_scene_and_with_no_hand_off_it_is_a_casual_one_against_one_of_three_minutes()
    {
        foreach (var theme in StadiumThemes.All)
            Assert.Contains(StadiumThemes.SceneName(theme), GameScenes.CreateRegistry().Names);

        // No preferences are passed, so the team sizes, mode and clock checked below are the
        // scene's own defaults.
        using var f = MatchFixture.Start("Stadium Day");
        f.Seconds(2.5);
        Assert.Equal((1, 0, 1), (f.Scene.FindGameObjectsWithTag("Player").Count, f.Scene.FindGameObjectsWithTag("PlayerAi").Count, f.Scene.FindGameObjectsWithTag("AI").Count));
        Assert.Equal("Casual", f.Host.Engine.Prefs.GetString("Mode"));
        Assert.Equal(180f, f.Manager.time!.StartValue);
        Assert.False(f.BallObject.GetComponent<Ball>()!.devKeys);
    }

    [Fact]
    public void On_autopilot_a_three_a_side_match_plays_itself_to_the_result_reports_it_and_ends_the_run()
    {
        // Both settings are needed for the match to play itself: autopilot drives the player's
        // car, and stillCars: false leaves the computer players' brains and throttle on.
        using var f = MatchFixture.Start("Stadium Neon", autopilot: true, stillCars: false, prefs: p =>
        {
            p.SetInt("Opponents", 2);
            p.SetInt("Opponents2", 3);
        });
        Assert.Equal((2, 3), (f.Scene.FindGameObjectsWithTag("PlayerAi").Count, f.Scene.FindGameObjectsWithTag("AI").Count));
        // 900 simulated seconds is the most the match may take. The quit request checked next
        // shows the run ended by itself within that time.
        f.Host.Run(900);
        Assert.True(f.Host.Engine.QuitRequested);

        var report = f.Session.Report;
        var score1 = (int)report["score1"];
        var score2 = (int)report["score2"];
        Assert.Equal(score1 > score2 ? "win" : "loss", report["result"]);
        // A replay after every goal.
        Assert.Equal(score1 + score2 - 1, (int)report["replays"]);
        Assert.Equal(score1 > score2 ? 50 : 0, (int)report["trophies"]);
        Assert.Equal(score1 > score2 ? 500 : 0, (int)report["currency"]);
        // Only the key's presence is checked, because whether this match goes to overtime depends
        // on how it plays out.
        Assert.Contains("overtime", report.Keys);
        // A fresh store's first grant is 100 and completes level 0; the run ends well after it.
        Assert.Equal(score1 > score2 ? (100, 1) : (0, 0), ((int)report["xp"], (int)report["level"]));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void The_opponents_line_up_as_the_mirror_of_the_player_s_side_wherever_the_player_starts(int mates, int rivals)
    {
        // Several seeds: the player's slot is drawn at random.
        for (var seed = 1UL; seed <= 4; seed++)
        {
            using var f = MatchFixture.Start(seed: seed, prefs: p => { p.SetInt("Opponents", mates); p.SetInt("Opponents2", rivals); });
            // Rounding to centimetres keeps tiny float differences between the two sides from
            // failing the exact list comparison.
            static (float, float) Spot(GameObject car) => (MathF.Round(car.Transform.Position.X, 2), MathF.Round(car.Transform.Position.Z, 2));
            // Negating both X and Z is a half turn about the centre of the pitch: a blue car at
            // (2, -30) must face an orange one at (-2, 30). Both lists are sorted, so the order in
            // which cars were created or given slots doesn't matter.
            var blue = f.Race.cars.Where(c => Ball.IsPlayerSide(c.Tag)).Select(c => { var (x, z) = Spot(c); return (-x, -z); }).Order().ToList();
            var orange = f.Race.cars.Where(c => c.CompareTag("AI")).Select(Spot).Order().ToList();
            Assert.Equal(blue, orange);
        }
    }

    [Fact]
    public void The_ball_is_held_through_the_joining_panel_and_the_countdown_and_the_first_touch_after_go_moves_it()
    {
        using var f = MatchFixture.Start();
        var ball = f.BallObject.GetComponent<Ball>()!;
        var car = f.Race.PlayerCarObject!;
        f.Until(() => f.Countdown == "1", 15);
        // Touch is called directly, so the test needs no driving. The 0.2 seconds after it give
        // the physics time to show any movement that a wrongly accepted touch would cause.
        ball.Touch(car);
        f.Seconds(0.2);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Ball.Constraints);
        Assert.True(f.Ball.Velocity.Length() < 1e-3f);

        f.Until(() => f.Countdown == RaceManager.GoText, 3);
        Assert.Equal(RigidbodyConstraints.None, f.Ball.Constraints);
        // The same call as during the countdown, now expected to work. That makes this a check on
        // the earlier half too: the ball stood still then because it was held, not because Touch
        // does nothing.
        ball.Touch(car);
        f.Seconds(0.1);
        Assert.True(f.Ball.Velocity.Length() > 0.05f, $"the ball still stands ({f.Ball.Velocity})");
    }

    [Fact]
    public void Overtime_is_announced_and_its_clock_is_seen_running_up_from_nothing()
    {
        using var f = MatchFixture.Start();
        f.Until(() => f.Countdown == RaceManager.GoText, 15);
        // One goal cancels the opponents' starting goal. Without it the match would end as a loss
        // when time runs out, and Tie would never be set.
        f.Manager.GoalScored();
        var clock = f.Manager.timetxt!;
        // Jumps the clock near its end so that regular time runs out within the 15 seconds allowed
        // below.
        f.Manager.time!.CurrentValue = 11f;
        f.Until(() => f.Manager.Tie, 15);
        var banner = f.Manager.overtimeBanner!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal("0:00", clock.Value);
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), clock.Color);

        // Overtime has a countdown of its own, and its clock is timed from this second go.
        f.Until(() => f.Countdown == RaceManager.GoText, 6);
        // The half second puts the reading in the middle of a clock second, so a few frames either
        // way still show 0:05.
        f.Seconds(5.5);
        Assert.Equal("0:05", clock.Value);
        Assert.False(banner.ActiveInHierarchy);
        Assert.False(f.Manager.gamewin);
    }

    [Fact]
    public void Every_name_of_a_three_a_side_match_is_on_the_joining_panel_before_the_countdown_hides_it_and_on_the_result_after()
    {
        using var f = MatchFixture.Start(prefs: p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); });
        var names = f.Manager.startNames!;
        // The order matters: the result labels at the end are listed in the same order and
        // compared slot by slot.
        Text[] joining = [names.playername!, names.playerAI1name!, names.playerAI2name!, names.AI1name!, names.AI2name!, names.AI3name!];
        var panel = RaceUI.Live!.joiningpanel!;
        // The labels are read only once the panel has gone, so they hold the last text a player
        // could have seen on it.
        f.Until(() => !panel.ActiveSelf, 10);
        var racers = f.Race.cars.Select(RacerName.Of).ToHashSet();
        Assert.All(joining, label => Assert.Contains(label.Value, racers));
        // Six different names for six cars: a name repeated on two labels would pass the check
        // above but fail here.
        Assert.Equal(6, joining.Select(l => l.Value).Distinct().Count());

        f.Manager.WinLoseCondition();
        Assert.Equal(joining.Select(l => l.Value), new[] { names.Eplayername!, names.EplayerAI1name!, names.EplayerAI2name!, names.EAI1name!, names.EAI2name!, names.EAI3name! }.Select(l => l.Value));
    }

    [Fact]
    public void On_the_podium_the_winners_hop_flip_right_round_and_land_on_their_wheels_in_place()
    {
        using var f = MatchFixture.Start(stillCars: false, prefs: p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); });
        f.Seconds(12);
        // Nobody is credited with a goal by the test itself; the opponents' starting goal is what
        // normally makes the AI cars the winners celebrated here.
        f.Manager.WinLoseCondition();
        var winners = f.Scene.FindGameObjectsWithTag("AI");
        var spots = winners.Select(c => c.Transform.Position).ToList();
        // Latched per car with |=, because a car is upside down for only part of a hop. Up.Y below
        // -0.5 means tipped more than 120 degrees from upright, and sampling every 0.05 seconds,
        // or three frames, catches it.
        var flipped = new bool[winners.Count];
        for (var t = 0.0; t < 10; t += 0.05)
        {
            f.Seconds(0.05);
            for (var i = 0; i < winners.Count; i++) flipped[i] |= winners[i].Transform.Up.Y < -0.5f;
        }
        Assert.All(flipped, Assert.True);
        for (var i = 0; i < winners.Count; i++)
        {
            Assert.True(winners[i].GetComponent<MatchCelebration>()!.counter >= 2);
            var drift = winners[i].Transform.Position - spots[i];
            // Height is left out of the drift, since a winner may be in mid-hop when the loop
            // ends.
            Assert.True(MathF.Abs(drift.X) < 0.1f && MathF.Abs(drift.Z) < 0.1f, $"drifted {drift}");
        }
        // Waits until the winners are all down together before judging how they landed. Up.Y above
        // 0.95 allows a tilt of about 18 degrees.
        f.Until(() => winners.All(c => c.GetComponent<MatchCelebration>()!.grounded > 0.5f), 5);
        Assert.All(winners, c => Assert.True(c.Transform.Up.Y > 0.95f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_result_screen_the_winners_stand_in_view_clear_of_every_widget_and_the_losers_are_gone(bool won)
    {
        using var f = MatchFixture.Start(stillCars: false, prefs: p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); });
        f.Seconds(12);
        if (won)
        {
            f.Manager.GoalScored();
            f.Manager.GoalScored();
        }
        f.Manager.WinLoseCondition();
        // Comparing the side with won picks the player's side after a win and the opponents after
        // a loss, so one test body serves both cases.
        var winners = f.Race.cars.Where(c => Ball.IsPlayerSide(c.Tag) == won).ToList();
        var losers = f.Race.cars.Except(winners).ToList();
        var camera = f.Manager.gameOverCam!.GetComponent<Platform.Rendering.Camera>()!;
        var screen = f.Host.Engine.Ui.ScreenSize;
        string[] widgets = [ResultScreen.WinBannerName, ResultScreen.LoseBannerName, ResultScreen.XpBarName, ResultScreen.DoubleXpName,
            "Result Scores", "Coins Row", ResultScreen.ContinueName, ResultScreen.FindMatchName, ResultScreen.TrophiesPackName, ResultScreen.HeadStartLineName];
        var panel = f.Manager.winlosePanel!;
        var seen = new bool[winners.Count];
        // Once the experience bar and the trophies have come up.
        f.Seconds(8);
        for (var t = 0.0; t < 6; t += 0.1)
        {
            f.Seconds(0.1);
            // Read afresh at each sample because widgets can appear or move. Hidden ones are left
            // out, as they cover nothing.
            var shown = panel.GetComponentsInChildren<RectTransform>()
                .Where(r => widgets.Contains(r.Name) && r.GameObject.ActiveInHierarchy)
                .Select(r => r.ScreenRect).ToList();
            for (var i = 0; i < winners.Count; i++)
            {
                // A car in mid-hop isn't judged; only one that has settled on the ground must be
                // in view and clear of the widgets.
                if (winners[i].GetComponent<MatchCelebration>()!.grounded < 0.3f) continue;
                var box = ScreenBox(camera, winners[i]);
                Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= screen.X && box.Max.Y <= screen.Y, $"{winners[i].Name} stands off the screen at {box}");
                foreach (var widget in shown)
                    Assert.False(Overlap(widget, box), $"{winners[i].Name} at {box} is behind a result widget at {widget}");
                seen[i] = true;
            }
        }
        // Without this, a winner that never settled would skip every check above and the test
        // would still pass.
        Assert.All(seen, Assert.True);
        Assert.All(losers, c => Assert.False(c.ActiveInHierarchy, $"{c.Name} is still on the pitch"));
    }

    /// <summary>
    /// The lose banner says when the opponents' one-goal start alone decided the match (level on goals
    /// scored in regular time); a loss by a goal, a win and an overtime loss to a golden goal do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(2, 2, false, true)]
    [InlineData(0, 1, false, false)]
    [InlineData(3, 1, false, false)]
    [InlineData(1, 0, true, false)]
    public void The_lose_banner_says_so_when_the_head_start_alone_decided_the_match(int blueGoals, int orangeGoals, bool overtimeGoal, bool said)
    {
        using var f = MatchFixture.Start();
        f.Seconds(3);
        f.Manager.score1 = blueGoals;
        // The 1 is the opponents' starting goal. Row (2, 2) therefore ends 2 to 3, a loss that
        // would have been level without it, so the line is shown.
        f.Manager.score2 = 1 + orangeGoals;
        f.Manager.WinLoseCondition();
        // Row (1, 0) is 1 to 1, so the first WinLoseCondition opens overtime instead of ending the
        // match. The golden goal then makes it 1 to 2, and the second call ends it.
        if (overtimeGoal)
        {
            Assert.True(f.Manager.Tie);
            f.Manager.OpponentGoal();
            f.Manager.WinLoseCondition();
        }
        f.Seconds(1);
        // gamewin is true after the losing rows as well: it says that the match is decided, not
        // that the player won.
        Assert.True(f.Manager.gamewin);
        var line = f.Manager.winlosePanel!.Transform.Find(ResultScreen.HeadStartLineName)!.GameObject;
        Assert.Equal(said, line.ActiveInHierarchy);
        Assert.Contains("+1", line.GetComponent<Platform.Ui.Text>()!.Value);
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't overlap: spans 0 to 10 and
    /// 10 to 20 fail 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Where a car's body falls on the screen: its 4.2 by 1.3 by 2 m box seen through the camera.</summary>
    private static UiRect ScreenBox(Platform.Rendering.Camera camera, GameObject car)
    {
        // Starting from the opposite extremes lets the first corner projected replace both bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var x in new[] { -1f, 1f })
            foreach (var y in new[] { -0.3f, 1f })
                foreach (var z in new[] { -2.1f, 2.1f })
                {
                    // The eight corners turn with the car before projection, so the box fits a
                    // rotated or tilted body. The result is the upright rectangle around them,
                    // which can be larger than the car's outline but doesn't cut into it.
                    var world = car.Transform.Position + Vector3.Transform(new Vector3(x, y, z), car.Transform.Rotation);
                    var p = camera.WorldToScreenPoint(world);
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
        return UiRect.FromMinMax(min, max);
    }

    [Fact]
    public void After_a_loss_find_match_starts_the_same_stadium_again_and_main_menu_goes_to_the_menu()
    {
        using var f = MatchFixture.Start("Stadium Night", prefs: p => { p.SetInt("Opponents", 1); p.SetInt("Opponents2", 2); });
        f.Seconds(3);
        f.Manager.WinLoseCondition();
        var find = f.Manager.findMatch!.GetComponent<Button>()!;
        Assert.True(find.IsInteractive);
        find.Click();
        f.Host.Tick();
        Assert.Equal("Stadium Night", f.Scene.Name);
        // The reloaded scene has the same name, so the two opponents also show that the team sizes
        // carried over into the new match.
        Assert.Equal(2, f.Scene.FindGameObjectsWithTag("AI").Count);

        f.Seconds(3);
        // Manager is looked up on each use, so this ends the second match and not the one that was
        // left.
        f.Manager.WinLoseCondition();
        f.Manager.mainMenu!.GetComponent<Button>()!.Click();
        f.Host.Tick();
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);
    }
}
