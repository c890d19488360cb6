/*
 * Times building the music track, and building fourteen effect and loop clips, against writing one
 * sine tone as long as the music into a SynthBuffer and turning it into a clip. Each method
 * returns a value made from its clips, so the work can't be dropped as unused.
 */
using BenchmarkDotNet.Attributes;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Audio.Synthesis;

namespace TurboGoal.Bench.Audio;

/// <summary>What making the game's clips costs at start-up, beside a bare sine of the music's length.</summary>
[MemoryDiagnoser]
public class SynthesisBenchmarks
{
    [Benchmark(Baseline = true)]
    public AudioClip BareSineOfTheMusicLength()
    {
        var b = new SynthBuffer(MusicTrack.LengthSeconds);
        b.Tone(0f, MusicTrack.LengthSeconds, 440f, Waveform.Sine, 0.5f, Envelope.Hold);
        return b.ToClip("sine");
    }

    [Benchmark]
    public AudioClip Music() => MusicTrack.Build(SoundNames.Music);

    [Benchmark]
    public int EffectsAndLoops()
    {
        // The clips are built in one call, so the time reported is their sum; adding up sample
        // counts touches each one.
        var samples = 0;
        samples += EffectClips.Warning("a").SampleCount + EffectClips.Win("a").SampleCount + EffectClips.Lose("a").SampleCount;
        samples += EffectClips.GoalHorn("a").SampleCount + EffectClips.GoalRoar("a").SampleCount + EffectClips.BallHit("a").SampleCount;
        samples += EffectClips.FullPickUp("a").SampleCount + EffectClips.PickUp("a").SampleCount + EffectClips.Button("a").SampleCount;
        samples += EffectClips.CountdownBeep("a").SampleCount + EffectClips.StartSignal("a").SampleCount;
        samples += LoopClips.EngineHum("a").SampleCount + LoopClips.Boost("a").SampleCount + LoopClips.Fly("a").SampleCount;
        return samples;
    }
}
