/*
 * Runs the camera check scene through the match fixture, with preferences choosing what it sets
 * up: one key picks the awkward place, another sets an end time. The tests then look at what the
 * chase camera has in view, or at the result panel after the match has ended.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>The developer scene that stands car and ball in the cameras' awkward places.</summary>
public sealed class CameraCheckSceneTests
{
    [Fact]
    public void Only_the_developer_tools_have_the_camera_check_scene()
    {
        Assert.False(GameScenes.CreateRegistry(new Platform.Hosting.RunSession()).Contains(CameraCheckScene.Name));
        Assert.True(GameScenes.CreateRegistry(new Platform.Hosting.RunSession { DevTools = true }).Contains(CameraCheckScene.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void In_each_awkward_place_the_chase_camera_shows_the_car_and_the_ball(int index)
    {
        // The place is chosen through the preferences handed to the fixture at the start.
        using var f = MatchFixture.Start(CameraCheckScene.Name, devTools: true, prefs: p => p.SetInt(CameraCheckScene.CaseKey, index));
        f.Seconds(10.5);
        var camera = Camera.FindDrawing(f.Scene)!;
        var car = f.Scene.FindWithTag("Player")!.Transform.Position;
        // Exact equality: the ball must still stand where its case put it, or the view checks
        // would judge another situation.
        Assert.Equal(CameraCheck.Cases[index].Ball, f.Ball.Position);
        Assert.True(BallOnScreen.InView(camera, f.Ball.Position), $"{CameraCheck.Cases[index].Name}: ball at viewport {camera.WorldToViewportPoint(f.Ball.Position)}");
        Assert.True(BallOnScreen.InView(camera, car), $"{CameraCheck.Cases[index].Name}: car at viewport {camera.WorldToViewportPoint(car)}");
    }

    [Fact]
    public void With_an_end_time_the_still_match_is_lost_to_the_head_start_and_the_result_says_so()
    {
        using var f = MatchFixture.Start(CameraCheckScene.Name, devTools: true, prefs: p => p.SetInt(CameraCheckScene.EndKey, 12));
        // One second past the end time of 12.
        f.Seconds(13);
        Assert.True(f.Manager.gamewin);
        // ActiveInHierarchy also requires the panel around the line to be showing.
        Assert.True(f.Manager.winlosePanel!.Transform.Find(ResultScreen.HeadStartLineName)!.GameObject.ActiveInHierarchy);
    }
}
