using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;
using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// The match ball (continuous collision on) struck by a factory car, in the stadium and on a bare floor:
/// the match's ball force, last-touch banner and hit sound all hang on one collision-enter per touch.
/// </summary>
// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class BallTouchTests(ITestOutputHelper output)
{
    /// <summary>Where the ball waits for a strike: on the centre spot, or in the air for a hit from below.</summary>
    private static readonly Vector3 Spot = StadiumLayout.CentreSpot;
    private static readonly Vector3 HighSpot = new(0f, 7f, 0f);

    /// <summary>Gap between the car's body and the ball when the car is launched, metres.</summary>
    private const float StartGap = 0.4f;

    /// <summary>Height of a sideways strike above the ride height: the wheels' rays just miss the floor.</summary>
    private const float SideHop = 0.35f;

    public static TheoryData<bool, string, float> Strikes()
    {
        var data = new TheoryData<bool, string, float>();
        foreach (var stadium in new[] { true, false })
        foreach (var direction in new[] { "head-on", "side", "below" })
        foreach (var speed in new[] { 5f, 20f, 40f, 80f })
            data.Add(stadium, direction, speed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Each_strike_of_the_ball_raises_one_collision_enter_on_both_sides(bool stadium, string direction, float speed)
    {
        using var s = TouchScene.Start(stadium);
        s.Host.RunFrames(30);

        for (var strike = 1; strike <= 2; strike++)
        {
            var before = s.BallLog.Enters.Count;
            var (ballAt, velocity) = s.Strike(direction, speed);
            // The tyres and gravity work on the car on its way: the enter reports the speeds of the frame it came in.
            var approach = Vector3.Zero;
            for (var i = 0; i < 10; i++)
            {
                var carVelocity = s.Car.GetComponent<RigidBody>()!.Velocity - s.Ball.Velocity;
                s.Host.RunFrames(1);
                if (approach == Vector3.Zero && s.BallLog.Enters.Count > before) approach = carVelocity;
            }

            Assert.Equal(before + 1, s.BallLog.Enters.Count);
            Assert.Equal(s.BallLog.Enters.Count, s.CarLog.Enters.Count);
            var enter = s.BallLog.Enters[^1];
            output.WriteLine($"strike {strike}: point {enter.Point}, relative velocity {enter.Relative} (came at {approach}), ball now {s.Ball.Velocity}");
            Assert.True(approach.Length() > 0.7f * speed, $"the car slowed to {approach} before it struck");
            Assert.True(Vector3.Distance(approach, enter.Relative) < 0.1f * speed + 0.5f, $"relative velocity {enter.Relative}, came at {approach}");
            Assert.Equal(-enter.Relative, s.CarLog.Enters[^1].Relative);
            // The point lies on the ball's half towards the car: just outside it when continuous detection
            // caught the car, inside it when the car (which has none) sank into the ball within one step.
            var fromCentre = enter.Point - ballAt;
            Assert.InRange(fromCentre.Length(), StadiumLayout.BallRadius * 0.5f, StadiumLayout.BallRadius + StartGap);
            Assert.True(Vector3.Dot(Vector3.Normalize(fromCentre), -Vector3.Normalize(velocity)) > 0f, $"point {enter.Point} is not on the car's side");
            Assert.True(s.Ball.Velocity.Length() > 1f, "the ball was not struck");

            // The car stops and the ball rolls or flies away before it is set up for the next strike.
            s.Car.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
            for (var i = 0; i < 120 && s.Gap() < 1f; i++) s.Host.RunFrames(1);
            s.Host.RunFrames(1);
            Assert.True(s.Gap() > 1f, "the ball never got away from the car");
        }
    }

    [Fact]
    public void A_ball_pushed_along_by_the_car_for_a_second_is_one_touch()
    {
        using var s = TouchScene.Start(stadium: true);
        s.Host.RunFrames(30);
        // The car settles on its wheels behind the ball; then both roll on together, the ball on the car's
        // nose, and full throttle keeps the car pressing on.
        s.Place(s.Ball, Spot, Vector3.Zero);
        s.PlaceCarBefore(Spot, -Vector3.UnitZ, gap: 0.3f, Vector3.Zero);
        s.Host.RunFrames(60);
        var rolling = new Vector3(0f, 0f, 8f);
        var ballAt = s.Ball.Position - Vector3.UnitZ * (s.Gap() - 0.01f);
        s.Place(s.Ball, ballAt, rolling);
        s.Ball.AngularVelocity = new Vector3(rolling.Z / StadiumLayout.BallRadius, 0f, 0f);
        s.Car.GetComponent<RigidBody>()!.Velocity = rolling;
        var controller = s.Car.GetComponent<VehicleController>()!;
        controller.ExternalController = true;
        controller.Direction = 1;
        controller.ThrottleInput = 1f;

        var closest = float.MaxValue;
        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            s.Host.RunFrames(1);
            var gap = s.Gap();
            closest = MathF.Min(closest, gap);
            farthest = MathF.Max(farthest, gap);
        }

        output.WriteLine($"ball moved {s.Ball.Position.Z - ballAt.Z:0.00} m; gap between {closest:0.000} and {farthest:0.000} m");
        Assert.True(s.Ball.Position.Z - ballAt.Z > 8f, "the car never pushed the ball along");
        Assert.True(farthest < 0.2f, "the ball got away from the car: not a push");
        Assert.Single(s.BallLog.Enters);
        Assert.Single(s.CarLog.Enters);
    }

    [Fact]
    public void A_ball_rolling_on_the_floor_touches_it_once()
    {
        using var s = TouchScene.Start(stadium: false);
        s.Place(s.Car.GetComponent<RigidBody>()!, new Vector3(30f, CarFactory.RideHeight, 30f), Vector3.Zero);
        s.Place(s.Ball, Spot, new Vector3(0f, 0f, 12f));
        var floorLog = s.Scene.Find("Floor")!.AddComponent<TouchLog>(l => l.other = s.Ball.GameObject);

        s.Host.RunFrames(120);

        Assert.True(s.Ball.Position.Z > 15f, "the ball should have rolled on");
        Assert.Single(floorLog.Enters);
    }

    [Fact]
    public void Two_free_play_runs_with_the_same_seed_in_two_hosts_end_alike_bit_for_bit()
    {
        using var a = FreePlayFixture.Start(autopilot: true, seed: 5);
        using var b = FreePlayFixture.Start(autopilot: true, seed: 5);
        // A shape that comes and goes before the run leaves the second world's broad phase laid out
        // differently inside, as a new process does with its own hash seed: the run must not care.
        var probe = b.Scene.CreateObject("Probe", new Vector3(0f, 20f, 0f)).AddComponent<BoxCollider>();
        b.Scene.Physics.Raycast(new Vector3(0f, 25f, 0f), -Vector3.UnitY, out _);
        probe.Enabled = false;
        // Frame by frame in turn, so that whatever Jitter counts across its worlds is shared between the runs.
        for (var i = 0; i < 60 * 150; i++)
        {
            a.Host.RunFrames(1);
            b.Host.RunFrames(1);
        }

        var touches = a.Car.GetComponent<BallTouchCounter>()!.Touches;
        output.WriteLine($"touches after 150 s: {touches}");
        Assert.True(touches >= 10, "too few touches for the runs to have been tested");
        Assert.Equal(touches, b.Car.GetComponent<BallTouchCounter>()!.Touches);
        Assert.Equal(a.Host.PhysicsSteps, b.Host.PhysicsSteps);
        Assert.Equal(a.Scene.FindObjectOfType<ArenaWatch>()!.EverLeft, b.Scene.FindObjectOfType<ArenaWatch>()!.EverLeft);
        Assert.Equal(Poses(a), Poses(b));
    }

    private static string[] Poses(FreePlayFixture f) =>
        f.Scene.Physics.Bodies.Select(body => $"{body.Name} {Bits(body.Position)} {Bits(body.Rotation)} {Bits(body.Velocity)} {Bits(body.AngularVelocity)}").ToArray();

    private static string Bits(Vector3 v) => $"{Bits(v.X)}:{Bits(v.Y)}:{Bits(v.Z)}";
    private static string Bits(Quaternion q) => $"{Bits(q.X)}:{Bits(q.Y)}:{Bits(q.Z)}:{Bits(q.W)}";
    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("X8");

    /// <summary>Records the collision-enters its object receives from <see cref="other"/>.</summary>
    private sealed class TouchLog : Component
    {
        public readonly List<(Vector3 Point, Vector3 Relative)> Enters = new();
        public GameObject? other;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject != other) return;
            Enters.Add((collision.GetContact(0).Point, collision.RelativeVelocity));
        }
    }

    /// <summary>A factory car and ball under free play's gravity, in the stadium or on a bare 400 m floor.</summary>
    private sealed class TouchScene : IDisposable
    {
        private TouchScene(bool stadium)
        {
            var registry = new SceneRegistry().Register("Touch", scene =>
            {
                scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
                if (stadium) StadiumBuilder.Build(scene);
                else scene.CreateObject("Floor", new Vector3(0f, -1f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 2f, 400f));
                Car = CarFactory.Build(scene, "Car", Tags.Player, new Vector3(0f, CarFactory.RideHeight, -12f), Quaternion.Identity, CarPaint.Blue()).Root;
                Ball = BallFactory.Build(scene, Spot);
                BallLog = Ball.GameObject.AddComponent<TouchLog>(l => l.other = Car);
                CarLog = Car.AddComponent<TouchLog>(l => l.other = Ball.GameObject);
            });
            Host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
            Host.LoadScene("Touch");
        }

        public GameHost Host { get; }
        public Scene Scene => Host.Scene!;
        public GameObject Car { get; private set; } = null!;
        public RigidBody Ball { get; private set; } = null!;
        public TouchLog BallLog { get; private set; } = null!;
        public TouchLog CarLog { get; private set; } = null!;

        public static TouchScene Start(bool stadium) => new(stadium);

        /// <summary>Sets the ball at rest where it waits and launches the car at it; returns the ball's spot and the car's velocity.</summary>
        public (Vector3 BallAt, Vector3 Velocity) Strike(string direction, float speed)
        {
            var (ballAt, side) = direction switch
            {
                "head-on" => (Spot, -Vector3.UnitZ),
                "side" => (Spot, -Vector3.UnitX),
                "below" => (HighSpot, -Vector3.UnitY),
                _ => throw new ArgumentOutOfRangeException(nameof(direction)),
            };
            var velocity = -side * speed;
            Place(Ball, ballAt, Vector3.Zero);
            PlaceCarBefore(ballAt, side, StartGap, velocity);
            return (ballAt, velocity);
        }

        /// <summary>Puts the car upright, facing +z, on <paramref name="side"/> of the ball with its body <paramref name="gap"/> from it.</summary>
        public void PlaceCarBefore(Vector3 ballAt, Vector3 side, float gap, Vector3 velocity)
        {
            var body = Car.GetComponent<RigidBody>()!;
            var half = CarFactory.BodySize * 0.5f;
            // From below the roof rises straight at the ball; on the floor the body's top edge meets the
            // ball below its middle, where the ball's face is less than a radius out.
            var top = CarFactory.RideHeight + (side.X != 0f ? SideHop : 0f) + CarFactory.BodyCentre.Y + half.Y;
            var drop = side.Y == 0f ? ballAt.Y - top : 0f;
            var face = MathF.Sqrt(StadiumLayout.BallRadius * StadiumLayout.BallRadius - drop * drop);
            var root = ballAt + side * (MathF.Abs(Vector3.Dot(half, side)) + face + gap) - CarFactory.BodyCentre;
            if (side.Y == 0f) root.Y = CarFactory.RideHeight;
            // Sideways on its tyres a car is stopped by their grip within a step: it strikes sideways in a hop.
            if (side.X != 0f) root.Y += SideHop;
            body.Rotation = Quaternion.Identity;
            Place(body, root, velocity);
        }

        public void Place(RigidBody body, Vector3 position, Vector3 velocity)
        {
            body.Position = position;
            body.Velocity = velocity;
            body.AngularVelocity = Vector3.Zero;
        }

        /// <summary>Distance from the ball's surface to the car's body box, metres.</summary>
        public float Gap()
        {
            var t = Car.Transform;
            var local = Vector3.Transform(Ball.Position - t.TransformPoint(CarFactory.BodyCentre), Quaternion.Conjugate(t.Rotation));
            var outside = Vector3.Max(Vector3.Abs(local) - CarFactory.BodySize * 0.5f, Vector3.Zero);
            return outside.Length() - StadiumLayout.BallRadius;
        }

        public void Dispose() => Host.Dispose();
    }
}
