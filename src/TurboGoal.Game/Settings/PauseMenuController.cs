using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The pause menu of a play scene. Escape or the pad's Start pauses (time stops, sound falls silent)
/// and shows Resume, Settings, Controls and Main Menu; F1 pauses straight into the controls screen.
/// On a screen, Escape, Start or B go back one step; from the buttons they resume. While paused the
/// HUD's controls are switched off, so the pad's A (also jump) only works the menu.
/// </summary>
public sealed class PauseMenuController : Component
{
    public string menuScene = SceneNames.MainMenu;

    /// <summary>Main Menu asks first (a match in progress is lost).</summary>
    public bool confirmLeave;

    public GameObject? mainPanel;
    public GameObject? confirmPanel;
    public GameObject? backdrop;
    public SettingsScreenParts? settings;
    public ControlsScreenParts? controls;

    /// <summary>The HUD whose controls stop while paused.</summary>
    public GameObject? hud;

    /// <summary>The on-screen button that pauses; shown only while playing.</summary>
    public GameObject? pauseButton;

    private readonly List<Selectable> stopped = new();
    private bool controlsFromPlay;

    public PauseScreen Shown { get; private set; }
    public bool IsPaused => Shown != PauseScreen.None;

    protected override void Update()
    {
        var pause = Input.BackKeyDown || Input.GetPadButtonDown(GamepadButton.Start);
        var back = pause || Input.GetPadButtonDown(GamepadButton.B);
        var help = Input.GetKeyDown(Key.F1);
        switch (Shown)
        {
            case PauseScreen.None:
                if (help) OpenControls(fromPlay: true);
                else if (pause) Pause();
                break;
            case PauseScreen.Main:
                if (help) OpenControls(fromPlay: false);
                else if (back) Resume();
                break;
            case PauseScreen.Settings:
                // Back applies the settings, then returns here through the screen's own callback.
                if (back) settings?.Settings.Back();
                break;
            case PauseScreen.Controls:
                if (controls?.List.IsWaitingForKey == true) break;
                if (back || help) CloseControls();
                break;
            case PauseScreen.ConfirmLeave:
                if (back) Show(PauseScreen.Main);
                break;
        }
    }

    public void Pause()
    {
        if (!IsPaused)
        {
            PauseState.Pause(Engine);
            StopHud();
        }
        Show(PauseScreen.Main);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        Show(PauseScreen.None);
        PauseState.Resume(Engine);
        StartHud();
        settings?.Sound.LoadVolume();
    }

    public void OpenSettings() => Show(PauseScreen.Settings);

    public void OpenControls() => OpenControls(fromPlay: false);

    public void MainMenu()
    {
        if (confirmLeave) Show(PauseScreen.ConfirmLeave);
        else LeaveToMenu();
    }

    /// <summary>Leaves for the menu; the scene load puts time and sound back.</summary>
    public void LeaveToMenu() => Scenes.Load(menuScene);

    /// <summary>Back from the settings screen: the pause buttons again.</summary>
    public void SettingsClosed()
    {
        if (Shown == PauseScreen.Settings) Show(PauseScreen.Main);
    }

    public void CloseControls()
    {
        if (controlsFromPlay) Resume();
        else Show(PauseScreen.Main);
    }

    private void OpenControls(bool fromPlay)
    {
        if (!IsPaused)
        {
            PauseState.Pause(Engine);
            StopHud();
        }
        controlsFromPlay = fromPlay;
        Show(PauseScreen.Controls);
    }

    private void Show(PauseScreen screen)
    {
        Shown = screen;
        pauseButton?.SetActive(screen == PauseScreen.None);
        backdrop?.SetActive(screen != PauseScreen.None);
        mainPanel?.SetActive(screen == PauseScreen.Main);
        confirmPanel?.SetActive(screen == PauseScreen.ConfirmLeave);
        settings?.Panel.SetActive(screen == PauseScreen.Settings);
        controls?.Panel.SetActive(screen == PauseScreen.Controls);
    }

    private void StopHud()
    {
        stopped.Clear();
        if (hud is null) return;
        foreach (var s in hud.GetComponentsInChildren<Selectable>(includeInactive: true))
        {
            if (!s.Interactable) continue;
            s.Interactable = false;
            stopped.Add(s);
        }
    }

    private void StartHud()
    {
        foreach (var s in stopped)
            if (!s.IsDestroyed) s.Interactable = true;
        stopped.Clear();
    }

    protected override void OnDestroy()
    {
        if (IsPaused) PauseState.Resume(Engine);
    }
}
