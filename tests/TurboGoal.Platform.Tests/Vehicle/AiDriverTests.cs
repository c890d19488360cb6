/*
 * Runs a car steered by AiDriver through a simulated scene and checks where it goes and which car
 * inputs it takes over. WithDriver puts the driver on the car while the fixture is being built,
 * and Marker supplies the transforms it steers towards. The tests then step the simulation and
 * read the result from the car and the driver, covering chasing, waypoint order, a mode change,
 * backing off a wall and handing the inputs back.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class AiDriverTests
{
    /// <summary>
    /// The configure callback receives the car's own scene, so markers are created in the world the
    /// driver lives in before any test code steps it.
    /// </summary>
    private static VehicleFixture WithDriver(Action<AiDriver, Scene> configure, Action<Scene>? extra = null) =>
        VehicleFixture.Start(car => car.GameObject.AddComponent<AiDriver>(d => configure(d, car.Scene)), extra);

    private static Transform Marker(Scene scene, string name, Vector3 at) => scene.CreateObject(name, at).Transform;

    [Fact]
    public void Chasing_a_target_off_to_one_side_closes_the_distance()
    {
        using var f = WithDriver((d, scene) =>
        {
            d.NavigationMode = NavigationMode.ChaseTarget;
            d.Target = Marker(scene, "Target", new Vector3(35f, 0f, 25f));
        });
        var target = new Vector3(35f, 0f, 25f);
        // Height is zeroed because the car's origin rides above the floor while the target lies at
        // y = 0. From the origin the gap is sqrt(35² + 25²), about 43, which is why the start is
        // expected to exceed 40.
        float Gap() => Vector3.Distance(f.Car.Transform.Position with { Y = 0f }, target);
        var start = Gap();
        Assert.NotNull(f.SecondsUntil(() => Gap() < 4f, 10f));
        Assert.True(start > 40f);
        Assert.True(f.Car.ExternalController);
    }

    [Fact]
    public void Following_waypoints_visits_them_in_order_and_starts_over_after_the_last()
    {
        var route = new[] { new Vector3(0f, 0f, 40f), new Vector3(40f, 0f, 50f), new Vector3(45f, 0f, 0f) };
        using var f = WithDriver((d, scene) =>
        {
            d.NavigationMode = NavigationMode.FollowWaypoints;
            for (var i = 0; i < route.Length; i++) d.Waypoints.Add(Marker(scene, $"W{i}", route[i]));
        });
        var driver = f.Scene.FindObjectOfType<AiDriver>()!;
        var visits = new List<int>();
        // Stops at the fourth index change or after 3000 steps, so a driver that never arrives
        // fails on the visit list and does not hang.
        for (var i = 0; i < 60 * 50 && visits.Count < 4; i++)
        {
            var before = driver.CurrentWaypointIndex;
            f.Host.RunFrames(1, VehicleFixture.Step);
            if (driver.CurrentWaypointIndex != before)
            {
                visits.Add(before);
                var flat = f.Car.Transform.Position with { Y = 0f };
                // The position is read after the step that changed the index, so half a metre is
                // allowed on top of the radius.
                Assert.True(Vector3.Distance(flat, route[before]) <= driver.WaypointRadius + 0.5f);
            }
        }
        // The closing 0 is the proof of wrapping: the index left 2 for 0, and waypoint 0 was then
        // reached a second time.
        Assert.Equal([0, 1, 2, 0], visits);
    }

    [Fact]
    public void Switching_the_mode_at_run_time_changes_where_it_drives()
    {
        // No mode is set here, so the first half relies on the driver's default being to follow
        // waypoints.
        using var f = WithDriver((d, scene) =>
        {
            d.Waypoints.Add(Marker(scene, "Ahead", new Vector3(0f, 0f, 200f)));
            d.Target = Marker(scene, "Behind", new Vector3(0f, 0f, -200f));
        });
        var driver = f.Scene.FindObjectOfType<AiDriver>()!;
        f.Seconds(2f);
        Assert.True(f.Car.ForwardSpeed > 5f);
        Assert.Equal(new Vector3(0f, 0f, 200f), driver.Destination);

        driver.NavigationMode = NavigationMode.ChaseTarget;
        f.Seconds(8f);
        Assert.Equal(new Vector3(0f, 0f, -200f), driver.Destination);
        Assert.True(f.Car.Transform.Forward.Z < -0.5f, "turned round towards the target");
    }

    [Fact]
    public void Stuck_against_a_wall_it_backs_out_and_turns_away()
    {
        using var f = WithDriver(
            (d, scene) =>
            {
                d.NavigationMode = NavigationMode.ChaseTarget;
                d.Target = Marker(scene, "BeyondWall", new Vector3(2f, 0f, 60f));
            },
            scene =>
            {
                // The box spans x -4 to 4 and z 7.5 to 8.5, squarely between the car and a target
                // at z = 60.
                var wall = scene.CreateObject("Wall", new Vector3(0f, 1.5f, 8f));
                wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(8f, 3f, 1f));
            });
        var driver = f.Scene.FindObjectOfType<AiDriver>()!;
        Assert.NotNull(f.SecondsUntil(() => driver.IsReversing, 8f));
        var stuckAt = f.Car.Transform.Position;
        var stuckHeading = f.Car.Transform.Forward;
        Assert.True(stuckAt.Z > 4f, "it drove up to the wall first");
        Assert.NotNull(f.SecondsUntil(() => !driver.IsReversing, 3f));
        Assert.True(stuckAt.Z - f.Car.Transform.Position.Z > 2f, "backed away from the wall");
        // A dot product of 0.95 is about 18 degrees, the least change of heading accepted.
        Assert.True(Vector3.Dot(stuckHeading, f.Car.Transform.Forward) < 0.95f, "turned while backing out");
    }

    [Fact]
    public void It_writes_nothing_while_control_is_off_and_hands_the_inputs_back_when_disabled()
    {
        using var f = WithDriver((d, scene) =>
        {
            d.NavigationMode = NavigationMode.ChaseTarget;
            d.Target = Marker(scene, "Target", new Vector3(0f, 0f, 50f));
        });
        var driver = f.Scene.FindObjectOfType<AiDriver>()!;
        f.Car.CanControl = false;
        f.Seconds(1f);
        Assert.Equal(0f, f.Car.ThrottleInput);
        f.Car.CanControl = true;
        f.Seconds(0.1f);
        Assert.Equal(1f, f.Car.ThrottleInput);

        driver.Enabled = false;
        // No key is held, so once the driver lets go the player's input gives zero throttle.
        f.Seconds(0.1f);
        Assert.False(f.Car.ExternalController);
        Assert.Equal(0f, f.Car.ThrottleInput);
    }
}
