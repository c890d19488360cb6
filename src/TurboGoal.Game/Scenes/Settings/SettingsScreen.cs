using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Settings;

/// <summary>
/// Builds the settings screen: one panel with a row per choice (arrows either side of the value, or a
/// switch), worked by the arrows or D-pad (Up and Down between rows, Left and Right to change), Enter
/// or A, the mouse, and Escape or B for Back. The same screen serves the menu and every pause menu.
/// </summary>
public static class SettingsScreen
{
    public const string PanelName = "Settings Panel";
    public const string BackName = "Settings Back";

    /// <summary>Seconds after a screen appears in which Enter and A do nothing, so the press that opened it cannot also press in it.</summary>
    public const float SubmitGuardSeconds = 0.2f;

    private const float RowWidth = 1040f;
    private const float RowHeight = 58f;
    private const float RowStep = 66f;
    private const float ValueX = 250f;

    /// <summary>
    /// Builds the (hidden) screen on <paramref name="parent"/>, a canvas or a widget filling it, and the
    /// frame-rate read-out of the scene. Back applies the settings and calls <paramref name="onBack"/>;
    /// with <paramref name="handleBackKey"/> cleared, Escape and B are left to the caller's own back key.
    /// </summary>
    public static SettingsScreenParts Build(GameObject parent, Action? onBack = null, bool handleBackKey = true)
    {
        var scene = parent.Scene;
        PauseState.Install(scene.Engine);
        FPSDisplay.AddTo(scene);
        var host = scene.CreateObject("Settings");
        var settings = host.AddComponent<Game.Settings.Settings>();
        var sound = host.AddComponent<SoundControl>();
        settings.soundControl = sound;
        settings.onBack = onBack;

        var panel = UiTheme.AddPanel(parent, PanelName, Vector2.Zero, new Vector2(1200, 1010));
        var body = panel.Transform.GetChild(0).GameObject;
        var focus = AddFocus(panel, body);
        focus.Shown += settings.Refresh;
        if (handleBackKey) focus.Back = settings.Back;
        UiTheme.AddTitle(body, "Settings Title", "Settings", new Vector2(0, 440), 56);

        var y = 372f;
        float Next() { var row = y; y -= RowStep; return row; }
        settings.graphicsText = ArrowRow(body, focus, "Quality", "Graphics quality", Next(), settings.decreaseGraphicQuality, settings.increaseGraphicQuality);
        settings.masterVolumeText = ArrowRow(body, focus, "Master Volume", "Master volume", Next(), () => settings.ChangeMasterVolume(-1), () => settings.ChangeMasterVolume(1));
        (sound.musicText, sound.musicImage) = SwitchRow(body, focus, "Music", "Music", Next(), sound.ToggleMusic);
        (sound.SFXText, sound.SFXImage) = SwitchRow(body, focus, "Effects", "Sound effects", Next(), sound.ToggleSFX);
        settings.controllerText = ArrowRow(body, focus, "Control Type", "On-screen control type", Next(), settings.previousController, settings.nextController);
        settings.touchControlsText = ArrowRow(body, focus, "Touch Controls", "Touch controls", Next(), () => settings.ChangeTouchControls(-1), () => settings.ChangeTouchControls(1));
        settings.displayModeText = ArrowRow(body, focus, "Display Mode", "Display mode", Next(), () => settings.ChangeDisplayMode(-1), () => settings.ChangeDisplayMode(1));
        settings.resolutionText = ArrowRow(body, focus, "Resolution", "Full-screen size", Next(), () => settings.ChangeResolution(-1), () => settings.ChangeResolution(1));
        settings.maxFrameRateText = ArrowRow(body, focus, "Max Frame Rate", "Max frame rate", Next(), () => settings.ChangeMaxFrameRate(-1), () => settings.ChangeMaxFrameRate(1));
        settings.fpsText = SwitchRow(body, focus, "Frame Rate", "Frame-rate read-out", Next(), settings.ToggleFps).Text;
        settings.privacyText = SwitchRow(body, focus, "Privacy", "Personalised ads", Next(), settings.TogglePrivacy).Text;
        // The camera's choices have a page of their own, over this one.
        var panelSize = new Vector2(1200, 1010);
        var camera = CameraSettingsScreen.Build(panel, panelSize);
        focus.YieldTo = [camera.Panel];
        SwitchRow(body, focus, "Camera", "Camera", Next(), () => camera.Panel.SetActive(true)).Text.Value = "Change  >";

        var back = UiTheme.AddButton(body, BackName, "Back", new Vector2(0, -420), new Vector2(340, 92), UiTheme.Orange, settings.Back);
        focus.Add(back);
        panel.SetActive(false);
        return new SettingsScreenParts { Panel = panel, Settings = settings, Sound = sound, Focus = focus };
    }

    /// <summary>
    /// The keyboard and pad focus of a panel built like this one, with the orange ring behind the
    /// focused row; call it before adding the rows, so the ring sits under them.
    /// </summary>
    public static FocusNavigator AddFocus(GameObject panel, GameObject body)
    {
        var ring = UiBuilder.AddWidget<Image>(body, "Focus Ring", Vector2.Zero, Vector2.One);
        ring.Shape = SpriteShape.Rounded;
        ring.Color = UiTheme.Orange;
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        return panel.AddComponent<FocusNavigator>(f =>
        {
            f.Ring = Platform.Ui.FocusRing.Behind(ring.RectTransform!);
            f.Ring.MaxCornerRadius = 40f;
            f.SubmitGuardSeconds = SubmitGuardSeconds;
        });
    }

    internal static Text ArrowRow(GameObject body, FocusNavigator focus, string name, string caption, float y, Action left, Action right)
    {
        var row = Row(body, name, caption, y);
        var value = UiTheme.AddButton(row.GameObject, "Settings " + name, "", new Vector2(ValueX, 0), new Vector2(330, 50), UiTheme.Muted, right);
        Arrow(UiTheme.AddButton(row.GameObject, "Settings " + name + " Left", "<", new Vector2(ValueX - 220, 0), new Vector2(70, 50), UiTheme.Blue, left));
        Arrow(UiTheme.AddButton(row.GameObject, "Settings " + name + " Right", ">", new Vector2(ValueX + 220, 0), new Vector2(70, 50), UiTheme.Blue, right));
        focus.Add(value, row, left, right);
        return Caption(value);
    }

    internal static (Text Text, Image Image) SwitchRow(GameObject body, FocusNavigator focus, string name, string caption, float y, Action flip)
    {
        var row = Row(body, name, caption, y);
        var value = UiTheme.AddButton(row.GameObject, "Settings " + name, "", new Vector2(ValueX, 0), new Vector2(330, 50), UiTheme.Muted, flip);
        focus.Add(value, row);
        return (Caption(value), value.GetComponent<Image>()!);
    }

    private static Text Caption(Button value)
    {
        var text = value.GetComponentInChildren<Text>()!;
        text.FontSize = 30;
        return text;
    }

    private static void Arrow(Button arrow) => arrow.GetComponentInChildren<Text>()!.FontSize = 36;

    private static RectTransform Row(GameObject body, string name, string caption, float y)
    {
        var row = UiBuilder.AddWidget<Image>(body, "Settings Row " + name, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        row.Shape = SpriteShape.Rounded;
        row.CornerRadius = RowHeight * 0.5f;
        row.Color = UiTheme.Night.WithAlpha(0.9f);
        var label = UiTheme.AddLabel(row.GameObject, "Settings Label " + name, caption, new Vector2(-250, 0), new Vector2(480, RowHeight), 32, UiTheme.Ink);
        label.Alignment = TextAlignment.MiddleLeft;
        return row.RectTransform!;
    }
}
