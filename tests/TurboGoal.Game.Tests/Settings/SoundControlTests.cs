/*
 * Checks the music and effects switches against the volume and mute state of the audio sources in
 * the scene. The two switches are stored separately and must not disturb each other, nor a source
 * muted by its owner. Tests click the settings rows or seed the stored values, then read the
 * sources.
 */
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Audio;

namespace TurboGoal.Game.Tests.Settings;

public sealed class SoundControlTests
{
    /// <summary>
    /// The level depends on the scene: 0.5 in the menu and a quieter 0.2 in a match.
    /// </summary>
    [Theory]
    [InlineData(SettingsFixture.Menu, 0.5f)]
    [InlineData(SettingsFixture.Play, 0.2f)]
    public void A_fresh_install_switches_both_on_and_plays_the_scenes_music_level(string scene, float music)
    {
        using var f = SettingsFixture.Start(scene);
        Assert.Equal((1, 1), (f.Prefs.GetInt("MusicSound"), f.Prefs.GetInt("SFXSound")));
        Assert.Equal(music, f.Player.MusicVolume, 3);
        Assert.Equal("On", f.Screen.Sound.musicText!.Value);
    }

    [Theory]
    [InlineData(SettingsFixture.Menu)]
    [InlineData(SettingsFixture.Play)]
    public void Turning_effects_on_leaves_music_that_is_off_silent(string scene)
    {
        using var f = SettingsFixture.Start(scene);
        Assert.True(f.Ui.Click("Settings Music"));
        Assert.True(f.Ui.Click("Settings Effects"));
        // Effects go off and on again while music stays off, so the second click must not bring
        // the music level back.
        Assert.True(f.Ui.Click("Settings Effects"));

        Assert.Equal((0, 1), (f.Prefs.GetInt("MusicSound"), f.Prefs.GetInt("SFXSound")));
        Assert.Equal(0f, f.Player.MusicVolume);
        // Loading the volume again has to respect the stored switch, and not simply set the
        // scene's level.
        f.Screen.Sound.LoadVolume();
        Assert.Equal(0f, f.Player.MusicVolume);
        Assert.Equal(SoundControl.OffColor, f.Screen.Sound.musicImage!.Color);
    }

    [Fact]
    public void Effects_off_mutes_every_source_but_the_music_including_sources_made_later()
    {
        using var f = SettingsFixture.Start();
        // Muted before effects are switched off, so switching them on again has to leave this
        // source as its owner set it.
        var othersMute = f.Scene.CreateObject("Muted By Its Owner").AddComponent<AudioSource>(s => s.Mute = true);
        f.Ui.Step();
        Assert.True(f.Ui.Click("Settings Effects"));
        // Made while effects are already off, so a single pass at the click would miss it; the
        // step below gives the game time to mute it.
        var late = f.Scene.CreateObject("Engine Of A Late Car").AddComponent<AudioSource>();
        f.Ui.Step();

        Assert.True(f.Effect.Mute);
        Assert.True(late.Mute);
        Assert.True(f.Player.EffectSource!.Mute);
        Assert.False(f.Player.MusicSource!.Mute);

        Assert.True(f.Ui.Click("Settings Effects"));
        Assert.False(f.Effect.Mute);
        Assert.False(late.Mute);
        Assert.True(othersMute.Mute);
    }

    [Fact]
    public void Stored_switches_apply_when_the_scene_starts()
    {
        // Both switches are stored as off before the scene loads, so silence here comes from
        // start-up and not from a click.
        using var f = SettingsFixture.Start(SettingsFixture.Play, p => { p.SetInt("MusicSound", 0); p.SetInt("SFXSound", 0); });
        Assert.Equal(0f, f.Player.MusicVolume);
        Assert.True(f.Effect.Mute);
        Assert.Equal("Off", f.Screen.Sound.SFXText!.Value);
    }
}
