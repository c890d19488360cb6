using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Match;

public sealed class ShockWaveTests
{
    /// <summary>
    /// Given to the car as explosionForce and used again in the expected velocities, so the two
    /// change together.
    /// </summary>
    private const float Force = 2f;

    /// <summary>
    /// Zone one covers x in [-10, 10], zone two x in [0, 20]; the target is at the origin. One floating car: the player's car carries its pickup collider ("MyCar") as a child.
    /// </summary>
    private static CarFixture Scene(string tag, float x) => CarFixture.Start(scene =>
    {
        Zone<CheckToexplode>(scene, 0f);
        Zone<CheckToExplode2>(scene, 10f);
        scene.CreateObject("Target").Tag = "ExplodeTarget";
        var car = scene.CreateObject("Car", new Vector3(x, 0f, 0f));
        car.Tag = tag;
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 4f));
        if (tag == "Player")
        {
            var pickup = car.CreateChild("Pickup");
            pickup.Tag = "MyCar";
            pickup.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 0.4f, 2f));
        }
        // Without gravity or a floor, any change in velocity comes from the blast.
        car.AddComponent<RigidBody>(b => { b.Mass = 1000f; b.UseGravity = false; });
        car.AddComponent<Explode>(e => e.explosionForce = Force);
    });

    private static void Zone<T>(Scene scene, float x) where T : ExplodeZone, new()
    {
        var zone = scene.CreateObject(typeof(T).Name, new Vector3(x, 0f, 0f));
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(20f, 10f, 20f); c.IsTrigger = true; });
        zone.AddComponent<T>();
    }

    /// <summary>
    /// Tag, starting x and expected velocity, where null means the blast must leave the car alone.
    /// The sideways part is -x * Force: at x = 15 that is -30, with a hop of 5. At x = 4 the car
    /// stands in both zones and still gets -8 once, not twice.
    /// </summary>
    public static TheoryData<string, float, Vector3?> Blasts => new()
    {
        { "Player", 0f, new Vector3(0f, 5f, 0f) },              // at the target: only the hop, and only once for both zones
        { "Player", 4f, new Vector3(-4f * Force, 5f, 0f) },
        { "AI", 15f, new Vector3(-15f * Force, 5f, 0f) },       // zone two alone
        { "PlayerAi", -6f, new Vector3(6f * Force, 5f, 0f) },
        { "AI", 40f, null },                                    // in no zone
        { "Untagged", 4f, null },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_car_in_a_zone_is_stopped_hopped_and_thrown_toward_the_target_harder_the_farther_it_stands(string tag, float x, Vector3? velocity)
    {
        using var f = Scene(tag, x);
        // Gives the triggers time to notice the car before the blast asks who is inside.
        f.Frames(2);
        var car = f.Find<Explode>();
        // A small drift that must vanish from the result: the blast replaces the old velocity
        // instead of adding to it. A car that is not hit keeps it.
        var before = new Vector3(0.5f, 0f, 0f);
        car.rb!.Velocity = before;
        car.rb.AngularVelocity = new Vector3(0f, 1f, 0f);
        car.Explosion();
        f.Frames(1);
        if (velocity is { } blown)
        {
            CarFixture.AssertNear(blown, car.rb.Velocity, 1e-3f);
            CarFixture.AssertNear(Vector3.Zero, car.rb.AngularVelocity);
        }
        else CarFixture.AssertNear(before, car.rb.Velocity);
    }

    [Fact]
    public void The_zone_flags_follow_the_pickup_collider_in_and_out_and_the_first_live_zone_stays_registered()
    {
        using var f = Scene("Player", 8f);
        f.Frames(2);
        var zone = CheckToexplode.instance!;
        Assert.Same(zone, CheckToexplode.Live);
        Assert.True(zone.playerExplode);
        Assert.False(zone.AIexplode || zone.playerAIexplode);

        // x = 60 lies beyond both zones, so the flag raised at x = 8 has to drop.
        f.Find<Explode>().rb!.Position = new Vector3(60f, 0f, 0f);
        f.Frames(2);
        Assert.False(zone.playerExplode);

        // A second zone of the same type must not take over the static registration while the
        // first is alive.
        var late = f.Scene.CreateObject("Late Zone").AddComponent<CheckToexplode>();
        f.Frames(1);
        Assert.Same(zone, CheckToexplode.instance);
        Assert.NotSame(late, CheckToexplode.instance);
    }
}
