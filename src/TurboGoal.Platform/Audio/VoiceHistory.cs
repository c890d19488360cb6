namespace TurboGoal.Platform.Audio;

/// <summary>
/// The silent backend's latest plays as a ring of records made up front, read oldest first. The record
/// of the oldest play is taken for the newest once the ring is full, unless that voice still plays (a
/// long loop): then it keeps its record and the slot gets a fresh one.
/// </summary>
internal sealed class VoiceHistory : IReadOnlyList<NullAudioBackend.Voice>
{
    private readonly NullAudioBackend.Voice[] slots;
    private int start;
    private int count;

    public VoiceHistory(int length)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        slots = new NullAudioBackend.Voice[length];
        for (var i = 0; i < length; i++) slots[i] = new NullAudioBackend.Voice();
    }

    public int Count => count;

    public NullAudioBackend.Voice this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
            return slots[(start + index) % slots.Length];
        }
    }

    public NullAudioBackend.Voice Record(int id, in VoiceRequest request)
    {
        int slot;
        if (count < slots.Length) slot = (start + count++) % slots.Length;
        else
        {
            slot = start;
            start = (start + 1) % slots.Length;
            if (slots[slot].IsPlaying) slots[slot] = new NullAudioBackend.Voice();
        }
        var voice = slots[slot];
        voice.Start(id, request);
        return voice;
    }

    public IEnumerator<NullAudioBackend.Voice> GetEnumerator()
    {
        for (var i = 0; i < count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
