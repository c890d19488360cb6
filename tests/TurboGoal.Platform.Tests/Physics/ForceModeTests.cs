/*
 * Checks how forces, torques, drag and gravity change a body's velocities over physics steps of
 * 0.02 s. A test builds a small scene through PhysicsFixture, adds its forces to the body, steps
 * the host and compares the velocities with values worked out by hand. Forces added between steps
 * take effect in the next step, so the results can be read only after Steps.
 */
using System.Numerics;
using TurboGoal.Platform.Physics;
using static TurboGoal.Platform.Tests.Physics.PhysicsFixture;

namespace TurboGoal.Platform.Tests.Physics;

public sealed class ForceModeTests
{
    /// <summary>
    /// Force gives amount * 0.02 / mass, so 400 on 4 kg adds 2 m/s; Acceleration skips the mass and
    /// adds 8. Impulse gives amount / mass, and VelocityChange adds the amount as it is. Repeated
    /// calls before one step add up: 200 twice on 1 kg gives 8.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 5f, 3f, 1, 5f)]
    [InlineData(ForceMode.Force, 400f, 1f, 1, 8f)]
    [InlineData(ForceMode.Force, 400f, 4f, 1, 2f)]
    [InlineData(ForceMode.Acceleration, 400f, 4f, 1, 8f)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 1, 5f)]
    [InlineData(ForceMode.Force, 200f, 1f, 2, 8f)]
    [InlineData(ForceMode.Impulse, 1f, 1f, 3, 3f)]
    public void A_force_added_before_a_step_changes_the_velocity_in_that_step(ForceMode mode, float amount, float mass, int times, float expectedSpeed)
    {
        RigidBody? body = null;
        using var host = Start(scene => body = Box(scene, new Vector3(0f, 10f, 0f), mass, gravity: false));
        for (var i = 0; i < times; i++) body!.AddForce(new Vector3(0f, amount, 0f), mode);

        host.Steps(1);

        AssertNear(new Vector3(0f, expectedSpeed, 0f), body!.Velocity);
        // A second step without a new force must leave the speed alone, which shows that the force
        // was used up by the first.
        host.Steps(1);
        AssertNear(new Vector3(0f, expectedSpeed, 0f), body.Velocity);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 6f, 2f)]
    [InlineData(ForceMode.Acceleration, 100f, 6f, 2f)]
    [InlineData(ForceMode.Force, 50f, 6f, 1f)]
    [InlineData(ForceMode.Impulse, 3f, 6f, 3f)]
    public void Torques_go_through_the_inverse_inertia_unless_the_mode_ignores_mass(ForceMode mode, float amount, float mass, float expectedSpin)
    {
        // A unit cube of 6 kg has an inertia of 1 kg·m² about each axis.
        RigidBody? body = null;
        using var host = Start(scene => body = Box(scene, Vector3.Zero, mass, gravity: false));
        body!.AngularDrag = 0f;
        body.AddRelativeTorque(new Vector3(0f, amount, 0f), mode);

        host.Steps(1);

        AssertNear(new Vector3(0f, expectedSpin, 0f), body.AngularVelocity, 1e-3f);
    }

    [Fact]
    public void A_force_at_a_point_off_the_centre_also_spins_the_body_and_point_velocities_follow()
    {
        // Sphere of radius 0.5 and 1 kg: inertia 0.1 kg·m².
        RigidBody? ball = null;
        using var host = Start(scene => ball = Ball(scene, new Vector3(3f, 4f, 5f), gravity: false));
        ball!.AngularDrag = 0f;
        // The expected spin of 10 rad/s is above the default limit of 7, so the limit has to be
        // raised first.
        ball.MaxAngularVelocity = 100f;
        // The point lies 1 above the centre, so the angular impulse is (0,1,0) x (0,0,1) =
        // (1,0,0), and dividing by 0.1 gives 10 rad/s about x.
        ball.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(3f, 5f, 5f), ForceMode.Impulse);

        host.Steps(1);

        AssertNear(new Vector3(0f, 0f, 1f), ball.Velocity);
        AssertNear(new Vector3(10f, 0f, 0f), ball.AngularVelocity, 1e-3f);
        AssertNear(new Vector3(0f, 0f, 1f + 10f * 0.5f), ball.GetPointVelocity(ball.Position + new Vector3(0f, 0.5f, 0f)), 1e-3f);
        AssertNear(new Vector3(0f, 0f, 1f - 10f * 0.5f), ball.GetPointVelocity(ball.Position - new Vector3(0f, 0.5f, 0f)), 1e-3f);
    }

    [Fact]
    public void Relative_forces_use_the_body_axes_and_the_spin_is_clamped_to_its_limit()
    {
        RigidBody? body = null;
        using var host = Start(scene =>
        {
            body = Box(scene, Vector3.Zero, gravity: false);
            // A quarter turn about y carries the body's +z axis onto world +x, where the relative
            // push must show up.
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        });
        body!.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(20f, 0f, 0f), ForceMode.VelocityChange);

        host.Steps(1);

        AssertNear(new Vector3(3f, 0f, 0f), body.Velocity);
        Assert.Equal(7f, body.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void Drag_slows_per_second_and_gravity_follows_the_settings()
    {
        RigidBody? dragged = null;
        RigidBody? floating = null;
        using var host = Start(scene =>
        {
            scene.Engine.PhysicsSettings.Gravity = new Vector3(0f, -5f, 0f);
            dragged = Box(scene, new Vector3(0f, 0f, 0f), gravity: false);
            dragged.Drag = 1f;
            floating = Box(scene, new Vector3(0f, 0f, 5f));
        });
        host.Steps(1);
        dragged!.Velocity = new Vector3(10f, 0f, 0f);
        // Taken after the first step, so that the difference below covers exactly 50 steps, or 1
        // s.
        var fallingSpeed = floating!.Velocity.Y;

        host.Steps(50);

        // A drag of 1 keeps 1 - 1 * 0.02 = 0.98 of the speed per step.
        Assert.Equal(10f * MathF.Pow(0.98f, 50), dragged.Velocity.X, 3);
        Assert.Equal(-5f, floating.Velocity.Y - fallingSpeed, 3);
    }
}
