using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Scenes.Settings;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Pause;

/// <summary>
/// Adds the pause menu, with its settings and controls screens, to a play scene in one call, and the
/// round pause button in the top-right corner that opens it for a player on the mouse alone.
/// </summary>
public static class PauseMenu
{
    public const string CanvasName = "Pause Canvas";
    public const string MainPanelName = "Pause Panel";
    public const string ConfirmPanelName = "Leave Panel";
    public const string ButtonName = "Pause Button";

    /// <summary>The pause button's centre from the top-right corner and its diameter, canvas units: above the camera switch, clear of the meters.</summary>
    public static readonly Vector2 ButtonSpot = new(-90, -62);
    public const float ButtonSize = 84f;

    /// <summary>With the developer tools on, this preference names a screen the menu opens on at start (for screenshots).</summary>
    public const string DevOpenScreenKey = "DevPauseScreen";

    /// <summary>
    /// Builds the hidden pause menu. <paramref name="hud"/> is the scene's HUD: its controls stop while
    /// paused, and its on-screen controls follow the touch-controls setting. With
    /// <paramref name="confirmLeave"/> set (a match), Main Menu asks before leaving. Call it after the
    /// scene's input bindings are set: the player's stored key choices are applied here.
    /// </summary>
    public static PauseMenuController Build(Scene scene, RunSession session, GameObject? hud = null, bool confirmLeave = false)
    {
        DrivingBindings.Rebinding(scene.Engine.Input.Bindings, scene.Engine.Prefs);
        var canvas = UiBuilder.CreateCanvas(scene, CanvasName, sortOrder: 500).GameObject;
        var pause = canvas.AddComponent<PauseMenuController>(p => { p.confirmLeave = confirmLeave; p.hud = hud; });
        if (hud is not null) hud.AddComponent<TouchControlsVisibility>(t => t.controls = hud);
        pause.pauseButton = BuildPauseButton(canvas, pause).GameObject;

        var backdrop = UiBuilder.CreateWidget(canvas, "Pause Backdrop", Vector2.Zero, Vector2.Zero).Stretch();
        backdrop.GameObject.AddComponent<Image>().Color = UiTheme.Night.WithAlpha(0.72f);
        // While paused, the menu alone hears keys, pad and mouse: the car and the HUD wait behind it.
        backdrop.GameObject.AddComponent<ModalPanel>(m => m.Scope = canvas);
        pause.backdrop = backdrop.GameObject;

        pause.mainPanel = BuildMain(canvas, pause);
        pause.confirmPanel = BuildConfirm(canvas, pause);
        pause.settings = SettingsScreen.Build(canvas, pause.SettingsClosed, handleBackKey: false);
        pause.controls = ControlsScreen.Build(canvas, pause.CloseControls);
        pause.mainPanel.SetActive(false);
        pause.confirmPanel.SetActive(false);
        backdrop.GameObject.SetActive(false);

        if (session.DevTools && scene.Engine.Prefs.HasKey(DevOpenScreenKey))
            canvas.AddComponent<DevPauseOpener>(d => { d.pause = pause; d.screen = scene.Engine.Prefs.GetString(DevOpenScreenKey); });
        // Enter straight back to the menu, for a developer going round the play scenes.
        if (session.DevTools) canvas.AddComponent<Game.Menu.ChangeSceneWithReturn>(c => c.scene = SceneNames.MainMenu);
        return pause;
    }

    /// <summary>Drawn like the HUD's other round buttons, with the pause sign; hidden while the menu is up.</summary>
    private static Button BuildPauseButton(GameObject canvas, PauseMenuController pause)
    {
        var button = UiTheme.AddHudButton(canvas, ButtonName, "", ButtonSpot, ButtonSize, UiTheme.Muted, Vector2.One, action: null);
        button.GetComponentInChildren<Text>()!.GameObject.SetActive(false);
        button.HighlightedColor = new Color(1.3f, 1.3f, 1.3f);
        UiTheme.AddIcon(button.GameObject, "Pause Sign", IconNames.Pause, Vector2.Zero, ButtonSize * 0.42f, UiTheme.Ink);
        button.Clicked += pause.Pause;
        return button;
    }

    private static GameObject BuildMain(GameObject canvas, PauseMenuController pause)
    {
        var panel = UiTheme.AddPanel(canvas, MainPanelName, Vector2.Zero, new Vector2(640, 720));
        var body = panel.Transform.GetChild(0).GameObject;
        var focus = SettingsScreen.AddFocus(panel, body);
        // The title and the buttons from the top, the hint at the foot.
        var column = UiTheme.AddPanelColumn(body, 28, stretch: false);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = new UiPadding(40, 40, 45, 20);
        UiTheme.AddTitle(column.GameObject, "Pause Title", "Paused", 64);
        foreach (var (name, color, action) in new (string, Color, Action)[]
        {
            ("Resume", UiTheme.Orange, pause.Resume),
            ("Settings", UiTheme.Muted, pause.OpenSettings),
            ("Controls", UiTheme.Muted, pause.OpenControls),
            ("Main Menu", UiTheme.Muted, pause.MainMenu),
        })
            focus.Add(UiTheme.AddButton(column.GameObject, "Pause " + name, name, new Vector2(440, 96), color, action));
        UiTheme.AddFiller(column.GameObject, "Pause Gap");
        UiTheme.AddLabel(column.GameObject, "Pause Hint", "Esc / Start: resume", new Vector2(560, 40), 26);
        return panel;
    }

    private static GameObject BuildConfirm(GameObject canvas, PauseMenuController pause)
    {
        var panel = UiTheme.AddPanel(canvas, ConfirmPanelName, Vector2.Zero, new Vector2(900, 440));
        var body = panel.Transform.GetChild(0).GameObject;
        var focus = SettingsScreen.AddFocus(panel, body);
        var column = UiTheme.AddPanelColumn(body, 52);
        UiTheme.AddTitle(column.GameObject, "Leave Title", "Leave the match?", 54);
        UiTheme.AddLabel(column.GameObject, "Leave Text", "The match ends here and counts for nothing.", new Vector2(0, 50), 32);
        var buttons = UiTheme.AddButtonRow(column, "Leave Buttons", 96, 60);
        // Stay comes first, so a stray Enter keeps the match.
        focus.Add(UiTheme.AddButton(buttons, "Leave Stay", "Keep playing", new Vector2(340, 96), UiTheme.Orange, () => pause.Pause()));
        focus.Add(UiTheme.AddButton(buttons, "Leave Confirm", "Leave", new Vector2(340, 96), UiTheme.Muted, pause.LeaveToMenu));
        return panel;
    }
}
