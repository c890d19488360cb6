/*
 * Records a real match, opens its file in the replay theatre and compares what the theatre shows
 * with what was seen live. RecordMatch disposes of its host so that the match is saved, waits for
 * the write and returns the path with the poses noted on the way. OpenTheatre hands that path over
 * through shelf.Opening, loads the scene and waits for the loader. The tests then work the theatre
 * by direct calls or by simulated keys, pad and mouse.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Replays;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Replays;

public sealed class ReplayTheatreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tg-theatre-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays 30 s of a 2 v 2 and keeps the ball's and the player's car's pose after frame 1500, and the match time then.</summary>
    private (string Path, double Time, Vector3 Ball, Vector3 Car) RecordMatch(ReplayShelf shelf)
    {
        var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf),
            new GameHostOptions { LogToConsole = false, Seed = 6, Input = new DrivingPattern() });
        PrefKeys.Opponents.Set(host.Engine.Prefs, 1);
        PrefKeys.Opponents2.Set(host.Engine.Prefs, 2);
        host.LoadScene("Stadium Neon");
        // Match time is measured from here, since the theatre's playhead counts from the start of
        // the recording.
        var start = host.Engine.Clock.TimeAsDouble;
        host.RunFrames(1500);
        var scene = host.Scene!;
        var seen = (host.Engine.Clock.TimeAsDouble - start, scene.FindWithTag(Tags.FootBall)!.Transform.Position, scene.FindWithTag(Tags.Player)!.Transform.Position);
        // 300 more frames put the noted moment well inside the recording, so the theatre can play
        // up to it and step past it.
        host.RunFrames(300);
        host.Dispose();
        PlayerData.Forget();
        shelf.WaitForWrites();
        return (shelf.List().Single().Path, seen.Item1, seen.Item2, seen.Item3);
    }

    private static (GameHost Host, ReplayTheatre Theatre, UiTestDriver Ui) OpenTheatre(ReplayShelf shelf, string path)
    {
        // Has to be set before the scene loads, as the theatre takes its path from here.
        shelf.Opening = path;
        var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf), new GameHostOptions { LogToConsole = false, Input = new ScriptedInputSource() });
        host.LoadScene(ReplayTheatreScene.Name);
        var theatre = host.Scene!.FindObjectOfType<ReplayTheatre>()!;
        // The loader works apart from the frames: Wait lets it finish, and the tick after it lets
        // the theatre take up the result.
        theatre.loader!.Wait();
        host.Tick();
        return (host, theatre, new UiTestDriver(host));
    }

    [Fact]
    public void A_seek_shows_the_match_as_it_was_played_at_that_moment_and_playing_there_agrees()
    {
        var shelf = new ReplayShelf(folder);
        var (path, time, ball, car) = RecordMatch(shelf);
        var (host, theatre, ui) = OpenTheatre(shelf, path);
        using var _ = host;
        Assert.True(theatre.Ready);
        Assert.True(theatre.Playing);
        // Object 0 is the ball and 1 the player's car; PoseOf takes the same 0 for the ball.
        var ballView = theatre.objects[0];
        var carView = theatre.objects[1];

        // Seek forward to the moment, then back to the start and forward again: the same poses each time.
        theatre.Seek(time);
        Assert.Equal((ball, car), (ballView.Position, carView.Position));
        theatre.Seek(0);
        // Makes sure the seek back moved the ball; without this, a theatre that ignored both later
        // seeks would pass.
        Assert.NotEqual(ball, ballView.Position);
        theatre.Seek(time);
        Assert.Equal((ball, car), (ballView.Position, carView.Position));

        // Played from the start at 1x, at 60 frames a second, it comes to the same place.
        theatre.Seek(0);
        ui.Step();
        // The count ends the loop after 3000 steps if the playhead stands still.
        var frames = 0;
        while (theatre.Playhead < time - 1e-9 && frames++ < 3000) ui.Step();
        // Playback moves in whole frames, so it may pass the moment by up to 1/60 s; the seek that
        // follows sets it exactly.
        Assert.InRange(theatre.Playhead - time, 0, 1.0 / 60);
        theatre.Seek(time);
        theatre.PlayPause();
        Assert.False(theatre.Playing);
        ui.Step();
        Assert.Equal(ball, ballView.Position);

        // A frame step lands on the next recorded frame, and a step back returns.
        var timeline = theatre.Timeline!;
        var frame = timeline.FrameAt(time);
        theatre.StepForward();
        Assert.Equal(timeline.TimeOf(frame + 1), theatre.Playhead);
        Assert.Equal(timeline.PoseOf(0, frame + 1).Position, ballView.Position);
        theatre.StepBack();
        Assert.Equal(ball, ballView.Position);
    }

    [Fact]
    public void The_theatre_is_worked_by_keys_pad_and_mouse_and_goes_back_to_the_menu()
    {
        var shelf = new ReplayShelf(folder);
        var (path, _, _, _) = RecordMatch(shelf);
        var (host, theatre, ui) = OpenTheatre(shelf, path);
        using var _ = host;

        ui.PressKey(Key.Space);
        Assert.False(theatre.Playing);
        ui.PressKey(Key.Equal);
        ui.PressKey(Key.Equal);
        Assert.Equal(4f, theatre.Speed);
        for (var i = 0; i < 5; i++) ui.PressKey(Key.Minus);
        Assert.Equal(0.25f, theatre.Speed);
        ui.PressKey(Key.Home);
        ui.PressKey(Key.L);
        // Playback was paused above, so the playhead holds only the seek from 0; three decimals
        // are compared.
        Assert.Equal(ReplayTheatre.SeekSeconds, theatre.Playhead, 3);
        ui.PressKey(Key.C);
        Assert.Equal(TheatreCamera.Ball, theatre.CameraMode);
        ui.PressKey(Key.V);
        Assert.Equal((TheatreCamera.Chase, 2), (theatre.CameraMode, theatre.ChaseCar));

        // The button and the pad's X go on through the same cycle as C: from Chase to Free here,
        // from Free to Broadcast further down.
        Assert.True(ui.Click("Camera"));
        Assert.Equal(TheatreCamera.Free, theatre.CameraMode);
        // The free camera flies forward on W.
        var before = theatre.view!.Transform.Position;
        ui.Input.Hold(Key.W);
        ui.Step(30);
        ui.Input.Release(Key.W);
        Assert.True(Vector3.Distance(before, theatre.view.Transform.Position) > 5f);

        Assert.True(ui.Click("Play"));
        Assert.True(theatre.Playing);
        ui.Input.Hold(GamepadButton.X);
        ui.Step();
        ui.Input.Release(GamepadButton.X);
        Assert.Equal(TheatreCamera.Broadcast, theatre.CameraMode);

        ui.PressKey(Key.H);
        Assert.False(theatre.hud!.ActiveSelf);
        // The button still answers while the hud is hidden, or the mouse could not bring it back.
        Assert.True(ui.Click("HUD"));
        Assert.True(theatre.hud.ActiveSelf);

        ui.PressKey(Key.Escape);
        // One more step lets the change of scene take effect.
        ui.Step();
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
    }

    [Fact]
    public void The_matchs_own_sounds_play_at_normal_speed_and_not_when_sped_up()
    {
        var shelf = new ReplayShelf(folder);
        var (path, _, _, _) = RecordMatch(shelf);
        var (host, theatre, ui) = OpenTheatre(shelf, path);
        using var _ = host;
        var sounds = theatre.Timeline!.Sounds;
        Assert.NotEmpty(sounds);
        var (at, name) = sounds[^1];
        var speaker = (Platform.Audio.NullAudioBackend)host.Engine.Audio.Backend;
        int Heard() => speaker.Played.Count(v => v.ClipName == name);

        theatre.SetSpeed(2f);
        // Starting half a second early, 40 steps cover about 0.67 s at 1x and 1.33 s at 2x, so the
        // playhead passes the sound in both runs.
        theatre.Seek(at - 0.5);
        var before = Heard();
        ui.Step(40);
        Assert.Equal(before, Heard());

        theatre.SetSpeed(1f);
        theatre.Seek(at - 0.5);
        ui.Step(40);
        Assert.True(Heard() > before, $"'{name}' at {at:0.00} s was not heard");
    }

    [Fact]
    public void A_damaged_file_opens_the_theatre_on_a_clear_line_instead_of_a_match()
    {
        var shelf = new ReplayShelf(folder);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "broken" + ReplayFile.Extension);
        // The header announces a version of five bytes and the file ends after one.
        File.WriteAllBytes(path, [.. "TGRP"u8.ToArray(), 1, 0, 5, 0x31]);

        var (host, theatre, _) = OpenTheatre(shelf, path);
        using var _ = host;

        Assert.False(theatre.controls!.ActiveSelf);
        Assert.Contains("damaged", theatre.status!.Value);
    }
}
