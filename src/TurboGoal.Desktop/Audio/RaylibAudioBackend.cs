using System.Runtime.InteropServices;
using Raylib_cs;
using TurboGoal.Platform.Audio;
using TurboGoal.Desktop.Output;
using TurboGoal.Platform.Core;

namespace TurboGoal.Desktop.Audio;

/// <summary>
/// Plays clips through raylib. One-shots are aliases of a clip's sound, so one clip can sound many
/// times at once; loops are music streams, which raylib repeats without a gap. With no audio device
/// it says so once and falls back to the silent backend, so voices still start and end on time.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, LoadedClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly NullAudioBackend? silent;
    private int nextVoice = 1;
    private float masterVolume = 1f;
    private bool disposed;

    /// <summary>Opens the default audio device; without one the backend is silent.</summary>
    public RaylibAudioBackend(DebugLog log)
    {
        // No window is needed for audio; a machine without a sound card fails here and nowhere else,
        // with a burst of library lines that belong in the log as one line, not on the terminal.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeMessages.BeginCapture();
        Raylib.InitAudioDevice();
        var said = NativeMessages.EndCapture();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Warning("Audio: no sound device could be opened; the game runs silent." + Summary(said));
            silent = new NullAudioBackend();
        }
        else if (said.Count > 0) log.Info("Audio: the sound device opened." + Summary(said));
    }

    private static string Summary(IReadOnlyList<string> lines) => lines.Count switch
    {
        0 => "",
        // The last line is the library's own conclusion; the ones before it are the system's detail.
        1 => $" The sound library said: {lines[^1]}",
        _ => $" The sound library said: {lines[^1]} (after {lines.Count - 1} lines from the sound system).",
    };

    public bool IsAvailable => silent is null;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (silent is not null) silent.MasterVolume = masterVolume;
            else Raylib.SetMasterVolume(masterVolume);
        }
    }

    public void Load(AudioClip clip)
    {
        if (silent is not null) silent.Load(clip);
        else LoadedFor(clip);
    }

    public int Play(in VoiceRequest request)
    {
        if (silent is not null) return silent.Play(request);
        // The host may still stop or start voices while its scene unloads after the device closed.
        if (disposed) return nextVoice++;
        var clip = LoadedFor(request.Clip);
        Voice voice;
        if (request.Loop)
        {
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.Wav, clip.WavLength);
                music.Looping = true;
                voice = new Voice(music);
            }
            Raylib.SetMusicVolume(voice.Music, request.Volume);
            Raylib.SetMusicPitch(voice.Music, request.Pitch);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            voice = new Voice(Raylib.LoadSoundAlias(clip.Sound));
            Raylib.SetSoundVolume(voice.Sound, request.Volume);
            Raylib.SetSoundPitch(voice.Sound, request.Pitch);
            Raylib.PlaySound(voice.Sound);
        }
        var id = nextVoice++;
        voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (silent is not null) silent.Stop(voice);
        else if (voices.Remove(voice, out var v)) Release(v);
    }

    public bool IsPlaying(int voice)
    {
        if (silent is not null) return silent.IsPlaying(voice);
        if (!voices.TryGetValue(voice, out var v)) return false;
        return v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (silent is not null) silent.SetVolume(voice, volume);
        else if (voices.TryGetValue(voice, out var v))
        {
            if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
            else Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (silent is not null) silent.SetPitch(voice, pitch);
        else if (voices.TryGetValue(voice, out var v))
        {
            if (v.IsMusic) Raylib.SetMusicPitch(v.Music, pitch);
            else Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void Update(float unscaledDeltaSeconds)
    {
        if (silent is not null)
        {
            silent.Update(unscaledDeltaSeconds);
            return;
        }
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (silent is not null)
        {
            silent.Dispose();
            return;
        }
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var clip in clips.Values)
        {
            Raylib.UnloadSound(clip.Sound);
            NativeMemory.Free(clip.Wav);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private LoadedClip LoadedFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded)) return loaded;
        var bytes = clip.ToWav();
        // Music streams read their file image while they play, so it lives in unmanaged memory until disposal.
        var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        Sound sound;
        fixed (byte* type = ".wav\0"u8)
        {
            var wave = Raylib.LoadWaveFromMemory((sbyte*)type, wav, bytes.Length);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        loaded = new LoadedClip(sound, wav, bytes.Length);
        clips.Add(clip, loaded);
        return loaded;
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    private sealed class LoadedClip(Sound sound, byte* wav, int wavLength)
    {
        public Sound Sound { get; } = sound;
        public byte* Wav { get; } = wav;
        public int WavLength { get; } = wavLength;
    }

    private readonly struct Voice
    {
        public Voice(Music music) { Music = music; IsMusic = true; }
        public Voice(Sound sound) { Sound = sound; IsMusic = false; }

        public Music Music { get; }
        public Sound Sound { get; }
        public bool IsMusic { get; }
    }
}
