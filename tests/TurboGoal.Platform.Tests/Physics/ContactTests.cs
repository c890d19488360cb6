/*
 * Checks which trigger and collision notifications reach the objects on both sides of a contact,
 * and what data they carry. Scenes are built in the callback passed to Start, which leaves bodies
 * and ContactLog components in captured locals. A test then sets velocities or positions, advances
 * with Steps and compares the logs. Event lists are mostly compared whole, so a repeated, missing
 * or misplaced event fails as surely as a wrong one. Stays are counted separately, since their
 * number depends on how many steps a contact lasts.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>A 4 m static trigger at the origin and a ball per name, lined up along -x and flying through it at 10 m/s.</summary>
    private static (GameHost Host, ContactLog Goal, Dictionary<string, RigidBody> Balls) TriggerScene(params string[] names)
    {
        ContactLog? goal = null;
        var balls = new Dictionary<string, RigidBody>();
        var host = Start(scene =>
        {
            var go = scene.CreateObject("Goal");
            go.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4f, 4f, 4f); c.IsTrigger = true; });
            goal = go.AddComponent<ContactLog>();
            for (var i = 0; i < names.Length; i++)
            {
                // The balls sit 1.2 apart in z with a radius of 0.4, which leaves a gap of 0.4 so
                // that they do not touch each other. The first two are at z = -1 and 0.2, well
                // inside the trigger's half width of 2. The caller sets their velocity.
                var ball = Ball(scene, new Vector3(-3f, 0f, i * 1.2f - 1f), radius: 0.4f, gravity: false, name: names[i]);
                ball.GameObject.AddComponent<ContactLog>();
                balls[names[i]] = ball;
            }
        });
        return (host, goal!, balls);
    }

    [Fact]
    public void A_trigger_reports_enter_once_stay_while_inside_and_exit_once_on_both_sides_and_never_pushes()
    {
        var (host, goal, balls) = TriggerScene("Ball");
        using var _ = host;
        var ball = balls["Ball"];
        ball.Velocity = new Vector3(10f, 0f, 0f);

        host.Steps(10);
        Assert.Equal(["trigger enter Ball"], goal.Events);
        // The step that reports the enter sends no stay, so ten steps can give at most nine.
        Assert.InRange(goal.StaysWith("Ball"), 1, 9);

        host.Steps(40);
        Assert.Equal(["trigger enter Ball", "trigger exit Ball"], goal.Events);
        Assert.Equal(["trigger enter Goal", "trigger exit Goal"], ball.GetComponent<ContactLog>()!.Events);
        Assert.Equal(10f, ball.Velocity.X, 4);
        // The overlap lasts for the trigger's 4 m plus the ball's diameter of 0.8 m, which takes
        // 0.48 s at 10 m/s; the range leaves some room around that.
        Assert.InRange(goal.StaysWith("Ball"), 18, 26);
    }

    [Fact]
    public void Of_two_balls_inside_the_one_that_leaves_exits_and_the_other_stays()
    {
        var (host, goal, balls) = TriggerScene("Stays", "Leaves");
        using var _ = host;
        balls["Stays"].Velocity = new Vector3(15f, 0f, 0f);
        balls["Leaves"].Velocity = new Vector3(15f, 0f, 0f);
        // Ten steps bring both balls inside before one of them is stopped there.
        host.Steps(10);
        balls["Stays"].Velocity = Vector3.Zero;

        host.Steps(40);

        Assert.Equal(["trigger enter Stays", "trigger enter Leaves", "trigger exit Leaves"], goal.Events);
        var staysBefore = goal.StaysWith("Stays");
        host.Steps(5);
        // A ball that lies still inside the trigger goes on sending exactly one stay per step.
        Assert.Equal(staysBefore + 5, goal.StaysWith("Stays"));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Switching_a_trigger_off_ends_its_overlaps_and_switched_on_it_reports_what_is_inside(bool asleep, bool movedAwayWhileOff, bool entersAgain)
    {
        var (host, goal, balls) = TriggerScene("Ball");
        using var scope = host;
        var ball = balls["Ball"];
        var ballLog = ball.GetComponent<ContactLog>()!;
        // The ball is put at the trigger's centre, and the steps let the enter be reported before
        // the trigger is switched off.
        ball.Position = Vector3.Zero;
        host.Steps(2);
        var trigger = goal.GetComponent<BoxCollider>()!;

        trigger.Enabled = false;
        host.Steps(10);
        Assert.Equal(["trigger enter Goal", "trigger exit Goal"], ballLog.Events);
        // The two sides differ here: the ball is told that it left, while the object whose trigger
        // was switched off gets no exit.
        Assert.Equal(["trigger enter Ball"], goal.Events);
        // At a height of 1.5 the ray passes above the ball, whose top is at 0.4, but through the
        // trigger, which reaches up to 2. Any hit would therefore be the trigger.
        Assert.False(host.Scene!.Physics.Raycast(new Vector3(-5f, 1.5f, 0f), Vector3.UnitX, out _, hitTriggers: true));
        Assert.Equal(default, trigger.Bounds);

        // A sleeping ball does not move, so the enter has to come from the trigger being switched
        // on.
        if (asleep) ball.Sleep();
        if (movedAwayWhileOff) goal.Transform.Position = new Vector3(0f, 20f, 0f);
        trigger.Enabled = true;
        host.Steps(2);
        // When the trigger was moved away while off, nothing new is reported and the earlier exit
        // stays the last event. The ray below then finds the trigger at its new height of 20.
        Assert.Equal(entersAgain ? "trigger enter Goal" : "trigger exit Goal", ballLog.Events[^1]);
        Assert.True(host.Scene.Physics.Raycast(new Vector3(-5f, movedAwayWhileOff ? 20f : 1.5f, 0f), Vector3.UnitX, out var hit, hitTriggers: true));
        Assert.Same(trigger, hit.Collider);
        if (!entersAgain) return;

        host.Scene!.Destroy(balls["Ball"].GameObject);
        host.Steps(2);
        // Destroying the ball, unlike switching off the trigger, does send the exit to the object
        // that remains.
        Assert.Equal("trigger exit Ball", goal.Events[^1]);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_reports_to_the_child_and_to_the_body_object()
    {
        ContactLog? carLog = null;
        ContactLog? pickupLog = null;
        RigidBody? car = null;
        using var host = Start(scene =>
        {
            scene.CreateObject("Pad", new Vector3(4f, 0f, 0f)).AddComponent<BoxCollider>(c => c.IsTrigger = true);
            var go = scene.CreateObject("Car");
            go.AddComponent<BoxCollider>();
            car = go.AddComponent<RigidBody>(b => b.UseGravity = false);
            carLog = go.AddComponent<ContactLog>();
            var pickup = go.CreateChild("Pickup", new Vector3(0f, 0f, 0f));
            pickup.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.5f; });
            pickupLog = pickup.AddComponent<ContactLog>();
        });
        // Read before the run, so that the last assertion can show that the overlap leaves the
        // body's mass unchanged.
        var massWithTrigger = car!.Mass;
        car.Velocity = new Vector3(10f, 0f, 0f);

        // After 12 steps the pickup sphere reaches into the pad, the car's own box not yet.
        host.Steps(12);

        // One overlap is logged once on the child that owns the trigger and once on the object
        // that owns the body. Neither log lists the other, although the pickup sphere encloses the
        // car's box.
        Assert.Equal(["trigger enter Pad"], pickupLog!.Events);
        Assert.Equal(["trigger enter Pad"], carLog!.Events);
        Assert.Equal(massWithTrigger, car.Mass);
    }

    [Fact]
    public void A_falling_box_lands_on_the_floor_once_with_its_impact_speed_and_rests_on_it()
    {
        ContactLog? boxLog = null;
        ContactLog? floorLog = null;
        RigidBody? box = null;
        using var host = Start(scene =>
        {
            floorLog = Floor(scene).GameObject.AddComponent<ContactLog>();
            box = Box(scene, new Vector3(0f, 5.5f, 0f));
            boxLog = box.GameObject.AddComponent<ContactLog>();
        });

        host.Steps(200);

        Assert.Equal(["collision enter Floor"], boxLog!.Events);
        Assert.Equal(["collision enter Box"], floorLog!.Events);
        // Dropped 5 m: about 9.9 m/s at impact, the floor rising towards the box.
        Assert.InRange(boxLog.EnterRelativeVelocity.Y, 9f, 10.5f);
        // Relative velocity is the other object's velocity minus one's own, so the floor sees the
        // same speed with the opposite sign.
        Assert.InRange(floorLog.EnterRelativeVelocity.Y, -10.5f, -9f);
        Assert.NotEmpty(boxLog.EnterContacts);
        foreach (var contact in boxLog.EnterContacts)
        {
            // The normal points from the other collider towards the one being notified: up for the
            // box, which lies on the floor.
            AssertNear(Vector3.UnitY, contact.Normal, 1e-3f);
            Assert.Equal(0f, contact.Point.Y, 1);
            Assert.Equal("Box", contact.ThisCollider.Name);
        }
        // The fall takes about 1 s and the enter step sends no stay, so the count stays below 200.
        // The lower bound shows that stays go on while the box rests.
        Assert.InRange(boxLog.StaysWith("Floor"), 140, 199);
        Assert.True(boxLog.LastImpulse.Y > 0f, "the floor pushes the box up");
        Assert.Equal(0.5f, box!.Position.Y, 1);

        // Moving the box by its position breaks the contact as a real departure would, and the
        // exit arrives within the following steps.
        box.Position = new Vector3(0f, 5f, 0f);
        host.Steps(2);
        Assert.Equal(["collision enter Floor", "collision exit Floor"], boxLog.Events);

        box.Position = new Vector3(0f, 0.5f, 0f);
        host.Steps(2);
        // Turning a touching collider into a trigger ends the collision first and then opens a
        // trigger overlap, so the log gains two events.
        box.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.Steps(2);
        string[] expected = ["collision enter Floor", "collision exit Floor", "collision enter Floor", "collision exit Floor", "trigger enter Floor"];
        Assert.Equal(expected, boxLog.Events);
        Assert.Equal(expected.Select(e => e.Replace("Floor", "Box")), floorLog.Events);
    }

    [Fact]
    public void Ignored_layer_pairs_neither_collide_nor_report()
    {
        ContactLog? log = null;
        RigidBody? box = null;
        using var host = Start(scene =>
        {
            // The ignored pair is set while the scene is being built, before any step could let
            // the box meet the floor.
            scene.Engine.PhysicsSettings.IgnoreLayerCollision(8, 9);
            Floor(scene).GameObject.Layer = 9;
            var zone = scene.CreateObject("Zone", new Vector3(0f, -3f, 0f));
            zone.Layer = 9;
            zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            box = Box(scene, new Vector3(0f, 2f, 0f));
            box.GameObject.Layer = 8;
            log = box.GameObject.AddComponent<ContactLog>();
        });

        host.Steps(60);

        // From 2 down to below -4 the box crosses both the floor and the trigger zone at -3, so
        // the empty log covers collisions and triggers alike.
        Assert.True(box!.Position.Y < -4f, "fell through the floor");
        Assert.Empty(log!.Events);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(80f)]
    public void A_continuous_ball_hit_within_one_step_reports_one_enter_and_one_exit_with_its_impact_speed(float speed)
    {
        RigidBody? ball = null;
        RigidBody? ram = null;
        using var host = Start(scene =>
        {
            ball = Ball(scene, Vector3.Zero, radius: 1f, gravity: false);
            ball.CollisionDetection = CollisionDetectionMode.Continuous;
            ball.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 0.6f };
            ball.GameObject.AddComponent<ContactLog>();
            // The ram's front face starts at -1.4 and the ball's near side at -1, a gap of 0.4. At
            // 80 m/s that is crossed in 5 ms, at 5 m/s in 80 ms.
            ram = Box(scene, new Vector3(-1.9f, 0f, 0f), mass: 1000f, gravity: false, name: "Ram");
            ram.GameObject.AddComponent<ContactLog>();
        });
        ram!.Velocity = new Vector3(speed, 0f, 0f);

        host.Steps(40);

        var log = ball!.GetComponent<ContactLog>()!;
        Assert.Equal(["collision enter Ram", "collision exit Ram"], log.Events);
        Assert.Equal(["collision enter Ball", "collision exit Ball"], ram.GetComponent<ContactLog>()!.Events);
        // The ball is at rest, so the expected value is the ram's full velocity before the hit is
        // solved. The tolerance grows with the speed, up to 0.08 at 80 m/s.
        AssertNear(new Vector3(speed, 0f, 0f), log.EnterRelativeVelocity, 1e-3f * speed);
        // The ram has no continuous detection: fast, it sinks into the ball within a step before the hit is
        // solved, so the point lies somewhere between its face and the ball's middle.
        var contact = Assert.Single(log.EnterContacts);
        Assert.InRange(contact.Point.X, -1.5f, 0f);
        // Pushed without any bounce, the ball would leave at about the speed of the far heavier
        // ram, so 1.3 times that speed can only come from bounciness.
        Assert.True(ball.Velocity.X > 1.3f * speed, "the ball bounces off ahead of the ram");
    }

    [Fact]
    public void A_collision_lasts_while_the_shapes_stay_within_the_break_distance_and_ends_beyond_it()
    {
        ContactLog? log = null;
        RigidBody? ball = null;
        using var host = Start(scene =>
        {
            Floor(scene);
            ball = Ball(scene, new Vector3(0f, 0.5f, 0f));
            log = ball.GameObject.AddComponent<ContactLog>();
        });
        host.Steps(20);
        Assert.Equal(["collision enter Floor"], log!.Events);

        // A little hop stays the same touch, and the steps in the air send no stay.
        ball!.Position = new Vector3(0f, 0.5f + PhysicsWorld.ContactBreakDistance * 0.6f, 0f);
        // Taken before the hop, so that the equality below shows that a step without actual touch
        // adds no stay.
        var stays = log.StaysWith("Floor");
        host.Steps(1);
        Assert.Equal(stays, log.StaysWith("Floor"));
        host.Steps(30);
        Assert.Equal(["collision enter Floor"], log.Events);

        // Twice the break distance lies clearly beyond the limit, as 0.6 of it lay within, so one
        // step is enough for the exit. Landing again counts as a new enter.
        ball.Position = new Vector3(0f, 0.5f + PhysicsWorld.ContactBreakDistance * 2f, 0f);
        host.Steps(1);
        Assert.Equal(["collision enter Floor", "collision exit Floor"], log.Events);
        host.Steps(30);
        Assert.Equal(["collision enter Floor", "collision exit Floor", "collision enter Floor"], log.Events);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, true)]
    [InlineData(CollisionDetectionMode.Discrete, false)]
    public void Only_a_continuous_ball_at_150_m_s_is_stopped_by_a_thin_wall(CollisionDetectionMode mode, bool stopped)
    {
        RigidBody? ball = null;
        using var host = Start(scene =>
        {
            // Wall thickness and ball diameter make a band of only 0.8 m in which the two overlap.
            // At 150 m/s the ball crosses it in about 5 ms, so a check made only at the end of
            // each step can miss it.
            scene.CreateObject("Wall", new Vector3(0f, 0f, 0f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 10f, 10f));
            ball = Ball(scene, new Vector3(-4f, 0f, 0f), radius: 0.3f, gravity: false);
            ball.CollisionDetection = mode;
        });
        ball!.Velocity = new Vector3(150f, 0f, 0f);

        host.Steps(10);

        // The wall stands at x = 0 and the ball starts at -4, so the sign of x tells on which side
        // it ended.
        Assert.Equal(stopped, ball.Position.X < 0f);
    }
}
