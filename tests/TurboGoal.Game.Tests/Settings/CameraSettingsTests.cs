/*
 * Checks the camera settings from both ends: the page that stores them, and the match that starts
 * from them. The first test clicks through the page and reads the preferences back; the second
 * writes preferences before the match is built and reads the cameras. Distance and height are
 * stored as whole tenths of a metre, while the field of view is stored in the unit the camera
 * uses.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Settings;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Settings;

public sealed class CameraSettingsTests
{
    [Fact]
    public void The_camera_page_opens_from_its_row_changes_and_stores_each_choice_and_closes_by_escape()
    {
        using var f = SettingsFixture.Start();
        Assert.True(f.Ui.Click("Settings Camera"));
        f.Ui.Step();
        var page = f.Ui.Find(CameraSettingsScreen.PanelName);
        Assert.True(page.ActiveInHierarchy);
        Assert.Equal("8.5 m", f.Ui.Get<TurboGoal.Platform.Ui.Button>("Settings Camera Distance").GetComponentInChildren<TurboGoal.Platform.Ui.Text>()!.Value);

        Assert.True(f.Ui.Click("Settings Camera Distance Right"));
        Assert.True(f.Ui.Click("Settings Camera Height Left"));
        Assert.True(f.Ui.Click("Settings Field Of View Right"));
        Assert.True(f.Ui.Click("Settings Start Camera"));
        Assert.True(f.Ui.Click("Settings Ball Framing"));
        // One click right moves the distance from the 8.5 m shown above to 90, which is 9 m, so a
        // step is half a metre. The two switches are stored as 1 and 0.
        Assert.Equal((90, 30, 75, 1, 0), (PrefKeys.CameraDistance.Get(f.Prefs), PrefKeys.CameraHeight.Get(f.Prefs),
            PrefKeys.CameraFieldOfView.Get(f.Prefs), PrefKeys.BallCameraAtStart.Get(f.Prefs), PrefKeys.CameraFramesBall.Get(f.Prefs)));

        // The ends hold: the field of view stops at its widest.
        for (var i = 0; i < 12; i++) f.Ui.Click("Settings Field Of View Right");
        Assert.Equal(PrefKeys.CameraFieldOfView.Max, PrefKeys.CameraFieldOfView.Get(f.Prefs));

        // By the keys: the page has the focus while it is shown.
        f.Ui.PressKey(Key.Escape);
        Assert.False(page.ActiveInHierarchy);
        Assert.True(f.Ui.Find(SettingsScreen.PanelName).ActiveInHierarchy);
    }

    [Fact]
    public void A_match_starts_on_the_chosen_camera_with_the_chosen_distance_height_and_field_of_view()
    {
        using var f = MatchFixture.Start(prefs: p =>
        {
            PrefKeys.BallCameraAtStart.Set(p, 1);
            PrefKeys.CameraDistance.Set(p, 120);
            PrefKeys.CameraHeight.Set(p, 45);
            PrefKeys.CameraFieldOfView.Set(p, 90);
        });
        f.Seconds(1);
        var drawing = Camera.FindDrawing(f.Scene)!;
        Assert.Same(f.Football.ballCam, drawing.GameObject);
        Assert.Equal(90f, drawing.FieldOfView);
        // The ball camera is drawing at this point, so the search takes in inactive objects to be
        // sure of finding the chase camera.
        var chase = f.Scene.FindObjectsOfType<ChaseCamera>(includeInactive: true).Single();
        // The stored 120 and 45 are divided by ten on the way to the camera, giving 12 and 4.5.
        Assert.Equal((12f, 4.5f), (chase.Distance, chase.Height));

        // C still switches, to the chase camera at the chosen field of view.
        var ui = new TurboGoal.Testing.UiTestDriver(f.Host);
        ui.PressKey(Key.C);
        // The drawing camera is looked up again, because the earlier variable still holds the ball
        // camera.
        drawing = Camera.FindDrawing(f.Scene)!;
        Assert.Same(chase.GameObject, drawing.GameObject);
        Assert.Equal(90f, drawing.FieldOfView);
    }
}
