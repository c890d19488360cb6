using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Audio;

/// <summary>
/// The shared sound player of a scene: a list of named effect clips played by name as 2D one-shots
/// through one effect source, and the background music on its own child source named
/// "Background Music", whose volume is <see cref="MusicVolume"/>. The global listener volume is
/// <see cref="MasterVolume"/>; <see cref="ApplyMasterVolume"/> puts back the stored one.
/// </summary>
public sealed class SoundPlayer : Component
{
    public const string MusicObjectName = "Background Music";
    public const string EffectsObjectName = "Sound Effects";

    /// <summary>The preference that holds the master volume, 0..1; 1 when missing.</summary>
    public const string MasterVolumeKey = "MasterVolume";

    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private float musicVolume = 0.5f;

    /// <summary>The effects that <see cref="PlaySound"/> looks up by name; by default the game's named effects.</summary>
    public List<AudioClip> Sounds { get; set; } = new();

    public AudioClip? Music { get; set; }
    public bool PlayMusicOnStart { get; set; } = true;

    public AudioSource? EffectSource { get; private set; }
    public AudioSource? MusicSource { get; private set; }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (MusicSource is { IsDestroyed: false } source) source.Volume = musicVolume;
        }
    }

    /// <summary>The global listener volume, 0..1, over every source.</summary>
    public float MasterVolume
    {
        get => Engine.Audio.ListenerVolume;
        set => Engine.Audio.ListenerVolume = value;
    }

    /// <summary>Builds a sound player with the game's own effects and music, ready to add to a scene.</summary>
    public static SoundPlayer Create(Scene scene, string name = "Sound Player", bool playMusic = true) =>
        scene.CreateObject(name).AddComponent<SoundPlayer>(p =>
        {
            p.Sounds = SoundBank.NamedEffects();
            p.Music = playMusic ? SoundBank.Get(SoundNames.Music) : null;
            p.PlayMusicOnStart = playMusic;
        });

    /// <summary>
    /// Plays every clip of the list named <paramref name="name"/> once, as a 2D sound. A name that is
    /// not in the list is logged the first time and otherwise ignored.
    /// </summary>
    public bool PlaySound(string name, float volume = 1f)
    {
        var found = false;
        foreach (var clip in Sounds)
        {
            if (clip.Name != name) continue;
            found = true;
            PlayClip(clip, volume);
        }
        if (!found && reportedMissing.Add(name)) Log.Warning($"Sound player: no clip named '{name}'.");
        return found;
    }

    /// <summary>Plays <paramref name="clip"/> once through the effect source, as a 2D sound.</summary>
    public void PlayClip(AudioClip clip, float volume = 1f)
    {
        if (EffectSource is not { IsDestroyed: false } source) return;
        source.SpatialBlend = 0f;
        source.PlayOneShot(clip, volume);
    }

    /// <summary>Sets the listener volume back to the stored master volume.</summary>
    public void ApplyMasterVolume() => MasterVolume = Prefs.GetFloat(MasterVolumeKey, 1f);

    public void PlayMusic()
    {
        if (MusicSource is not { IsDestroyed: false } source || Music is null) return;
        source.Clip = Music;
        source.Play();
    }

    public void StopMusic() => MusicSource?.Stop();

    protected override void Awake()
    {
        EffectSource = GameObject.CreateChild(EffectsObjectName).AddComponent<AudioSource>();
        MusicSource = GameObject.CreateChild(MusicObjectName).AddComponent<AudioSource>(s =>
        {
            s.Loop = true;
            s.Volume = musicVolume;
            s.Clip = Music;
        });
        foreach (var clip in Sounds) Engine.Audio.Backend.Load(clip);
    }

    protected override void Start()
    {
        ApplyMasterVolume();
        if (PlayMusicOnStart) PlayMusic();
    }
}
