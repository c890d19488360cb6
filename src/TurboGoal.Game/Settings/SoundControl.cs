using TurboGoal.Game.Progression;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The music and sound-effects switches, kept as "MusicSound" and "SFXSound". Music is the sound
/// player's music volume (0.5 in the menu, 0.2 elsewhere, 0 when off); effects are every audio
/// source of the scene but the background music, muted while effects are off. Sources that appear
/// later (the engine sound of a car spawned after the switch) are muted too, and the effects switch
/// never brings back music that is off.
/// </summary>
public sealed class SoundControl : Component
{
    public const string MenuScene = SceneNames.MainMenu;
    public const float MenuMusicVolume = 0.5f;
    public const float PlayMusicVolume = 0.2f;
    public static readonly Color OnColor = new(0.2f, 0.75f, 0.35f);
    public static readonly Color OffColor = new(0.85f, 0.25f, 0.25f);

    /// <summary>The sound control of the current scene (the first live one).</summary>
    [ThreadStatic] public static SoundControl? instance;

    public Toggle? musicToggle;
    public Toggle? SFXToggle;
    public Image? musicImage;
    public Image? SFXImage;
    public Text? musicText;
    public Text? SFXText;
    public List<AudioSource> SoundEffects = new();

    private readonly List<AudioSource> scan = new();
    // Only sources muted here are un-muted here: a source another component muted stays muted.
    private readonly HashSet<AudioSource> mutedHere = new();
    private bool collected;

    public bool EffectsOn => PrefKeys.SfxSound.Get(Prefs) != 0;
    public bool MusicOn => PrefKeys.MusicSound.Get(Prefs) != 0;

    private bool InMenu => Scene.Name == MenuScene;
    private float SceneMusicVolume => InMenu ? MenuMusicVolume : PlayMusicVolume;

    protected override void Start()
    {
        if (instance is not { IsDestroyed: false }) instance = this;
        if (InMenu) CollectAndLoad();
        else StartRoutine(CollectLater());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator<Wait?> CollectLater()
    {
        // Unscaled: a scene opened paused still gets its sound settings.
        yield return Wait.RealSeconds(0.01f);
        CollectAndLoad();
    }

    private void CollectAndLoad()
    {
        SoundEffects = FindObjectsOfType<AudioSource>();
        collected = true;
        LoadVolume();
    }

    /// <summary>Applies both stored switches to the music, the effects and the switches' looks.</summary>
    public void LoadVolume()
    {
        PrefKeys.MusicSound.SeedIfMissing(Prefs);
        PrefKeys.SfxSound.SeedIfMissing(Prefs);
        var music = PrefKeys.MusicSound.Get(Prefs);
        if (music is 0 or 1)
        {
            SetMusicVolume(music == 1 ? SceneMusicVolume : 0f);
            musicToggle?.SetIsOnWithoutNotify(music == 1);
            ShowSwitch(musicImage, musicText, music == 1);
        }
        var effects = PrefKeys.SfxSound.Get(Prefs);
        if (effects is 0 or 1)
        {
            MuteEffects(effects == 0);
            SFXToggle?.SetIsOnWithoutNotify(effects == 1);
            ShowSwitch(SFXImage, SFXText, effects == 1);
        }
    }

    /// <summary>The music switch.</summary>
    public void Music(bool sound)
    {
        PrefKeys.MusicSound.Set(Prefs, sound ? 1 : 0);
        SetMusicVolume(sound ? MenuMusicVolume : 0f);
        ShowSwitch(musicImage, musicText, sound);
    }

    /// <summary>The effects switch.</summary>
    public void SFX(bool sound)
    {
        PrefKeys.SfxSound.Set(Prefs, sound ? 1 : 0);
        MuteEffects(!sound);
        // The scene's music level comes back with the effects only when the music itself is on.
        if (sound) SetMusicVolume(MusicOn ? SceneMusicVolume : 0f);
        ShowSwitch(SFXImage, SFXText, sound);
    }

    public void ToggleMusic() => Music(!MusicOn);

    public void ToggleSFX() => SFX(!EffectsOn);

    protected override void LateUpdate()
    {
        if (!collected || EffectsOn) return;
        // Effects are off: catch sources made since the switch.
        Scene.CollectObjectsOfType(scan);
        foreach (var source in scan) Silence(source);
    }

    private void MuteEffects(bool mute)
    {
        foreach (var source in SoundEffects)
        {
            if (source is not { IsDestroyed: false }) continue;
            if (mute) Silence(source);
            else if (mutedHere.Contains(source)) source.Mute = false;
        }
        if (mute) return;
        foreach (var source in mutedHere)
            if (!source.IsDestroyed) source.Mute = false;
        mutedHere.Clear();
    }

    private void Silence(AudioSource source)
    {
        if (source.IsDestroyed || source.Name == SoundPlayer.MusicObjectName || source.Mute) return;
        source.Mute = true;
        mutedHere.Add(source);
    }

    private void SetMusicVolume(float volume)
    {
        if (FindObjectOfType<SoundPlayer>() is { } player) player.MusicVolume = volume;
    }

    private static void ShowSwitch(Image? image, Text? text, bool on)
    {
        if (image is not null) image.Color = on ? OnColor : OffColor;
        if (text is not null) text.Value = on ? "On" : "Off";
    }
}
