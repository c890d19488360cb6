/*
 * Tests the air training controls and the ring course. Jump, thrust and stick tests use a small
 * CarFixture scene, where a lone body or no body keeps other forces out of the numbers. The boost
 * sound and the rings need the real training scene, so those tests load it through
 * TrainingFixture. Tests call the control's button methods directly, then let time run and read
 * the velocity, sound or course state.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Training;

public sealed class AirTrainingTests
{
    /// <summary>A floating 30 kg body tagged "Player" facing +z, with the air control found on it after its 2 s start-up.</summary>
    private static (CarFixture F, TraningAirControls Air, RigidBody Body) Floating()
    {
        var f = CarFixture.Start(scene =>
        {
            var body = CarFixture.Ball(scene, new Vector3(0f, 50f, 0f));
            body.Tag = "Player";
            scene.CreateObject("Air Control").AddComponent<TraningAirControls>();
        });
        f.Seconds(2.1f);
        var air = f.Find<TraningAirControls>();
        Assert.True(air.getobject);
        return (f, air, air.player!);
    }

    [Fact]
    public void Three_jumps_within_a_second_each_add_the_full_jump_with_no_cooldown()
    {
        var (f, air, body) = Floating();
        // Floating hands the fixture over inside a tuple, so the test must take ownership here to
        // have it disposed.
        using var _ = f;
        for (var i = 1; i <= 3; i++)
        {
            air.Jump();
            f.Frames(1);
            // Speed adds up exactly: after the second jump it must be twice jumpForce, within
            // 0.01. Any fall or drag in the 0.3 s between jumps would show.
            Assert.InRange(body.Velocity.Y, i * air.jumpForce - 0.01f, i * air.jumpForce + 0.01f);
            f.Seconds(0.3f);
        }
    }

    [Fact]
    public void Flying_held_for_a_minute_thrusts_to_the_end()
    {
        var (f, air, body) = Floating();
        using var _ = f;
        air.FlybuttonDown();
        f.Seconds(59f);
        // Only the last second of the minute is measured, so thrust that ended earlier cannot hide
        // in the total.
        var before = body.Velocity;
        f.Seconds(1f);
        var gain = body.Velocity - before;
        // About 9 m/s² forward and 30 m/s² up, a second's worth: nothing ran dry.
        Assert.True(gain.Z > 7f, $"forward thrust stopped: {gain}");
        Assert.True(gain.Y > 20f, $"lift stopped: {gain}");
    }

    /// <summary>
    /// Yaw starts between 0.65 and 0.75 and pitch between 0.75 and 0.8. Past that point the input
    /// is a fixed step with the stick's sign, not a share of its travel: -0.9 gives a pitch of
    /// -0.2.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 0f, false, 0f, false, 0f)]
    [InlineData(0.75f, 0f, true, 0.4f, false, 0f)]
    [InlineData(-0.75f, 0f, true, -0.4f, false, 0f)]
    [InlineData(0f, 0.75f, false, 0f, false, 0f)]
    [InlineData(0f, 0.8f, false, 0f, true, 0.2f)]
    [InlineData(0f, -0.9f, false, 0f, true, -0.2f)]
    public void The_stick_steps_are_gentler_than_the_match_ones(float x, float y, bool yaw, float inputYaw, bool pitch, float inputPitch)
    {
        using var f = CarFixture.Start(scene => scene.CreateObject("Air Control").AddComponent<TraningAirControls>());
        var air = f.Find<TraningAirControls>();
        air.ReadStick(x, y);
        Assert.Equal((yaw, inputYaw, pitch, inputPitch), (air.yaw, air._inputYaw, air.pitch, air._inputPitch));
    }

    [Fact]
    public void The_boost_sound_starts_once_when_boosting_begins_and_stops_when_it_ends()
    {
        using var f = TrainingFixture.Start(AirTrainingScene.Name);
        f.Seconds(2.5);
        var air = f.Find<TraningAirControls>();
        var backend = (NullAudioBackend)f.Host.Engine.Audio.Backend;
        // Counts each start of the clip, including voices that have since stopped, so a restart
        // would raise it to 2.
        int BoostVoices() => backend.Played.Count(v => v.Request.Clip == air.nosSound!.Clip);

        air.BoosterDown();
        f.Seconds(1);
        // Flying begins while the booster is still held, and must join the running sound instead
        // of starting another.
        air.FlybuttonDown();
        f.Seconds(1);
        Assert.Equal(1, BoostVoices());
        Assert.True(air.nosSound!.IsPlaying);

        // Flying alone keeps it going; it stops only when both have ended.
        air.BoosterUp();
        f.Seconds(0.5);
        Assert.True(air.nosSound.IsPlaying);
        air.FlybuttonUp();
        f.Seconds(0.1);
        Assert.False(air.nosSound.IsPlaying);
        Assert.Equal(1, BoostVoices());
    }

    [Fact]
    public void Flying_through_the_lit_ring_counts_it_and_lights_the_next_and_other_rings_count_nothing()
    {
        using var f = TrainingFixture.Start(AirTrainingScene.Name);
        f.Seconds(0.5);
        var course = f.Find<RingCourse>();
        // Starts the car 4 units before the ring, along its facing and without gravity. At 15
        // units a second, 0.8 s covers about 12, enough to come out on the far side.
        void FlyThrough(int ring)
        {
            var (position, facing) = AirTrainingScene.Rings[ring];
            f.CarBody.UseGravity = false;
            f.PlaceCar(position - facing * 4f - new Vector3(0f, 0.6f, 0f), facing);
            f.CarBody.Velocity = facing * 15f;
            f.Seconds(0.8);
        }
        // Ring 1 is flown first while ring 0 is lit, so it must count nothing.
        FlyThrough(1);
        Assert.Equal(0, course.passed);
        FlyThrough(0);
        Assert.Equal(1, course.passed);
        Assert.Equal(1, course.next);
        Assert.Equal("1", course.counterText!.Value);
        Assert.Equal(RingCourse.NextColor, course.rings[1].materials[0].Color);
        Assert.Equal(RingCourse.WaitingColor, course.rings[0].materials[0].Color);
    }
}
