using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Audio;

/// <summary>
/// Plays clips on its object: one main voice (<see cref="Play"/>, optionally looping) and any number of
/// one-shots. Volume, pitch and mute reach voices that are already playing. A 3D source
/// (<see cref="SpatialBlend"/> above 0) fades with distance to the listener.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> oneShots = new();
    private int mainVoice;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;
    private float spatialBlend;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Distance up to which a 3D source is heard at full volume, and beyond which it is silent.</summary>
    public float MinDistance { get; set; } = 2f;
    public float MaxDistance { get; set; } = 80f;

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); PushVolumes(); }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.01f, 4f);
            if (mainVoice != 0) Backend.SetPitch(mainVoice, pitch);
            foreach (var shot in oneShots) Backend.SetPitch(shot.Voice, pitch);
        }
    }

    /// <summary>A muted source keeps playing, silently, so un-muting resumes it where it is.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; PushVolumes(); }
    }

    /// <summary>0 = a flat 2D sound, 1 = fully positioned in the world.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set { spatialBlend = Math.Clamp(value, 0f, 1f); PushVolumes(); }
    }

    public bool IsPlaying => mainVoice != 0 && Backend.IsPlaying(mainVoice);

    private IAudioBackend Backend => Engine.Audio.Backend;

    // A source on an inactive object stays silent, like one that is switched off.
    private bool CanPlay => !IsDestroyed && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main voice. No clip: nothing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !CanPlay) return;
        mainVoice = Backend.Play(new VoiceRequest(Clip, EffectiveVolume(1f), pitch, Loop, spatialBlend));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <paramref name="volumeScale"/> of this source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay) return;
        volumeScale = Math.Max(volumeScale, 0f);
        PruneOneShots();
        var voice = Backend.Play(new VoiceRequest(clip, EffectiveVolume(volumeScale), pitch, false, spatialBlend));
        oneShots.Add((voice, volumeScale));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots) Backend.Stop(shot.Voice);
        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (spatialBlend > 0f) PushVolumes();
        PruneOneShots();
    }

    private void StopMain()
    {
        if (mainVoice == 0) return;
        Backend.Stop(mainVoice);
        mainVoice = 0;
    }

    // Runs every frame on every source: only a source with one-shots pays for a (capturing) lambda.
    private void PruneOneShots()
    {
        if (oneShots.Count > 0) oneShots.RemoveAll(shot => !Backend.IsPlaying(shot.Voice));
    }

    private void PushVolumes()
    {
        if (mainVoice != 0) Backend.SetVolume(mainVoice, EffectiveVolume(1f));
        foreach (var shot in oneShots) Backend.SetVolume(shot.Voice, EffectiveVolume(shot.Scale));
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale * Attenuation();

    /// <summary>Inverse-distance fade past <see cref="MinDistance"/>, reaching silence at <see cref="MaxDistance"/>, blended by the 3D amount.</summary>
    private float Attenuation()
    {
        if (spatialBlend <= 0f || Engine.Audio.Listener is not { } listener) return 1f;
        var distance = Vector3.Distance(listener.Position, Transform.Position);
        var near = Math.Max(MinDistance, 0.01f);
        float heard;
        if (distance <= near) heard = 1f;
        else if (distance >= MaxDistance) heard = 0f;
        else heard = near / distance * (1f - (distance - near) / Math.Max(MaxDistance - near, 0.01f));
        return 1f + (heard - 1f) * spatialBlend;
    }
}
