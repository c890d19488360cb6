/*
 * Checks the boost pad components NosPick and NosPickup in a small scene without a match. Pad
 * builds that scene: a trigger box with two child visuals, and a sphere tagged MyCar that starts
 * inside it, after which both meters are set to known levels. Each test then runs frames and reads
 * the outcome from the CubeAirControl meters, the pad's own state and the sounds played.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Match;

public sealed class BoostPadTests
{
    /// <summary>A 10 m pad trigger with two visuals below it, and the player's pickup collider drifting slowly through it.</summary>
    private static CarFixture Pad<TPad>(float boost, float fly) where TPad : Component, new()
    {
        var f = CarFixture.Start(scene =>
        {
            SoundPlayer.Create(scene, playMusic: false);
            CarFixture.AirControl(scene);
            var pad = scene.CreateObject("Pad");
            pad.AddComponent<BoxCollider>(c => { c.Size = new Vector3(10f, 1f, 10f); c.IsTrigger = true; });
            pad.CreateChild("Glow");
            pad.CreateChild("Sparks");
            pad.AddComponent<TPad>();
            var pickup = scene.CreateObject("Pickup", new Vector3(-3f, 0f, 0f));
            pickup.Tag = "MyCar";
            pickup.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            // At 0.1 m/s from x = -3 the sphere moves only about 0.7 m in seven seconds, so it is
            // still inside the box, which spans -5 to 5, when the small pad re-arms.
            pickup.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Drag = 0f; b.Velocity = new Vector3(0.1f, 0f, 0f); });
        });
        var air = f.Find<CubeAirControl>();
        air.BoostMeter = boost;
        air.FlyMeter = fly;
        return f;
    }

    private static (bool Armed, bool Shown) PadState(CarFixture f)
    {
        var pad = f.Scene.Find("Pad")!;
        // Both children must be active for Shown, so one hidden visual is enough to make it false.
        return (pad.GetComponent<BoxCollider>()!.Enabled, pad.Transform.GetChild(0).GameObject.ActiveSelf && pad.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    private static int Plays(CarFixture f, string sound) => f.Audio.Played.Count(v => v.ClipName == sound);

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void The_full_pad_fills_both_meters_unless_the_boost_meter_is_already_full(float boost, bool picks)
    {
        using var f = Pad<NosPick>(boost, 0.2f);
        f.Frames(2);
        var air = f.Find<CubeAirControl>();
        // The boost meter alone decides: at boost 1 the pad gives nothing, although the fly meter
        // is at 0.2.
        Assert.Equal(picks ? (1f, 1f) : (boost, 0.2f), (air.BoostMeter, air.FlyMeter));
        Assert.Equal(picks ? (false, false) : (true, true), PadState(f));
        Assert.Equal(picks ? 1 : 0, Plays(f, SoundNames.FullPickUp));
        Assert.True(f.Scene.Find("Pad")!.ActiveSelf);
    }

    [Fact]
    public void The_small_pad_adds_six_times_the_frame_time_and_re_arms_after_seven_seconds()
    {
        using var f = Pad<NosPickup>(0.5f, 0.2f);
        f.Frames(2);
        var air = f.Find<CubeAirControl>();
        // Two frames have run but only one step's gain is expected, because the pad disarms on the
        // first contact.
        Assert.Equal(0.5f + 6f * CarFixture.Step, air.BoostMeter, 4);
        Assert.Equal(0.2f + 6f * CarFixture.Step, air.FlyMeter, 4);
        Assert.Equal(1, Plays(f, SoundNames.PickUp));

        f.Seconds(6.9f);
        Assert.Equal((false, false), PadState(f));
        Assert.Equal(1, Plays(f, SoundNames.PickUp));

        // Re-armed with the pickup still on it, the pad gives again.
        f.Seconds(0.2f);
        Assert.Equal(0.5f + 12f * CarFixture.Step, air.BoostMeter, 4);
        Assert.Equal(2, Plays(f, SoundNames.PickUp));
    }
}
