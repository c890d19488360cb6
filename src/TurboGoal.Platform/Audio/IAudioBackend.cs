namespace TurboGoal.Platform.Audio;

/// <summary>
/// What a sound device does for the game: plays voices of clips, each with its own volume, pitch and
/// loop flag, under one master volume. Voices are numbered; a finished or stopped voice's number is
/// never reused, so stopping a stale one is harmless.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no device: every call still works and plays nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>The global listener volume, 0..1, applied on top of every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Prepares a clip so that its first play does not stall; playing loads it too.</summary>
    void Load(AudioClip clip);

    int Play(in VoiceRequest request);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Once per frame with the real frame time: keeps loops fed and retires finished voices.</summary>
    void Update(float unscaledDeltaSeconds);
}
