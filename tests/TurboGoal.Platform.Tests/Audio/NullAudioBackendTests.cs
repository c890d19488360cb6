using TurboGoal.Platform.Audio;

namespace TurboGoal.Platform.Tests.Audio;

[Collection(AllocationCollection.Name)]
public sealed class NullAudioBackendTests
{
    [Fact]
    public void The_history_keeps_the_latest_plays_oldest_first_without_garbage_and_a_long_loop_keeps_its_record()
    {
        var shot = AudioFixture.Clip("shot", 0.05f);
        // A first backend runs the same plays, so the JIT's first calls are not counted against the one measured.
        using (var warm = new NullAudioBackend()) PlayShots(warm, shot);
        using var backend = new NullAudioBackend();
        var loop = backend.Play(new VoiceRequest(AudioFixture.Clip("loop"), 1f, 1f, true, 0f));
        var loopVoice = backend.Played[0];
        backend.Play(new VoiceRequest(shot, 1f, 1f, false, 0f));
        backend.Update(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var last = PlayShots(backend, shot);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(NullAudioBackend.HistoryLength, backend.Played.Count);
        Assert.Equal(Enumerable.Range(last - NullAudioBackend.HistoryLength + 1, NullAudioBackend.HistoryLength), backend.Played.Select(v => v.Id));
        Assert.All(backend.Played, v => Assert.Equal(("shot", 0.5f), (v.ClipName, v.Volume)));
        // The loop's record went out of the history but is still the one its voice number reaches.
        backend.SetVolume(loop, 0.25f);
        Assert.Equal((loop, 0.25f, true), (loopVoice.Id, loopVoice.Volume, loopVoice.IsPlaying));
        Assert.Equal([loop], backend.Playing.Select(v => v.Id));
        // One record made for the slot the loop kept, nothing else.
        Assert.InRange(allocated, 0, 128);
    }

    private static int PlayShots(NullAudioBackend backend, AudioClip shot)
    {
        var last = 0;
        for (var i = 0; i < 3 * NullAudioBackend.HistoryLength; i++)
        {
            last = backend.Play(new VoiceRequest(shot, 0.5f, 1f, false, 0f));
            backend.Update(0.1f);
        }
        return last;
    }
}
