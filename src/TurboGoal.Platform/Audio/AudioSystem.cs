using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Audio;

/// <summary>
/// The engine's audio: the backend every source plays through, the global listener volume and the
/// listener that 3D sources are heard from. It outlives scenes; the host updates it once per frame.
/// </summary>
public sealed class AudioSystem
{
    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();

    /// <summary>
    /// The global listener volume, 0..1 (0 silences everything, as the pause screen does). A value that is
    /// not a finite number leaves the volume as it is: the sound device must never see one.
    /// </summary>
    public float ListenerVolume
    {
        get => Backend.MasterVolume;
        set
        {
            if (float.IsFinite(value)) Backend.MasterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Where 3D sources are heard from; none means every source is heard at full volume.</summary>
    public Transform? Listener { get; internal set; }

    /// <summary>Swaps the backend, keeping the listener volume; voices of the old one are not carried over.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var volume = ListenerVolume;
        Backend = backend;
        Backend.MasterVolume = volume;
    }

    internal void Update(float unscaledDeltaSeconds)
    {
        if (Listener is { GameObject.IsDestroyed: true }) Listener = null;
        Backend.Update(unscaledDeltaSeconds);
    }
}
