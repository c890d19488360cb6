/*
 * Tests SoundPlayer, which looks clips up by name and plays them through an effect source, with
 * music on a source of its own. The tests create the player inside the scene callback, mostly
 * without music so that the backend holds just the effects under test. They then compare the
 * recorded voices, the log and the master volume with what was asked for.
 */
using TurboGoal.Platform.Audio;

namespace TurboGoal.Platform.Tests.Audio;

public sealed class SoundPlayerTests
{
    [Theory]
    [InlineData(SoundNames.BallHit)]
    [InlineData(SoundNames.GameWin)]
    [InlineData(SoundNames.Button)]
    public void A_sound_played_by_name_reaches_the_backend_as_a_2D_one_shot(string name)
    {
        SoundPlayer? player = null;
        var (host, backend) = AudioFixture.Start(scene => player = SoundPlayer.Create(scene, playMusic: false));
        using var _ = host;
        host.Tick();
        // The source is made fully 3D on purpose: playing by name must still give a 2D voice.
        player!.EffectSource!.SpatialBlend = 1f;

        Assert.True(player.PlaySound(name));

        var voice = Assert.Single(backend.Playing);
        Assert.Equal(name, voice.ClipName);
        Assert.True(voice.Request.Is2D);
        Assert.False(voice.Request.Loop);
    }

    /// <summary>
    /// "GameWin" is unknown because the listed effect is spelled with a trailing space.
    /// </summary>
    [Theory]
    [InlineData("GameWin")]
    [InlineData("ballhit")]
    [InlineData("No Such Sound")]
    public void An_unknown_name_plays_nothing_and_is_logged_once(string name)
    {
        SoundPlayer? player = null;
        var (host, backend) = AudioFixture.Start(scene => player = SoundPlayer.Create(scene, playMusic: false));
        using var _ = host;

        Assert.False(player!.PlaySound(name));
        // The second request fails like the first but must not add another log line.
        Assert.False(player.PlaySound(name));

        Assert.Empty(backend.Played);
        Assert.Single(host.Engine.Log.RecentLines, line => line.Contains($"'{name}'"));
    }

    [Fact]
    public void Every_clip_with_the_name_plays_and_one_shots_overlap()
    {
        SoundPlayer? player = null;
        var (host, backend) = AudioFixture.Start(scene => player = SoundPlayer.Create(scene, playMusic: false));
        using var _ = host;
        // The list already holds a Button clip, so this makes two with that name. Two plays of two
        // clips give the 4 overlapping voices counted below.
        player!.Sounds.Add(AudioFixture.Clip(SoundNames.Button));

        player.PlaySound(SoundNames.Button);
        player.PlaySound(SoundNames.Button);

        Assert.Equal(4, backend.Playing.Count(v => v.ClipName == SoundNames.Button));
    }

    [Fact]
    public void Music_volume_applies_to_the_music_source_only()
    {
        SoundPlayer? player = null;
        var (host, backend) = AudioFixture.Start(scene => player = SoundPlayer.Create(scene));
        using var _ = host;
        host.Tick();
        // Create starts the music by default, so one voice is playing before any effect is asked
        // for.
        var music = Assert.Single(backend.Playing);
        Assert.True(music.Request.Loop);
        Assert.Equal(SoundPlayer.MusicObjectName, player!.MusicSource!.GameObject.Name);

        player.MusicVolume = 0.2f;
        player.PlaySound(SoundNames.PickUp);

        Assert.Equal(0.2f, music.Volume);
        Assert.Equal(1f, backend.Playing.Single(v => v.ClipName == SoundNames.PickUp).Volume);
        Assert.Equal(1f, player.EffectSource!.Volume);
    }

    [Theory]
    [InlineData(true, 0.3f, 0.3f)]
    [InlineData(false, 0f, 1f)]
    public void Master_volume_is_put_back_from_the_stored_value(bool stored, float value, float expected)
    {
        SoundPlayer? player = null;
        var (host, backend) = AudioFixture.Start(scene => player = SoundPlayer.Create(scene, playMusic: false));
        using var _ = host;
        if (stored) host.Engine.Prefs.SetFloat(SoundPlayer.MasterVolumeKey, value);
        // Setting the volume to 0 must leave the stored preference alone. ApplyMasterVolume then
        // brings back 0.3 where a value was stored, and falls back to 1 where there is none.
        player!.MasterVolume = 0f;
        Assert.Equal(0f, backend.MasterVolume);

        player.ApplyMasterVolume();

        Assert.Equal(expected, backend.MasterVolume);
        Assert.Equal(expected, host.Engine.Audio.ListenerVolume);
    }
}
