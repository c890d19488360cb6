using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The camera choices of the settings screen: which camera play starts on, whether the chase camera
/// keeps the ball in the picture, and its distance, height and field of view. Each is stored at once
/// and a running match or practice takes it up on its next frame.
/// </summary>
public sealed class CameraSettings : Component
{
    public const int DistanceStep = 5;
    public const int HeightStep = 2;
    public const int FieldOfViewStep = 5;

    public Text? ballCameraText;
    public Text? framingText;
    public Text? distanceText;
    public Text? heightText;
    public Text? fieldOfViewText;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (ballCameraText is not null) ballCameraText.Value = PrefKeys.BallCameraAtStart.IsSet(Prefs) ? "Ball camera" : "Chase camera";
        if (framingText is not null) framingText.Value = PrefKeys.CameraFramesBall.IsSet(Prefs) ? "On" : "Off";
        if (distanceText is not null) distanceText.Value = Metres(PrefKeys.CameraDistance.Get(Prefs));
        if (heightText is not null) heightText.Value = Metres(PrefKeys.CameraHeight.Get(Prefs));
        if (fieldOfViewText is not null) fieldOfViewText.Value = PrefKeys.CameraFieldOfView.Get(Prefs).ToString(CultureInfo.InvariantCulture) + "°";
    }

    /// <summary>Back to the settings page under this one.</summary>
    public void Close() => GameObject.SetActive(false);

    public void ToggleBallCamera() => Flip(PrefKeys.BallCameraAtStart);
    public void ToggleFraming() => Flip(PrefKeys.CameraFramesBall);
    public void ChangeDistance(int direction) => Step(PrefKeys.CameraDistance, direction * DistanceStep);
    public void ChangeHeight(int direction) => Step(PrefKeys.CameraHeight, direction * HeightStep);
    public void ChangeFieldOfView(int direction) => Step(PrefKeys.CameraFieldOfView, direction * FieldOfViewStep);

    private void Flip(IntPref pref)
    {
        pref.Set(Prefs, pref.IsSet(Prefs) ? 0 : 1);
        Refresh();
    }

    /// <summary>Moves a value by a step, stopping at its ends.</summary>
    private void Step(IntPref pref, int by)
    {
        pref.Set(Prefs, Math.Clamp(pref.Get(Prefs) + by, pref.Min, pref.Max));
        Refresh();
    }

    private static string Metres(int tenths) => (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m";
}
