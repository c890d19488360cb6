using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Settings;

/// <summary>
/// The camera page of the settings screen, opened from its Camera row: it covers the settings panel,
/// has its own focus (Up and Down between rows, Left and Right to change) and goes back to the
/// settings by its Back button, Escape or B.
/// </summary>
public static class CameraSettingsScreen
{
    public const string PanelName = "Camera Settings Panel";
    public const string BackName = "Camera Settings Back";

    public sealed record Parts(GameObject Panel, CameraSettings Settings, FocusNavigator Focus);

    /// <summary>Builds the (hidden) page on the settings panel; <paramref name="size"/> is that panel's.</summary>
    public static Parts Build(GameObject settingsPanel, Vector2 size)
    {
        var panel = UiTheme.AddPanel(settingsPanel, PanelName, Vector2.Zero, size);
        var body = panel.Transform.GetChild(0).GameObject;
        var settings = panel.AddComponent<CameraSettings>();
        var focus = SettingsScreen.AddFocus(panel, body);
        focus.Shown += settings.Refresh;
        void Close() => panel.SetActive(false);
        focus.Back = Close;
        UiTheme.AddTitle(body, "Camera Settings Title", "Camera", new Vector2(0, 440), 56);

        var y = 330f;
        float Next() { var row = y; y -= 90f; return row; }
        settings.ballCameraText = SettingsScreen.SwitchRow(body, focus, "Start Camera", "Play starts on the", Next(), settings.ToggleBallCamera).Text;
        settings.framingText = SettingsScreen.SwitchRow(body, focus, "Ball Framing", "Chase camera keeps the ball in view", Next(), settings.ToggleFraming).Text;
        settings.distanceText = SettingsScreen.ArrowRow(body, focus, "Camera Distance", "Distance behind the car", Next(), () => settings.ChangeDistance(-1), () => settings.ChangeDistance(1));
        settings.heightText = SettingsScreen.ArrowRow(body, focus, "Camera Height", "Height above the car", Next(), () => settings.ChangeHeight(-1), () => settings.ChangeHeight(1));
        settings.fieldOfViewText = SettingsScreen.ArrowRow(body, focus, "Field Of View", "Field of view", Next(), () => settings.ChangeFieldOfView(-1), () => settings.ChangeFieldOfView(1));
        UiTheme.AddLabel(body, "Camera Settings Hint", "C switches between the chase and the ball camera in play", new Vector2(0, -150), new Vector2(1000, 44), 28);

        var back = UiTheme.AddButton(body, BackName, "Back", new Vector2(0, -420), new Vector2(340, 92), UiTheme.Orange, Close);
        focus.Add(back);
        panel.SetActive(false);
        return new Parts(panel, settings, focus);
    }
}
