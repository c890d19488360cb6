namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>
/// The background loop: 24 s at 120 beats a minute, twelve bars of C - G - Am - F. Drums and bass
/// run throughout, off-beat chord stabs over a soft pad, an arpeggio lead from bar 5 and a sung-out
/// melody from bar 9. It is written into a wrapping buffer, so ringing tails carry over the seam.
/// </summary>
public static class MusicTrack
{
    private const float Beat = 0.5f;
    private const float Bar = 4 * Beat;
    private const int Bars = 12;

    // Root of each chord (MIDI, octave 2) and its triad above the root.
    private static readonly (int Root, int[] Triad)[] Chords =
    [
        (36, [60, 64, 67]),
        (43, [59, 62, 67]),
        (45, [60, 64, 69]),
        (41, [60, 65, 69]),
    ];

    /// <summary>
    /// Each row holds eight MIDI notes, one per eighth, which is what Lead needs to fill a bar: 8 *
    /// 0.25 s = 2 s.
    /// </summary>
    private static readonly int[][] Arpeggio =
    [
        [76, 79, 84, 79, 76, 79, 74, 76],
        [74, 79, 83, 79, 74, 71, 74, 79],
        [72, 76, 81, 76, 72, 76, 81, 83],
        [84, 81, 77, 81, 84, 81, 79, 76],
    ];

    // Note and length in eighths; -1 rests.
    private static readonly (int Note, int Eighths)[][] Melody =
    [
        [(79, 2), (76, 1), (79, 1), (84, 3), (-1, 1)],
        [(83, 2), (81, 1), (79, 1), (74, 3), (-1, 1)],
        [(81, 2), (79, 1), (76, 1), (72, 2), (76, 2)],
        [(77, 2), (79, 2), (81, 2), (79, 2)],
    ];

    public static float LengthSeconds => Bars * Bar;

    public static AudioClip Build(string name)
    {
        // The voices are written on threads of their own, each into its own buffer, then added in a fixed
        // order: the loop is the longest sound to make, and the first scene waits for it.
        Action<SynthBuffer, int, float>[] voices =
        [
            (b, bar, start) => Harmony(b, start, Chords[bar % 4].Triad),
            (b, bar, start) => Drums(b, start, bar),
            (b, bar, start) => Bass(b, start, Chords[bar % 4].Root),
            (b, bar, start) =>
            {
                if (bar >= 4 && bar < 8) Lead(b, start, Arpeggio[bar % 4]);
                if (bar >= 8) Sing(b, start, Melody[bar % 4]);
            },
        ];
        var buffers = new SynthBuffer[voices.Length];
        Parallel.For(0, voices.Length, v =>
        {
            var b = new SynthBuffer(LengthSeconds, wrap: true);
            for (var bar = 0; bar < Bars; bar++) voices[v](b, bar, bar * Bar);
            buffers[v] = b;
        });
        var mix = buffers[0].Data;
        for (var v = 1; v < buffers.Length; v++)
        {
            var voice = buffers[v].Data;
            for (var i = 0; i < mix.Length; i++) mix[i] += voice[i];
        }
        return buffers[0].ToClip(name, 0.8f);
    }

    private static void Drums(SynthBuffer b, float start, int bar)
    {
        // Offsets added to this seed stay at or below 50 while bars lie 97 apart, so no two noise
        // hits in the track share a seed.
        var seed = (uint)(bar * 97 + 1);
        for (var beat = 0; beat < 4; beat++)
        {
            var at = start + beat * Beat;
            b.Tone(at, 0.28f, 150f, 42f, Waveform.Sine, 0.9f, new Envelope(0.001f, 0.09f, 0.03f));
            if (beat % 2 == 1)
            {
                b.Noise(at, 0.2f, 0.45f, new Envelope(0.001f, 0.06f, 0.03f), seed + (uint)beat, lowPassHz: 7000f, highPassHz: 900f);
                b.Tone(at, 0.12f, 200f, 170f, Waveform.Triangle, 0.3f, new Envelope(0.001f, 0.04f, 0.02f));
            }
            for (var half = 0; half < 2; half++)
            {
                // From bar 8 the off-beat hit lasts 0.18 s instead of 0.05 s, with a slower decay
                // to match.
                var open = half == 1 && bar >= 8;
                b.Noise(at + half * Beat / 2, open ? 0.18f : 0.05f, half == 1 ? 0.22f : 0.13f,
                    new Envelope(0.001f, open ? 0.07f : 0.015f, 0.01f), seed + 10u + (uint)(beat * 2 + half), highPassHz: 6500f);
            }
        }
        if (bar % 4 == 0) b.Noise(start, 1.6f, 0.25f, new Envelope(0.001f, 0.45f, 0.2f), seed + 50u, highPassHz: 4000f);
    }

    private static void Bass(SynthBuffer b, float start, int root)
    {
        // Semitones above the root, one per eighth: with root 36, a 12 plays 48 and a 7 plays 43.
        int[] steps = [0, 0, 12, 0, 0, 12, 0, 7];
        for (var i = 0; i < steps.Length; i++)
        {
            var hz = Notes.Hz(root + steps[i]);
            b.Tone(start + i * Beat / 2, 0.24f, hz, Waveform.Saw, 0.42f, new Envelope(0.003f, 0.14f, 0.03f), lowPassHz: 650f);
        }
    }

    private static void Harmony(SynthBuffer b, float start, int[] triad)
    {
        foreach (var note in triad)
        {
            var hz = Notes.Hz(note);
            // With no decay, the 0.3 s rise and fade alone shape the pad, softening each chord
            // change.
            b.Tone(start, Bar, hz, Waveform.Triangle, 0.07f, new Envelope(0.3f, 0f, 0.3f));
            for (var beat = 0; beat < 4; beat++)
                b.Tone(start + beat * Beat + Beat / 2, 0.2f, hz, Waveform.Saw, 0.1f, new Envelope(0.003f, 0.07f, 0.03f), lowPassHz: 2400f);
        }
    }

    private static void Lead(SynthBuffer b, float start, int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            b.Tone(start + i * Beat / 2, 0.24f, Notes.Hz(notes[i]), Waveform.Square, 0.14f, new Envelope(0.004f, 0.12f, 0.03f), lowPassHz: 3200f);
    }

    private static void Sing(SynthBuffer b, float start, (int Note, int Eighths)[] line)
    {
        var at = start;
        foreach (var (note, eighths) in line)
        {
            // Beat is a float, so nothing is truncated: 3 eighths give 3 * 0.5 / 2 = 0.75 s.
            var length = eighths * Beat / 2;
            if (note >= 0)
            {
                var hz = Notes.Hz(note);
                b.Tone(at, length, hz, hz, Waveform.Square, 0.12f, new Envelope(0.01f, 0f, 0.06f), vibratoHz: 5.5f, vibratoDepth: 0.004f, lowPassHz: 2800f);
                b.Tone(at, length, hz * 2f, hz * 2f, Waveform.Sine, 0.05f, new Envelope(0.01f, 0f, 0.06f));
            }
            // Rests advance the time too, so a line's lengths must add up to 8 to fill its bar.
            at += length;
        }
    }
}
