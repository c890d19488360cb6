/*
 * Examines the clips that SoundBank hands out by name, and the synthesis behind some of them, by
 * measuring their raw samples. Length, loudness and peak are held to ranges, loops are checked at
 * the point where they restart, and the name lists are compared with the bank. The wave export is
 * tested on a tiny hand-made clip whose bytes can be worked out by hand.
 */
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Audio.Synthesis;

namespace TurboGoal.Platform.Tests.Audio;

public sealed class SoundBankTests
{
    /// <summary>
    /// The two numbers are the shortest and longest length accepted, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { SoundNames.Warning, 0.5f, 2f },
        { SoundNames.GameWin, 1f, 4f },
        { SoundNames.GameLose, 1f, 4f },
        { SoundNames.OnGoal, 0.5f, 4f },
        { SoundNames.GoalSound, 1f, 6f },
        { SoundNames.BallHit, 0.05f, 0.6f },
        { SoundNames.FullPickUp, 0.2f, 2f },
        { SoundNames.PickUp, 0.1f, 1f },
        { SoundNames.Button, 0.02f, 0.2f },
        { SoundNames.Countdown, 0.1f, 0.6f },
        { SoundNames.Start, 0.2f, 1.5f },
        { SoundNames.EngineHum, 0.5f, 4f },
        { SoundNames.Boost, 0.5f, 4f },
        { SoundNames.Fly, 0.5f, 4f },
        { SoundNames.Music, 15f, 30f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_exists_is_audible_has_a_sensible_length_and_never_clips(string name, float minSeconds, float maxSeconds)
    {
        var clip = SoundBank.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var samples = clip.Samples;
        double sum = 0;
        var peak = 0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
            // Widening to int matters because Math.Abs throws on a short of -32768, which has no
            // positive counterpart in that type.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        var rms = Math.Sqrt(sum / samples.Length) / short.MaxValue;
        Assert.InRange(rms, 0.02, 0.7);
        // The peak must lie between 8191 and 31128, loud enough to hear yet short of full scale.
        Assert.InRange(peak, short.MaxValue / 4, (int)(short.MaxValue * 0.95));
    }

    [Fact]
    public void The_list_of_names_covers_every_clip_and_the_named_effects_keep_their_exact_spelling()
    {
        Assert.All(SoundNames.All, name => Assert.True(SoundBank.Contains(name), name));
        // The trailing space belongs to the name, and lookups depend on it.
        Assert.Contains("GameWin ", SoundNames.NamedEffects);
        Assert.Equal(SoundNames.NamedEffects, SoundBank.NamedEffects().Select(c => c.Name));
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // The two builds differ in name alone, so equal samples also show that the name does not
        // affect the sound.
        Assert.Equal(EffectClips.GoalRoar("a").Samples.ToArray(), EffectClips.GoalRoar("b").Samples.ToArray());
        Assert.Equal(MusicTrack.Build("a").Samples.ToArray(), MusicTrack.Build("b").Samples.ToArray());
    }

    [Theory]
    [InlineData(SoundNames.EngineHum)]
    [InlineData(SoundNames.Boost)]
    [InlineData(SoundNames.Fly)]
    [InlineData(SoundNames.Music)]
    public void Loops_join_without_a_click(string name)
    {
        var samples = SoundBank.Get(name).Samples;
        // The seam (last sample to first) may jump no more than the clip's usual steps between neighbours.
        var steps = new List<int>(samples.Length);
        for (var i = 1; i < samples.Length; i++) steps.Add(Math.Abs(samples[i] - samples[i - 1]));
        steps.Sort();
        // Taking the 99.9th percentile keeps a few extreme steps from loosening the limit. With
        // 2000 samples there are 1999 steps and index 1997 is chosen, which leaves out the largest
        // one.
        var usual = steps[(int)(steps.Count * 0.999)];
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= usual, $"seam {Math.Abs(samples[0] - samples[^1])} > {usual}");
    }

    [Fact]
    public void A_clip_writes_a_mono_16_bit_wave_file()
    {
        var clip = new AudioClip("two", [1, -2], 8000);

        var wav = clip.ToWav();

        // A 44-byte header plus two samples of two bytes makes 48, and the RIFF size field leaves
        // out its own first 8 bytes, giving 40. Offsets 22, 24 and 34 hold the channel count,
        // sample rate and bits per sample.
        Assert.Equal(48, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(40, BitConverter.ToInt32(wav, 4));
        Assert.Equal((short)1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(8000, BitConverter.ToInt32(wav, 24));
        Assert.Equal((short)16, BitConverter.ToInt16(wav, 34));
        Assert.Equal([(short)1, (short)-2], [BitConverter.ToInt16(wav, 44), BitConverter.ToInt16(wav, 46)]);
    }
}
