/*
 * Checks rules that surround play, by putting a running scene into a chosen state, stepping it and
 * reading the result. The chevron and Enter key tests start a three-a-side match through
 * ThreeASide, and the shot zone test uses the default match. The layer test builds its own
 * GameHost, because it also covers the training and free play scenes. Cars are placed through
 * their rigid bodies, and at least one frame must then run before markers or triggers reflect the
 * new pose.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

/// <summary>What the match adds around play: team chevrons, the trigger-layer rule, and the developer's Enter key.</summary>
public sealed class MatchUtilityTests
{
    /// <summary>
    /// Two mates join the player's car and three cars oppose it.
    /// </summary>
    private static MatchFixture ThreeASide(bool devTools = false) => MatchFixture.Start(devTools: devTools, prefs: p =>
    {
        PrefKeys.Opponents.Set(p, 2);
        PrefKeys.Opponents2.Set(p, 3);
    });

    /// <summary>
    /// Gives null when a car has no chevron and throws when it has more than one, so a duplicate
    /// marker fails the test as well.
    /// </summary>
    private static GameObject? MarkerOf(GameObject car) => car.Transform.Children.Select(c => c.GameObject).SingleOrDefault(c => c.Name == TeamMarkers.MarkerName);

    [Fact]
    public void Every_other_car_wears_its_side_s_chevron_upright_over_it_facing_the_camera_until_the_match_ends()
    {
        using var f = ThreeASide();
        f.Seconds(1);
        var mates = f.Scene.FindGameObjectsWithTag(Tags.PlayerAi);
        var opponents = f.Scene.FindGameObjectsWithTag(Tags.AI);
        Assert.Equal((2, 3), (mates.Count, opponents.Count));
        // The player's own car is the one car without a chevron.
        Assert.Null(MarkerOf(f.Scene.FindWithTag(Tags.Player)!));
        foreach (var (cars, colour) in new[] { (mates, UiTheme.Blue), (opponents, UiTheme.Orange) })
            foreach (var car in cars)
                Assert.Equal(colour, MarkerOf(car)!.GetComponent<MeshRenderer>()!.SharedMaterial.Color);

        // A car on its roof still has its chevron above it, and the chevron turns with the view.
        var flipped = opponents[0];
        var body = flipped.GetComponent<RigidBody>()!;
        // Half a turn about Z puts the car on its roof. The tick that follows lets the marker
        // catch up with it.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        f.Host.Tick();
        var marker = MarkerOf(flipped)!.Transform;
        // The 2.6 m offset is along the world's up axis. A marker that simply turned with its
        // parent would now hang 2.6 m below the car and fail.
        Assert.True(Vector3.Distance(flipped.Transform.Position + new Vector3(0f, 2.6f, 0f), marker.Position) < 0.01f);
        var camera = Camera.FindDrawing(f.Scene)!.Transform;
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Rotation, marker.Rotation)) > 0.9999f, "the chevron does not face the camera");

        f.Manager.WinLoseCondition();
        f.Host.Tick();
        Assert.True(f.Manager.gamewin);
        // The markers are still attached after the match; only their renderers are switched off.
        Assert.All(mates.Concat(opponents), car => Assert.False(MarkerOf(car)!.GetComponent<MeshRenderer>()!.Enabled));
    }

    /// <summary>Writes down every collider that enters the trigger it sits beside.</summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnTriggerEnter(Collider other) => Seen.Add(other.GameObject.Name);
    }

    [Fact]
    public void A_computer_player_s_shot_zone_never_meets_the_goal_mouth_its_car_drives_into()
    {
        using var f = MatchFixture.Start();
        var goal = f.Scene.FindWithTag("OpponentGoal")!;
        // The log has to be on the goal before the car is moved there, or the entry would go
        // unrecorded.
        var log = goal.AddComponent<TriggerLog>();
        var car = f.Scene.FindWithTag(Tags.AI)!;
        var body = car.GetComponent<RigidBody>()!;
        // Side-on in the goal, so both the car and the zone ahead of it lie inside the trigger.
        body.Position = goal.GetComponent<BoxCollider>()!.Bounds.Center with { Y = 0.8f };
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        f.Seconds(0.1);
        // The car's own entry shows that the trigger was working. Without it, the check that the
        // zone stayed out would also pass if nothing had been detected at all.
        Assert.Contains(car.Name, log.Seen);
        Assert.DoesNotContain(AiTeamSetup.ZoneName, log.Seen);
    }

    [Theory]
    [InlineData("Stadium Night")]
    [InlineData(StrikerTrainingScene.Name)]
    [InlineData(GoalieTrainingScene.Name)]
    [InlineData(AirTrainingScene.Name)]
    [InlineData(FreePlayScene.Name)]
    public void Every_play_scene_keeps_the_trigger_layer_to_itself(string scene)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false });
        host.LoadScene(scene);
        host.Tick();
        // The pair of checks belongs together: objects on this layer ignore one another, yet must
        // still meet those on the default layer, or triggers placed on it would notice nothing
        // there.
        Assert.False(host.Engine.PhysicsSettings.LayersCollide(Layers.IgnoreRaycast, Layers.IgnoreRaycast));
        Assert.True(host.Engine.PhysicsSettings.LayersCollide(Layers.IgnoreRaycast, Layers.Default));
    }

    /// <summary>
    /// The rows differ by one condition at a time: without the tools Enter leaves the match
    /// running, with them it goes to the menu, and with a pause screen open it goes to that screen
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Stadium Night")]
    [InlineData(true, false, GameScenes.MainMenu)]
    [InlineData(true, true, "Stadium Night")]
    public void With_the_developer_tools_enter_goes_back_to_the_menu_unless_a_screen_holds_the_focus(bool devTools, bool paused, string after)
    {
        using var f = ThreeASide(devTools);
        var ui = new UiTestDriver(f.Host);
        f.Seconds(1);
        if (paused)
        {
            ui.PressKey(Key.Escape);
            // Past the pause menu's guard against the press that opened it.
            ui.Step(60);
        }
        var pause = f.Scene.FindObjectOfType<PauseMenuController>()!;
        // Confirms the starting state, so that the scene reached after Enter can be put down to
        // the row's own conditions.
        Assert.Equal(paused, pause.IsPaused);

        ui.PressKey(Key.Enter);
        Assert.Equal(after, f.Host.Scene!.Name);
        // Paused, the Enter pressed the focused Resume.
        if (paused) Assert.False(pause.IsPaused);
    }
}
