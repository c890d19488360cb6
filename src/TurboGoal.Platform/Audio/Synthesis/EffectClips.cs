namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>The one-shot effects, each built from a few oscillators and noise bands.</summary>
public static class EffectClips
{
    /// <summary>A referee's whistle: a short blast and a long one, trilling like the pea inside.</summary>
    public static AudioClip Warning(string name)
    {
        var b = new SynthBuffer(1.2f);
        foreach (var (start, length) in new[] { (0.02f, 0.28f), (0.42f, 0.7f) })
        {
            b.Tone(start, length, 2900f, 2900f, Waveform.Sine, 0.7f, new Envelope(0.015f, 0f, 0.05f), vibratoHz: 28f, vibratoDepth: 0.035f);
            b.Tone(start, length, 5800f, 5800f, Waveform.Sine, 0.08f, new Envelope(0.015f, 0f, 0.05f), vibratoHz: 28f, vibratoDepth: 0.035f);
            b.Noise(start, length, 0.12f, new Envelope(0.01f, 0f, 0.05f), seed: 11, lowPassHz: 6000f, highPassHz: 2000f);
        }
        return b.ToClip(name);
    }

    /// <summary>A brassy major fanfare that climbs and holds its last chord.</summary>
    public static AudioClip Win(string name)
    {
        var b = new SynthBuffer(2.4f);
        int[] climb = [Notes.C4 + 7, Notes.C4 + 12, Notes.C4 + 16, Notes.C4 + 19];
        for (var i = 0; i < climb.Length; i++) Brass(b, 0.02f + i * 0.14f, 0.16f, climb[i], 0.5f);
        foreach (var note in new[] { Notes.C4 + 12, Notes.C4 + 16, Notes.C4 + 19, Notes.C4 + 24 })
            Brass(b, 0.62f, 1.7f, note, 0.35f, vibrato: 0.006f);
        b.Noise(0.62f, 0.4f, 0.25f, new Envelope(0.002f, 0.12f, 0.05f), seed: 3, lowPassHz: 9000f, highPassHz: 3000f);
        return b.ToClip(name);
    }

    /// <summary>A falling four-note "wah wah" that wobbles on its last, long note.</summary>
    public static AudioClip Lose(string name)
    {
        var b = new SynthBuffer(2.4f);
        int[] fall = [Notes.C4 + 7, Notes.C4 + 6, Notes.C4 + 5];
        for (var i = 0; i < fall.Length; i++) Brass(b, 0.02f + i * 0.42f, 0.4f, fall[i] - 12, 0.6f, cutoff: 1400f);
        b.Tone(1.28f, 1.1f, Notes.Hz(Notes.C4 - 8), Notes.Hz(Notes.C4 - 9), Waveform.Saw, 0.6f, new Envelope(0.03f, 0f, 0.4f),
            vibratoHz: 6f, vibratoDepth: 0.02f, lowPassHz: 1200f);
        return b.ToClip(name);
    }

    /// <summary>A stadium air horn over the first burst of the crowd.</summary>
    public static AudioClip GoalHorn(string name)
    {
        var b = new SynthBuffer(1.8f);
        var horn = new Envelope(0.04f, 0f, 0.25f);
        b.Tone(0f, 1.4f, 233f, 233f, Waveform.Saw, 0.45f, horn, lowPassHz: 2500f);
        b.Tone(0f, 1.4f, 293f, 293f, Waveform.Saw, 0.4f, horn, lowPassHz: 2500f);
        b.Tone(0f, 1.4f, 349f, 349f, Waveform.Square, 0.2f, horn, lowPassHz: 2000f);
        Crowd(b, 0.05f, 1.75f, 0.5f, seed: 21);
        return b.ToClip(name);
    }

    /// <summary>The crowd's roar: swelling, surging, then settling.</summary>
    public static AudioClip GoalRoar(string name)
    {
        var b = new SynthBuffer(3.6f);
        Crowd(b, 0f, 3.6f, 1f, seed: 31);
        return b.ToClip(name);
    }

    /// <summary>A hollow thump: a fast falling low tone and a dull click of contact.</summary>
    public static AudioClip BallHit(string name)
    {
        var b = new SynthBuffer(0.35f);
        b.Tone(0f, 0.33f, 170f, 48f, Waveform.Sine, 0.9f, new Envelope(0.001f, 0.07f, 0.03f));
        b.Tone(0f, 0.12f, 340f, 120f, Waveform.Triangle, 0.25f, new Envelope(0.001f, 0.03f, 0.02f));
        b.Noise(0f, 0.04f, 0.5f, new Envelope(0.0005f, 0.008f, 0.005f), seed: 5, lowPassHz: 2500f);
        return b.ToClip(name);
    }

    /// <summary>A bright bell arpeggio that climbs an octave and rings out.</summary>
    public static AudioClip FullPickUp(string name)
    {
        var b = new SynthBuffer(1.1f);
        int[] notes = [Notes.C4 + 24, Notes.C4 + 28, Notes.C4 + 31, Notes.C4 + 36];
        for (var i = 0; i < notes.Length; i++) Bell(b, i * 0.07f, 1.1f - i * 0.07f, notes[i], 0.45f);
        b.Tone(0f, 0.3f, 600f, 2400f, Waveform.Sine, 0.15f, new Envelope(0.01f, 0f, 0.1f));
        return b.ToClip(name);
    }

    /// <summary>Two quick rising bell notes.</summary>
    public static AudioClip PickUp(string name)
    {
        var b = new SynthBuffer(0.45f);
        Bell(b, 0f, 0.45f, Notes.C4 + 26, 0.5f);
        Bell(b, 0.06f, 0.39f, Notes.C4 + 33, 0.5f);
        return b.ToClip(name);
    }

    /// <summary>A short, dry click.</summary>
    public static AudioClip Button(string name)
    {
        var b = new SynthBuffer(0.06f);
        b.Noise(0f, 0.006f, 0.6f, new Envelope(0.0003f, 0.0015f, 0.001f), seed: 7, highPassHz: 1500f);
        b.Tone(0f, 0.05f, 1500f, 900f, Waveform.Sine, 0.7f, new Envelope(0.0005f, 0.008f, 0.01f));
        return b.ToClip(name, 0.7f);
    }

    /// <summary>The countdown's beep for 3, 2 and 1.</summary>
    public static AudioClip CountdownBeep(string name)
    {
        var b = new SynthBuffer(0.25f);
        b.Tone(0f, 0.22f, 880f, Waveform.Square, 0.5f, new Envelope(0.003f, 0f, 0.05f), lowPassHz: 3000f);
        b.Tone(0f, 0.22f, 1760f, Waveform.Sine, 0.15f, new Envelope(0.003f, 0f, 0.05f));
        return b.ToClip(name, 0.8f);
    }

    /// <summary>The "GO!" signal: an octave higher than the beeps and longer, with a lift at the start.</summary>
    public static AudioClip StartSignal(string name)
    {
        var b = new SynthBuffer(0.75f);
        b.Tone(0f, 0.7f, 1600f, 1760f, Waveform.Square, 0.45f, new Envelope(0.003f, 0f, 0.25f), lowPassHz: 4000f);
        b.Tone(0f, 0.7f, 880f, 880f, Waveform.Sine, 0.3f, new Envelope(0.003f, 0f, 0.25f));
        return b.ToClip(name, 0.85f);
    }

    private static void Brass(SynthBuffer b, float start, float length, int note, float amplitude, float vibrato = 0f, float cutoff = 2600f)
    {
        var hz = Notes.Hz(note);
        var envelope = new Envelope(0.025f, 0f, Math.Min(0.08f, length * 0.4f));
        b.Tone(start, length, hz, hz, Waveform.Saw, amplitude, envelope, vibratoHz: 5.5f, vibratoDepth: vibrato, lowPassHz: cutoff);
        b.Tone(start, length, hz * 1.003f, hz * 1.003f, Waveform.Square, amplitude * 0.3f, envelope, lowPassHz: cutoff);
    }

    private static void Bell(SynthBuffer b, float start, float length, int note, float amplitude)
    {
        var hz = Notes.Hz(note);
        b.Tone(start, length, hz, Waveform.Sine, amplitude, new Envelope(0.002f, 0.25f, 0.05f));
        b.Tone(start, length, hz * 2.76f, Waveform.Sine, amplitude * 0.3f, new Envelope(0.001f, 0.08f, 0.05f));
        b.Tone(start, length, hz * 5.4f, Waveform.Sine, amplitude * 0.12f, new Envelope(0.001f, 0.03f, 0.02f));
    }

    /// <summary>Many voices: a mid-band noise bed that surges at a few uneven rates, plus a scatter of whistles.</summary>
    private static void Crowd(SynthBuffer b, float start, float length, float amplitude, uint seed)
    {
        var envelope = new Envelope(0.25f, 0f, length * 0.45f);
        float Surge(float t) => 0.75f + 0.12f * MathF.Sin(7.1f * t) + 0.08f * MathF.Sin(11.3f * t + 1f) + 0.05f * MathF.Sin(17.9f * t + 2f);
        b.Noise(start, length, amplitude, envelope, seed, lowPassHz: 1800f, highPassHz: 250f, shape: Surge);
        b.Noise(start, length, amplitude * 0.35f, envelope, seed + 1, lowPassHz: 4500f, highPassHz: 1500f, shape: Surge);
        var scatter = new NoiseSource(seed + 2);
        for (var i = 0; i < 6; i++)
        {
            var at = start + 0.2f + (scatter.Next() * 0.5f + 0.5f) * length * 0.5f;
            var hz = 1800f + scatter.Next() * 500f;
            b.Tone(at, 0.35f, hz, hz * 1.25f, Waveform.Sine, amplitude * 0.12f, new Envelope(0.03f, 0f, 0.1f));
        }
    }
}
