/*
 * Runs particle systems inside a real game host and checks how many particles live, where they are
 * and what they allocate. Each test builds its scene in the callback given to HostFixture.Start,
 * keeps the component in a captured variable, and moves game time on with host.Run. Particles come
 * either from steady emission, begun on waking or by Play, or from a single Emit call. Expected
 * counts and positions follow from rate, lifetime, speed and elapsed time.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other; a test below depends
/// on an exact allocation count.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class ParticleSystemTests
{
    /// <summary>
    /// Row by row: 10 × 2 s = 20 with none expired; 30 × 0.5 s of lifetime = 15; 100 per second
    /// fills the cap of 40 after 0.4 s; a rate of zero emits nothing.
    /// </summary>
    [Theory(DisplayName = "Live particles follow rate × time until lifetime or the cap limits them")]
    [InlineData(10f, 5f, 500, 2.0, 20)]
    [InlineData(30f, 0.5f, 500, 3.0, 15)]
    [InlineData(100f, 5f, 40, 2.0, 40)]
    [InlineData(0f, 5f, 500, 2.0, 0)]
    public void EmissionCount(float rate, float lifetime, int max, double seconds, int expected)
    {
        ParticleSystem? ps = null;
        using var host = HostFixture.Start(scene =>
            ps = scene.CreateObject("Flame").AddComponent<ParticleSystem>(p => { p.EmissionRate = rate; p.Lifetime = lifetime; p.MaxParticles = max; }));
        host.Run(seconds);
        Assert.Equal(expected, ps!.ParticleCount);
    }

    [Fact(DisplayName = "Stop ends emission, the rest expire over their lifetime, and Play starts again")]
    public void StopAndPlay()
    {
        ParticleSystem? ps = null;
        using var host = HostFixture.Start(scene =>
            ps = scene.CreateObject("Boost").AddComponent<ParticleSystem>(p => { p.EmissionRate = 20f; p.Lifetime = 1f; }));
        // 20 per second for half a second gives the 10 particles expected at the stop.
        host.Run(0.5);
        ps!.Stop();
        var atStop = ps.ParticleCount;
        Assert.Equal(10, atStop);
        host.Run(0.4);
        Assert.InRange(ps.ParticleCount, 1, atStop);
        // A stopped system still counts as playing while particles are left, and ends with the
        // last of them.
        Assert.True(ps.IsPlaying);
        // This brings the time to 1.6 s. The youngest particle was emitted by 0.5 s and lives 1 s,
        // so none can remain.
        host.Run(0.7);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.Play();
        host.Run(0.5);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact(DisplayName = "A system first played long after it woke emits and fades without allocating")]
    public void LatePlayAllocatesNothing()
    {
        ParticleSystem? ps = null, warm = null;
        using var host = HostFixture.Start(scene =>
        {
            ps = Fireworks(scene, "Fireworks");
            warm = Fireworks(scene, "Warm-up");
        });
        // A first play and stop of another system runs each code path once, so what the runtime does
        // on a method's first call in a fresh process is not counted against the system measured.
        warm!.Play();
        host.Run(0.5);
        warm.Stop();
        host.Run(2.0);
        // The counter covers the current thread alone, so the figure rests on the host updating
        // its particles on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ps!.Play();
        // Three seconds outlast the 1.6 s lifetime, so particles are born and expire at the same
        // time. About 220 × 1.6 = 352 are alive at once, below the cap of 400.
        host.Run(3.0);
        ps.Stop();
        // Longer than one lifetime, so the last particles fade inside the measured stretch as
        // well.
        host.Run(2.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(ps.IsPlaying);
    }

    /// <summary>
    /// Both systems share these settings, so the warm-up takes the same paths as the one measured.
    /// With PlayOnAwake off, neither emits before Play is called.
    /// </summary>
    private static ParticleSystem Fireworks(Scene scene, string name) =>
        scene.CreateObject(name).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 220f;
            p.Lifetime = 1.6f;
            p.MaxParticles = 400;
        });

    [Fact(DisplayName = "A burst lives exactly its lifetime and freezes while time is paused")]
    public void BurstExpiresAndPauses()
    {
        ParticleSystem? ps = null;
        using var host = HostFixture.Start(scene =>
            ps = scene.CreateObject("Explosion").AddComponent<ParticleSystem>(p => { p.PlayOnAwake = false; p.Lifetime = 1f; p.Shape = ParticleShape.Sphere; }));
        // Emit works on a system that was never played, and with no steady emission the count is
        // exactly this burst.
        ps!.Emit(25);
        host.Run(0.5);
        host.Engine.Clock.TimeScale = 0f;
        var frozen = ps.Particles[0].Position;
        // Three seconds would outlast the lifetime three times over if ageing ignored the time
        // scale.
        host.Run(3.0);
        Assert.Equal(25, ps.ParticleCount);
        Assert.Equal(frozen, ps.Particles[0].Position);
        host.Engine.Clock.TimeScale = 1f;
        // The age is now 0.5 + 0.45 = 0.95 s, just short of the lifetime of 1 s; the next 0.1 s
        // takes it past.
        host.Run(0.45);
        Assert.Equal(25, ps.ParticleCount);
        host.Run(0.1);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact(DisplayName = "A cone emits along its object's forward axis in world space, and gravity pulls particles down")]
    public void ConeFollowsTheEmitterAndGravity()
    {
        ParticleSystem? ps = null;
        using var host = HostFixture.Start(scene =>
        {
            var go = scene.CreateObject("Exhaust", new Vector3(0f, 10f, 0f));
            // A quarter turn about Y points the object's forward axis along world +X, so a cone
            // emitted in local space would miss the range checked for X.
            go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            ps = go.AddComponent<ParticleSystem>(p => { p.PlayOnAwake = false; p.Lifetime = 5f; p.ConeAngle = 10f; p.StartSpeed = 4f; p.GravityModifier = 1f; });
        });
        ps!.Emit(20);
        host.Run(1.0);
        foreach (var p in ps.Particles)
        {
            // At speed 4 and at most 10 degrees off the axis, one second covers between 4 × cos
            // 10° = 3.94 and 4 units along X.
            Assert.InRange(p.Position.X, 3.5f, 4.2f);
            // A fall of about 5 from height 10, give or take 4 × sin 10° = 0.69 of sideways speed,
            // ends between roughly 4.3 and 5.7.
            Assert.InRange(p.Position.Y, 4.2f, 5.8f);
        }
    }

    [Fact(DisplayName = "The same seed gives the same particles")]
    public void SeededRunsRepeat()
    {
        // Each call starts a new host with the same seed, so nothing carries over from the first
        // run to the second.
        Vector3 Run()
        {
            ParticleSystem? ps = null;
            using var host = HostFixture.Start(scene => ps = scene.CreateObject("Smoke").AddComponent<ParticleSystem>(p => p.Shape = ParticleShape.Sphere), new GameHostOptions { LogToConsole = false, Seed = 7 });
            host.Run(1.0);
            var sum = Vector3.Zero;
            foreach (var p in ps!.Particles) sum += p.Position;
            return sum;
        }
        // The sums are compared without tolerance: one particle placed differently would normally
        // show.
        Assert.Equal(Run(), Run());
    }
}
