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
        focus.Back = settings.Close;
        // The rows under the title with the hint after them; Back at the foot.
        var column = UiTheme.AddPanelColumn(body, 32, 80);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = column.Padding with { Top = 26, Bottom = 39 };
        var rows = column.GameObject;
        UiTheme.AddTitle(rows, "Camera Settings Title", "Camera", 56);
        settings.ballCameraText = SettingsScreen.SwitchRow(rows, focus, "Start Camera", "Play starts on the", settings.ToggleBallCamera).Text;
        settings.framingText = SettingsScreen.SwitchRow(rows, focus, "Ball Framing", "Chase camera keeps the ball in view", settings.ToggleFraming).Text;
        settings.distanceText = SettingsScreen.ArrowRow(rows, focus, "Camera Distance", "Distance behind the car", () => settings.ChangeDistance(-1), () => settings.ChangeDistance(1));
        settings.heightText = SettingsScreen.ArrowRow(rows, focus, "Camera Height", "Height above the car", () => settings.ChangeHeight(-1), () => settings.ChangeHeight(1));
        settings.fieldOfViewText = SettingsScreen.ArrowRow(rows, focus, "Field Of View", "Field of view", () => settings.ChangeFieldOfView(-1), () => settings.ChangeFieldOfView(1));
        UiTheme.AddLabel(rows, "Camera Settings Hint", "C switches between the chase and the ball camera in play", new Vector2(0, 44), 28);
        UiTheme.AddFiller(rows, "Camera Settings Gap");

        var back = UiTheme.AddButton(UiTheme.AddButtonRow(column, "Camera Settings Back Row", 92, 0), BackName, "Back", new Vector2(340, 92), UiTheme.Orange, settings.Close);
        focus.Add(back);
        panel.SetActive(false);
        return new Parts(panel, settings, focus);
    }
}
