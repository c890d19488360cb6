/*
 * Checks the boost and fly meters of CubeAirControl: how fast they drain, what happens at empty,
 * and that held flight gives the same thrust at different frame rates without allocating. Ready
 * builds either a car on the floor for boost or a weightless one for flight, and waits for the
 * parts to find each other. Tests then set a meter, press the button through its method and step
 * frames.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Vehicle;

/// <summary>
/// xUnit assigns collections by class, so all these tests join it although just the last one counts
/// bytes.
/// </summary>
[Collection(TurboGoal.Game.Tests.Scenes.AllocationCollection.Name)]
public sealed class MeterTests
{
    private static CarFixture Ready(bool floating = false)
    {
        var f = floating
            ? CarFixture.Start(scene =>
            {
                // High up and without gravity or drag, the car changes speed through thrust alone,
                // so the velocity checks need no correction.
                CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), floating: true);
                CarFixture.AirControl(scene, a => a.isUseDamperTorque = false);
                // The flame does not play on its own, so emission seen later comes from the boost.
                var flame = scene.CreateObject("Flame").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
                flame.GameObject.Tag = "NOSParticle";
            })
            : CarFixture.PlayerOnFloor(extra: scene =>
            {
                var flame = scene.CreateObject("Flame").AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
                flame.GameObject.Tag = "NOSParticle";
            });
        // The parts wait a second before looking for each other, and the extra 0.02 s is one more
        // frame to get past it. Pressing a button earlier could find no car.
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
        air.PlaySound();
        // At 0.2 a second a meter of 0.1 lasts 0.5 s, or 25 frames. This stops at frame 24 with
        // about 0.004 left, and the next wait ends at frame 26, just past empty.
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
        f.Player.CanControl = false;
        air.BoostMeter = 0.5f;
        air.BoosterDown();
        f.Seconds(1f);
        // The comparison is exact because no drain at all is allowed, not even one frame's 0.004.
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
        // 1.1 s have now passed against the 1 s that a meter of 0.2 lasts.
        f.Seconds(0.6f);
        Assert.Equal(0f, air.FlyMeter);
        // Unlike boost, an empty fly meter does not let go of the button; it just stops the
        // thrust.
        Assert.True(air.isflying);
        f.Seconds(0.2f); // the last delayed lifts arrive
        var speed = f.PlayerBody.Velocity;
        f.Seconds(0.5f);
        CarFixture.AssertNear(speed, f.PlayerBody.Velocity);
    }

    /// <summary>
    /// Held flight climbs and speeds up by the same amount per second whatever the window's frame rate;
    /// 60 frames a second give the tuned figures: 60 frames x 30 lift x the 0.02 s physics step = 36 m/s
    /// more climb each second, and 60 x 9 x 0.02 = 10.8 m/s more forward speed.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void Held_flight_climbs_the_same_per_second_at_any_frame_rate(int framesPerSecond)
    {
        using var f = Ready(floating: true);
        var air = f.Find<CubeAirControl>();
        air.FlyMeter = 1f;
        air.FlybuttonDown();
        var frame = 1f / framesPerSecond;
        // Past the first 0.2 s every held frame's lift is arriving; measure one second from there.
        f.Frames(framesPerSecond / 2, frame);
        var before = f.PlayerBody.Velocity;
        f.Frames(framesPerSecond, frame);
        var gain = f.PlayerBody.Velocity - before;

        // The general tolerance is 3 percent, about 1.08 m/s of climb, while 60 frames a second
        // must match almost exactly.
        Assert.Equal(36f, gain.Y, 36f * 0.03f);
        Assert.Equal(10.8f, gain.Z, 10.8f * 0.03f);
        if (framesPerSecond == 60)
        {
            Assert.Equal(36f, gain.Y, 0.01f);
            Assert.Equal(10.8f, gain.Z, 0.01f);
        }
    }

    [Fact]
    public void Held_flight_makes_no_garbage_per_frame_even_at_a_high_frame_rate()
    {
        using var f = Ready(floating: true);
        var air = f.Find<CubeAirControl>();
        air.FlyMeter = 1f;
        air.FlybuttonDown();
        const float frame = 1f / 240f;
        // Half a second of flight first keeps one-time costs, such as compiling methods, out of
        // the count.
        f.Frames(120, frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(240, frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero count that came from a flight which never took place.
        Assert.True(f.PlayerBody.Velocity.Y > 0f);
    }
}
