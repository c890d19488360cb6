namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>
/// A float mix being written. Notes are added on top of each other; a wrapping buffer carries what
/// runs past its end round to its start, which makes a loop seamless. <see cref="ToClip"/> scales the
/// mix to a fixed peak, so no clip ever clips.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 22050;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, bool wrap = false)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A clip needs a positive length.");
        SampleRate = sampleRate;
        Data = new float[(int)MathF.Round(seconds * sampleRate)];
        Wrap = wrap;
    }

    public float[] Data { get; }
    public int SampleRate { get; }
    public bool Wrap { get; }
    public float Seconds => (float)Data.Length / SampleRate;

    public void Add(int index, float value)
    {
        if (Wrap) index = ((index % Data.Length) + Data.Length) % Data.Length;
        else if ((uint)index >= (uint)Data.Length) return;
        Data[index] += value;
    }

    /// <summary>A note whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public void Tone(float start, float duration, float fromHz, float toHz, Waveform wave, float amplitude, Envelope envelope,
        float vibratoHz = 0f, float vibratoDepth = 0f, float lowPassHz = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var filter = new OnePole(lowPassHz, SampleRate);
        var ratio = toHz / fromHz;
        // Run the filter in before the first sample, arriving at phase 0, so a loop's seam meets a settled filter.
        var warmUp = lowPassHz > 0f ? SampleRate / 20 : 0;
        var warmStep = fromHz / SampleRate;
        var phase = 1f - (warmUp * warmStep - MathF.Floor(warmUp * warmStep));
        for (var i = 0; i < warmUp; i++)
        {
            filter.LowPass(Oscillator.Sample(wave, phase % 1f, warmStep));
            phase += warmStep;
            phase -= MathF.Floor(phase);
        }
        phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var hz = ratio == 1f ? fromHz : fromHz * MathF.Pow(ratio, (float)i / count);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            var step = hz / SampleRate;
            var sample = Oscillator.Sample(wave, phase, step);
            if (lowPassHz > 0f) sample = filter.LowPass(sample);
            Add(first + i, sample * amplitude * envelope.At(t, duration));
            phase += step;
            phase -= MathF.Floor(phase);
        }
    }

    public void Tone(float start, float duration, float hz, Waveform wave, float amplitude, Envelope envelope, float lowPassHz = 0f) =>
        Tone(start, duration, hz, hz, wave, amplitude, envelope, lowPassHz: lowPassHz);

    /// <summary>Band-limited noise: between <paramref name="highPassHz"/> and <paramref name="lowPassHz"/> (0 leaves that side open).</summary>
    public void Noise(float start, float duration, float amplitude, Envelope envelope, uint seed, float lowPassHz = 0f, float highPassHz = 0f,
        Func<float, float>? shape = null)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var noise = new NoiseSource(seed);
        var low = new OnePole(lowPassHz, SampleRate);
        var low2 = new OnePole(lowPassHz, SampleRate);
        var high = new OnePole(highPassHz, SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var sample = noise.Next();
            if (lowPassHz > 0f) sample = low2.LowPass(low.LowPass(sample));
            if (highPassHz > 0f) sample = high.HighPass(sample);
            var level = amplitude * envelope.At(t, duration) * (shape?.Invoke(t) ?? 1f);
            Add(first + i, sample * level);
        }
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/> of full scale and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.89f)
    {
        var loudest = 0f;
        foreach (var v in Data) loudest = Math.Max(loudest, MathF.Abs(v));
        var gain = loudest > 0f ? peak / loudest : 0f;
        var samples = new short[Data.Length];
        for (var i = 0; i < Data.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(Data[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        return new AudioClip(name, samples, SampleRate);
    }
}
