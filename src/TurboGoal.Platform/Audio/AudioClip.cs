namespace TurboGoal.Platform.Audio;

/// <summary>
/// A sound held in memory: mono 16-bit PCM at a sample rate. Clips are immutable, so one clip can be
/// shared by every source and every host.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] samples;

    public AudioClip(string name, short[] samples, int sampleRate, int loopStart = 0, int loopEnd = -1)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        if (loopEnd < 0) loopEnd = samples.Length;
        if (loopStart < 0 || loopStart > loopEnd || loopEnd > samples.Length)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"Loop points {loopStart}..{loopEnd} lie outside the clip's {samples.Length} samples.");
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        LoopStart = loopStart;
        LoopEnd = loopEnd;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<short> Samples => samples;
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>The part that repeats when the clip loops, in samples; by default the whole clip.</summary>
    public int LoopStart { get; }
    public int LoopEnd { get; }

    /// <summary>The clip as a RIFF/WAVE file image (PCM, mono, 16-bit little-endian).</summary>
    public byte[] ToWav()
    {
        const int headerSize = 44;
        var dataBytes = samples.Length * 2;
        var wav = new byte[headerSize + dataBytes];
        var span = wav.AsSpan();
        WriteAscii(span, 0, "RIFF");
        WriteInt(span, 4, 36 + dataBytes);
        WriteAscii(span, 8, "WAVE");
        WriteAscii(span, 12, "fmt ");
        WriteInt(span, 16, 16);
        WriteShort(span, 20, 1);
        WriteShort(span, 22, 1);
        WriteInt(span, 24, SampleRate);
        WriteInt(span, 28, SampleRate * 2);
        WriteShort(span, 32, 2);
        WriteShort(span, 34, 16);
        WriteAscii(span, 36, "data");
        WriteInt(span, 40, dataBytes);
        for (var i = 0; i < samples.Length; i++) WriteShort(span, headerSize + i * 2, samples[i]);
        return wav;
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.00} s at {SampleRate} Hz)";

    private static void WriteAscii(Span<byte> span, int at, string text)
    {
        for (var i = 0; i < text.Length; i++) span[at + i] = (byte)text[i];
    }

    private static void WriteInt(Span<byte> span, int at, int value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(span[at..], value);

    private static void WriteShort(Span<byte> span, int at, int value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(span[at..], (short)value);
}
