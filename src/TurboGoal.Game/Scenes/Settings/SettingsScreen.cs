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

    private const float PanelWidth = 1200f;
    private const float RowWidth = 1040f;
    private const float RowHeight = 54f;
    private const float PanelHeight = 1010f;
    private const float RowGap = 6f;
    /// <summary>The arrows and the value between them, or the switch alone, centred in this much at the row's right end.</summary>
    private const float ValueWidth = 510f;

    /// <summary>
    /// Builds the (hidden) screen on <paramref name="parent"/>, a canvas or a widget filling it, and the
    /// frame-rate read-out of the scene. Back applies the settings and calls <paramref name="onBack"/>;
    /// with <paramref name="handleBackKey"/> cleared, Escape and B are left to the caller's own back key.
    /// With <paramref name="withControls"/> set (the menu, which has no other way to the key choices),
    /// a Controls row opens the controls screen over this one.
    /// </summary>
    public static SettingsScreenParts Build(GameObject parent, Action? onBack = null, bool handleBackKey = true, bool withControls = false)
    {
        var scene = parent.Scene;
        PauseState.Install(scene.Engine);
        FPSDisplay.AddTo(scene);
        var host = scene.CreateObject("Settings");
        var settings = host.AddComponent<Game.Settings.Settings>();
        var sound = host.AddComponent<SoundControl>();
        settings.soundControl = sound;
        settings.onBack = onBack;

        var panel = UiTheme.AddPanel(parent, PanelName, Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        var body = panel.Transform.GetChild(0).GameObject;
        var focus = AddFocus(panel, body);
        focus.Shown += settings.Refresh;
        if (handleBackKey) focus.Back = settings.Back;
        // The rows from the top under the title, Back at the foot.
        var column = UiTheme.AddPanelColumn(body, RowGap, (PanelWidth - RowWidth) * 0.5f);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = column.Padding with { Top = 20, Bottom = 20 };
        var rows = column.GameObject;
        UiTheme.AddTitle(rows, "Settings Title", "Settings", 56);
        settings.graphicsText = ArrowRow(rows, focus, "Quality", "Graphics quality", settings.decreaseGraphicQuality, settings.increaseGraphicQuality);
        settings.masterVolumeText = ArrowRow(rows, focus, "Master Volume", "Master volume", () => settings.ChangeMasterVolume(-1), () => settings.ChangeMasterVolume(1));
        (sound.musicText, sound.musicImage) = SwitchRow(rows, focus, "Music", "Music", sound.ToggleMusic);
        (sound.SFXText, sound.SFXImage) = SwitchRow(rows, focus, "Effects", "Sound effects", sound.ToggleSFX);
        settings.controllerText = ArrowRow(rows, focus, "Control Type", "On-screen control type", settings.previousController, settings.nextController);
        settings.touchControlsText = ArrowRow(rows, focus, "Touch Controls", "Touch controls", () => settings.ChangeTouchControls(-1), () => settings.ChangeTouchControls(1));
        settings.displayModeText = ArrowRow(rows, focus, "Display Mode", "Display mode", () => settings.ChangeDisplayMode(-1), () => settings.ChangeDisplayMode(1));
        settings.resolutionText = ArrowRow(rows, focus, "Resolution", "Full-screen size", () => settings.ChangeResolution(-1), () => settings.ChangeResolution(1));
        settings.maxFrameRateText = ArrowRow(rows, focus, "Max Frame Rate", "Max frame rate", () => settings.ChangeMaxFrameRate(-1), () => settings.ChangeMaxFrameRate(1));
        settings.fpsText = SwitchRow(rows, focus, "Frame Rate", "Frame-rate read-out", settings.ToggleFps).Text;
        settings.privacyText = SwitchRow(rows, focus, "Privacy", "Personalised ads", settings.TogglePrivacy).Text;
        // The camera's choices have a page of their own, over this one.
        var camera = CameraSettingsScreen.Build(panel, new Vector2(PanelWidth, PanelHeight));
        SwitchRow(rows, focus, "Camera", "Camera", () => camera.Panel.SetActive(true)).Text.Value = "Change  >";
        var controls = withControls ? Controls(panel, rows, focus) : null;
        focus.YieldTo = controls is null ? [camera.Panel] : [camera.Panel, controls.Panel];
        UiTheme.AddFiller(rows, "Settings Gap");

        var back = UiTheme.AddButton(UiTheme.AddButtonRow(column, "Settings Back Row", 92, 0), BackName, "Back", new Vector2(340, 92), UiTheme.Orange, settings.Back);
        focus.Add(back);
        // Added last: a page shown now would hide the rows while they are still being filled in.
        foreach (var page in controls is null ? [camera.Panel] : new[] { camera.Panel, controls.Panel })
            page.AddComponent<PageCover>(c => c.covered = column.GameObject);
        panel.SetActive(false);
        return new SettingsScreenParts { Panel = panel, Settings = settings, Sound = sound, Focus = focus, Controls = controls };
    }

    public const string ControlsRowName = "Settings Controls";

    /// <summary>The controls screen over this panel and the row that opens it; its Back (the button, Escape, B) comes back to the row.</summary>
    private static ControlsScreenParts Controls(GameObject panel, GameObject rows, FocusNavigator focus)
    {
        ControlsScreenParts? controls = null;
        void Close() => controls?.Panel.SetActive(false);
        controls = ControlsScreen.Build(panel, Close);
        // Escape while a key is awaited cancels the wait instead: the focus is suspended then.
        controls.Focus.Back = Close;
        SwitchRow(rows, focus, "Controls", "Controls", () => controls.Panel.SetActive(true)).Text.Value = "Change  >";
        return controls;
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

    internal static Text ArrowRow(GameObject rows, FocusNavigator focus, string name, string caption, Action left, Action right)
    {
        var (row, values) = Row(rows, name, caption);
        Arrow(UiTheme.AddButton(values, "Settings " + name + " Left", "<", new Vector2(70, 50), UiTheme.Blue, left));
        var value = UiTheme.AddButton(values, "Settings " + name, "", new Vector2(330, 50), UiTheme.Muted, right);
        Arrow(UiTheme.AddButton(values, "Settings " + name + " Right", ">", new Vector2(70, 50), UiTheme.Blue, right));
        focus.Add(value, row, left, right);
        return Caption(value);
    }

    internal static (Text Text, Image Image) SwitchRow(GameObject rows, FocusNavigator focus, string name, string caption, Action flip)
    {
        var (row, values) = Row(rows, name, caption);
        var value = UiTheme.AddButton(values, "Settings " + name, "", new Vector2(330, 50), UiTheme.Muted, flip);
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

    /// <summary>A row: its caption on the left, and on the right the place its value goes, centred.</summary>
    private static (RectTransform Row, GameObject Values) Row(GameObject rows, string name, string caption)
    {
        var row = UiBuilder.AddWidget<Image>(rows, "Settings Row " + name, new Vector2(RowWidth, RowHeight));
        row.Shape = SpriteShape.Rounded;
        row.CornerRadius = RowHeight * 0.5f;
        row.Color = UiTheme.Night.WithAlpha(0.9f);
        var layout = row.GameObject.AddComponent<RowLayout>();
        layout.Padding = new UiPadding(30, 15, 0, 0);
        layout.Spacing = 20;
        var label = UiTheme.AddLabel(row.GameObject, "Settings Label " + name, caption, new Vector2(0, RowHeight), 32, UiTheme.Ink);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Fit = TextFit.Shrink;
        label.GameObject.AddComponent<LayoutElement>().Flexible = 1;
        var values = UiBuilder.AddRow(row.GameObject, "Settings Values " + name, Vector2.Zero, new Vector2(ValueWidth, RowHeight), 20).GameObject;
        return (row.RectTransform!, values);
    }
}
