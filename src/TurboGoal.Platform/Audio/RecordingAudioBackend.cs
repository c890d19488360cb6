namespace TurboGoal.Platform.Audio;

/// <summary>
/// Passes everything to another backend and notes the name of every sound played once (not the loops),
/// so that a run played again with no one listening can hand its sounds to one that is.
/// </summary>
public sealed class RecordingAudioBackend(IAudioBackend inner) : IAudioBackend
{
    private readonly List<string> played = new();

    /// <summary>The one-shot sounds since the last call, oldest first; the list is emptied.</summary>
    public void TakePlayed(List<string> into)
    {
        into.AddRange(played);
        played.Clear();
    }

    public bool IsAvailable => inner.IsAvailable;

    public float MasterVolume
    {
        get => inner.MasterVolume;
        set => inner.MasterVolume = value;
    }

    public void Load(AudioClip clip) => inner.Load(clip);

    public int Play(in VoiceRequest request)
    {
        if (!request.Loop) played.Add(request.Clip.Name);
        return inner.Play(request);
    }

    public void Stop(int voice) => inner.Stop(voice);
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => inner.SetPitch(voice, pitch);
    public void Update(float unscaledDeltaSeconds) => inner.Update(unscaledDeltaSeconds);
    public void Dispose() => inner.Dispose();
}
