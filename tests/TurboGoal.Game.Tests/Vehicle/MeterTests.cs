/*
 * Checks how CubeAirControl spends its boost and fly meters and what happens to the thrust, flame
 * and sound when they run out. Ready builds either a car on the floor, for boosting, or a floating
 * one whose velocity changes only by thrust. Both get a tagged flame and wait until the car and
 * the air control have found each other. The tests then set a meter, press a button and run time
 * forward.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class MeterTests
{
    private static CarFixture Ready(bool floating = false)
    {
        var f = floating
            ? CarFixture.Start(scene =>
            {
                CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), floating: true);
                CarFixture.AirControl(scene, a => a.isUseDamperTorque = false);
                // The flame must not play by itself, or the emission asserts would prove nothing.
                var flame = scene.CreateObject("Flame").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
                flame.GameObject.Tag = "NOSParticle";
            })
            : CarFixture.PlayerOnFloor(extra: scene =>
            {
                var flame = scene.CreateObject("Flame").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
                flame.GameObject.Tag = "NOSParticle";
            });
        // 51 frames, one more than the second that the parts wait for each other.
        f.Seconds(1.02f);
        return f;
    }

    [Fact]
    public void Boost_drains_its_meter_at_0_2_a_second_with_the_flame_on()
    {
        using var f = Ready();
        var air = f.Find<CubeAirControl>();
        air.BoostMeter = 0.5f;
        air.BoosterDown();
        f.Seconds(1f);
        Assert.Equal(0.3f, air.BoostMeter, 3);
        Assert.True(air.boostispressing);
        Assert.True(air.nosparticle!.IsEmitting);

        air.BoosterUp();
        // The flame is checked a frame after the release.
        f.Frames(1);
        Assert.Equal(0.3f, air.BoostMeter, 3);
        Assert.False(air.nosparticle.IsEmitting);
    }

    [Fact]
    public void A_meter_of_0_1_ends_the_boost_after_half_a_second_and_stops_flame_and_sound()
    {
        using var f = Ready();
        var air = f.Find<CubeAirControl>();
        var sound = f.Scene.CreateObject("Boost Sound").AddComponent<Platform.Audio.AudioSource>(s =>
            s.Clip = Platform.Audio.SoundBank.Get(Platform.Audio.SoundNames.Boost));
        air.nosSound = sound;
        air.BoostMeter = 0.1f;
        air.BoosterDown();
        // The sound is started separately from the boost, but an empty meter must stop both.
        air.PlaySound();
        // Each frame drains 0.2 × 0.02 = 0.004, so 24 frames use 0.096 of the 0.1. Two more would
        // reach 0.104, and the meter stops at exactly zero.
        f.Seconds(0.48f);
        Assert.True(air.boostispressing);
        f.Seconds(0.04f);
        Assert.False(air.boostispressing);
        Assert.Equal(0f, air.BoostMeter);
        Assert.False(air.nosparticle!.IsEmitting);
        Assert.False(sound.IsPlaying);

        // Pressing again with an empty meter drains nothing and lets go at once.
        air.BoosterDown();
        f.Frames(1);
        Assert.False(air.boostispressing);
        Assert.Equal(0f, air.BoostMeter);
    }

    [Fact]
    public void Boost_held_while_control_is_off_keeps_its_meter_and_its_flag()
    {
        using var f = Ready();
        var air = f.Find<CubeAirControl>();
        // Without control the boost is suspended, not cancelled.
        f.Player.CanControl = false;
        air.BoostMeter = 0.5f;
        air.BoosterDown();
        f.Seconds(1f);
        Assert.Equal(0.5f, air.BoostMeter);
        Assert.True(air.boostispressing);
    }

    [Fact]
    public void Flying_drains_the_fly_meter_at_0_2_a_second_and_stops_thrusting_when_it_is_empty()
    {
        using var f = Ready(floating: true);
        var air = f.Find<CubeAirControl>();
        air.FlyMeter = 0.2f;
        air.FlybuttonDown();
        f.Seconds(0.5f);
        Assert.Equal(0.1f, air.FlyMeter, 3);
        // 1.1 s in all, while a meter of 0.2 lasts one second.
        f.Seconds(0.6f);
        Assert.Equal(0f, air.FlyMeter);
        // Unlike the boost flag, this one stays set while the button is held, even with the meter
        // empty.
        Assert.True(air.isflying);
        f.Seconds(0.2f); // the last delayed lifts arrive
        var speed = f.PlayerBody.Velocity;
        f.Seconds(0.5f);
        // With no gravity on the car, an unchanged velocity over half a second means no thrust is
        // left.
        CarFixture.AssertNear(speed, f.PlayerBody.Velocity);
    }

    [Fact]
    public void Flying_thrust_is_per_rendered_frame_so_sixty_frames_a_second_push_twice_as_hard_as_thirty()
    {
        float ForwardSpeedAfterOneSecond(int framesPerSecond)
        {
            using var f = Ready(floating: true);
            var air = f.Find<CubeAirControl>();
            // A full meter lasts 5 s, so it cannot run dry in the measured second at either frame
            // rate.
            air.FlyMeter = 1f;
            air.FlybuttonDown();
            // Both runs cover one second and differ only in how many frames it is cut into.
            f.Frames(framesPerSecond, 1f / framesPerSecond);
            return f.PlayerBody.Velocity.Z;
        }

        var at60 = ForwardSpeedAfterOneSecond(60);
        var at30 = ForwardSpeedAfterOneSecond(30);
        // The thrust of the last frames still waits for the next physics step.
        Assert.InRange(at60, 10.3f, 10.81f);
        // Twice the frames give about twice the speed; the margin allows for thrust not yet
        // applied.
        Assert.InRange(at60 / at30, 1.95f, 2.05f);
    }
}
