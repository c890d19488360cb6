namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>
/// The looping sounds. Every tone in them has a whole number of cycles in the loop and every noise
/// band crossfades its end into its start, so they repeat without a click.
/// </summary>
public static class LoopClips
{
    /// <summary>An idling engine: a low firing note with its harmonics, pulsing, and some mechanical rumble. Pitch it up with speed.</summary>
    public static AudioClip EngineHum(string name)
    {
        const float loop = 1f;
        var b = new SynthBuffer(loop, wrap: true);
        var flat = new Envelope(0f, 0f, 0f);
        b.Tone(0f, loop, 55f, Waveform.Saw, 0.5f, flat, lowPassHz: 700f);
        b.Tone(0f, loop, 110f, Waveform.Square, 0.22f, flat, lowPassHz: 500f);
        b.Tone(0f, loop, 165f, Waveform.Sine, 0.12f, flat);
        // Cylinders firing: a 27.5 Hz throb over the note.
        var throb = new float[b.Data.Length];
        for (var i = 0; i < throb.Length; i++) throb[i] = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 27f * i / b.SampleRate);
        for (var i = 0; i < throb.Length; i++) b.Data[i] *= throb[i];
        LoopNoise(b, loop, 0.18f, seed: 41, lowPassHz: 300f, highPassHz: 40f);
        return b.ToClip(name, 0.8f);
    }

    /// <summary>A jet's rush: bright noise with a steady whine on top.</summary>
    public static AudioClip Boost(string name)
    {
        const float loop = 1f;
        var b = new SynthBuffer(loop, wrap: true);
        LoopNoise(b, loop, 0.6f, seed: 51, lowPassHz: 5000f, highPassHz: 700f);
        LoopNoise(b, loop, 0.3f, seed: 52, lowPassHz: 900f, highPassHz: 150f);
        b.Tone(0f, loop, 620f, 620f, Waveform.Triangle, 0.12f, new Envelope(0f, 0f, 0f), vibratoHz: 4f, vibratoDepth: 0.01f);
        return b.ToClip(name, 0.8f);
    }

    /// <summary>Wind past the car: soft low noise that swells and eases twice a loop.</summary>
    public static AudioClip Fly(string name)
    {
        const float loop = 2f;
        var b = new SynthBuffer(loop, wrap: true);
        LoopNoise(b, loop, 0.7f, seed: 61, lowPassHz: 1200f, highPassHz: 120f, shape: t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t));
        LoopNoise(b, loop, 0.2f, seed: 62, lowPassHz: 3500f, highPassHz: 1500f, shape: t => 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t + 1f));
        return b.ToClip(name, 0.75f);
    }

    private static void LoopNoise(SynthBuffer b, float loop, float amplitude, uint seed, float lowPassHz, float highPassHz, Func<float, float>? shape = null)
    {
        // Starting a little before zero lets the filters settle; the overlap past the end lands on the start, faded in as it fades out.
        const float fade = 0.1f;
        b.Noise(-fade, loop + fade, amplitude, new Envelope(fade, 0f, fade), seed, lowPassHz, highPassHz, shape);
    }
}
