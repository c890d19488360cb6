/*
 * Runs one EngineSound through a list of speeds, with a tick after each change so that the pitch
 * of its single looping voice can follow.
 */
using TurboGoal.Platform.Audio;

namespace TurboGoal.Platform.Tests.Audio;

public sealed class EngineSoundTests
{
    [Fact]
    public void The_hum_loops_and_its_pitch_follows_the_speed_up_to_top_speed()
    {
        EngineSound? engine = null;
        var (host, backend) = AudioFixture.Start(scene => engine = scene.CreateObject("Car").AddComponent<EngineSound>());
        using var _ = host;
        host.Tick();
        var hum = Assert.Single(backend.Playing);
        Assert.Equal(SoundNames.EngineHum, hum.ClipName);
        Assert.True(hum.Request.Loop);

        var pitches = new List<float>();
        foreach (var speed in new[] { 0f, 40f, 90f, 170f, 250f, -90f })
        {
            engine!.Speed = speed;
            host.Tick();
            pitches.Add(hum.Pitch);
        }

        // Speed 0 gives the idle pitch and 170 already gives the maximum, so 250 adds nothing.
        // Reversing at -90 sounds like 90, since the size of the speed counts and not its sign.
        Assert.Equal(engine!.IdlePitch, pitches[0]);
        Assert.True(pitches[0] < pitches[1] && pitches[1] < pitches[2] && pitches[2] < pitches[3]);
        Assert.Equal(engine.MaxPitch, pitches[3], 3);
        Assert.Equal(pitches[3], pitches[4]);
        Assert.Equal(pitches[2], pitches[5]);
    }
}
