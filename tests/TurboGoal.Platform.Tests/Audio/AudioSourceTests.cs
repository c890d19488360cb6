/*
 * Drives AudioSource components in a small scene and reads the outcome from the voices that
 * NullAudioBackend recorded. The source is created in the scene-building callback and captured in
 * a local, so it can be played and changed once the host is up. Play and PlayOneShot add voices to
 * the backend, and later changes to the source, its object's active state or its distance to the
 * listener must show on those same voices.
 */
using System.Numerics;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(false, 0.5f, true)]
    [InlineData(true, 1f, true)]
    public void A_voice_ends_after_its_clip_unless_it_loops(bool loop, float pitch, bool playingAfterSixTenths)
    {
        // The clip lasts 0.5 s, so at pitch 1 it is over by the 0.6 s check, while at pitch 0.5 it
        // stretches to 1 s and is still sounding. The check at 0.4 s shows that it did not end
        // early.
        AudioSource? source = null;
        var (host, _) = AudioFixture.Start(scene => source = scene.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioFixture.Clip("half second");
            s.Loop = loop;
            s.Pitch = pitch;
        }));
        using var _h = host;

        source!.Play();
        host.Run(0.4);
        Assert.True(source.IsPlaying);
        host.Run(0.2);

        Assert.Equal(playingAfterSixTenths, source.IsPlaying);
    }

    [Fact]
    public void Volume_pitch_and_mute_reach_voices_already_playing()
    {
        AudioSource? source = null;
        var (host, backend) = AudioFixture.Start(scene => source = scene.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioFixture.Clip("loop");
            s.Loop = true;
        }));
        using var _ = host;
        source!.Play();
        source.PlayOneShot(AudioFixture.Clip("shot"), 0.5f);
        var main = backend.Played[0];
        var shot = backend.Played[1];

        source.Volume = 0.8f;
        source.Pitch = 1.5f;
        Assert.Equal((0.8f, 1.5f), (main.Volume, main.Pitch));
        // A one-shot keeps its own scale under the source volume, 0.5 * 0.8 = 0.4, but takes the
        // source pitch unchanged.
        Assert.Equal((0.4f, 1.5f), (shot.Volume, shot.Pitch));

        source.Mute = true;
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        // Muting brings the volumes to zero without ending the voices, so unmuting can restore
        // both levels.
        Assert.True(source.IsPlaying);

        source.Mute = false;
        Assert.Equal((0.8f, 0.4f), (main.Volume, shot.Volume));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivating_stops_every_voice()
    {
        GameObject? speaker = null;
        var (host, backend) = AudioFixture.Start(scene =>
        {
            speaker = scene.CreateObject("Speaker");
            speaker.AddComponent<AudioSource>(s =>
            {
                s.Clip = AudioFixture.Clip("loop");
                s.Loop = true;
                s.PlayOnAwake = true;
            });
        });
        using var _ = host;
        var source = speaker!.GetComponent<AudioSource>()!;
        source.PlayOneShot(AudioFixture.Clip("shot"));
        // One voice comes from PlayOnAwake and the other from the one-shot.
        Assert.Equal(2, backend.Playing.Count());

        speaker.SetActive(false);
        Assert.Empty(backend.Playing);
        // Play on an inactive object has to start nothing.
        source.Play();
        Assert.Empty(backend.Playing);

        speaker.SetActive(true);
        // Reactivation starts the PlayOnAwake loop again, but the stopped one-shot does not come
        // back, hence a single voice.
        Assert.Single(backend.Playing);
    }

    [Fact]
    public void A_3D_source_fades_with_distance_to_the_listener_and_a_2D_one_does_not()
    {
        AudioSource? near = null, far = null, flat = null;
        var (host, backend) = AudioFixture.Start(scene =>
        {
            scene.CreateObject("Camera").AddComponent<AudioListener>();
            AudioSource At(string name, float x, float blend) =>
                scene.CreateObject(name, new Vector3(x, 0f, 0f)).AddComponent<AudioSource>(s =>
                {
                    s.Clip = AudioFixture.Clip(name);
                    s.Loop = true;
                    s.SpatialBlend = blend;
                });
            near = At("near", 1f, 1f);
            far = At("far", 40f, 1f);
            flat = At("flat", 40f, 0f);
        });
        using var _ = host;
        near!.Play();
        far!.Play();
        flat!.Play();
        host.Tick();

        var volume = backend.Playing.ToDictionary(v => v.ClipName, v => v.Volume);
        Assert.Equal(1f, volume["near"]);
        // At 40 units the 3D source is faint but still audible, while the flat one at the same
        // distance keeps full volume because its blend is 0. At 200 units the 3D source must reach
        // exactly 0.
        Assert.InRange(volume["far"], 0.001f, 0.1f);
        Assert.Equal(1f, volume["flat"]);

        far.Transform.Position = new Vector3(200f, 0f, 0f);
        host.Tick();
        Assert.Equal(0f, backend.Playing.Single(v => v.ClipName == "far").Volume);
    }
}
