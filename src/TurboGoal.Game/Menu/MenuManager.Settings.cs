/*
 * Links the menu's optional settings widgets to stored preferences in both directions.
 * WakeSettings, run from Awake, fills the widgets from the preferences, and StartSettings, run
 * from Start, attaches the handlers that store later edits. Values put in by code use the silent
 * setters, so filling a widget does not count as a player's edit. A widget left null is skipped.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>The menu's own settings widgets: master volume, quality, the name field and the control toggles.</summary>
public sealed partial class MenuManager
{
    public TrackReadouts trackReadouts = new();

    public Slider? masterVolume;
    public Dropdown? graphicLevel;
    public InputField? playerName;
    public Toggle? mobileTouchSteer, mobileTiltSteer, mobileAutoAcceleration;
    public bool applyExpensiveGraphicChanges;

    public void SetMasterVolFromSlider()
    {
        if (masterVolume is null) return;
        PrefKeys.MasterVolume.Set(Prefs, masterVolume.Value);
        // The call passes no volume, so the preference is written first; without a SoundPlayer
        // only the preference changes.
        FindObjectOfType<SoundPlayer>()?.ApplyMasterVolume();
    }

    public void GetGrahicLevelFromDropdown()
    {
        if (graphicLevel is not null) SetGraphicsQuality(graphicLevel.Value);
    }

    /// <summary>Stores a quality level under both quality keys, so the menu and the settings screen never disagree, and applies it.</summary>
    public void SetGraphicsQuality(int level)
    {
        GraphicsQuality.Store(Prefs, level);
        GraphicsQuality.Apply(Scene);
    }

    public void SetPlayerNameFromInputField()
    {
        if (playerName is not null) PrefKeys.PlayerName.Set(Prefs, PlayerName.Clean(playerName.Text));
    }

    /// <summary>
    /// The argument is not read: a call selects touch whatever b holds, so pressing the active
    /// toggle cannot leave both off.
    /// </summary>
    public void ToggleTouchControl(bool b)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(true);
        mobileTiltSteer?.SetIsOnWithoutNotify(false);
        PrefKeys.MobileControlType.Set(Prefs, "Touch");
    }

    public void ToggleTiltControl(bool b)
    {
        mobileTouchSteer?.SetIsOnWithoutNotify(false);
        mobileTiltSteer?.SetIsOnWithoutNotify(true);
        PrefKeys.MobileControlType.Set(Prefs, "Tilt");
    }

    /// <summary>
    /// Stored as text; WakeSettings compares with exactly "True", so anything else shows as off.
    /// </summary>
    public void ToggleAutoAccel()
    {
        if (mobileAutoAcceleration is not null) PrefKeys.AutoAcceleration.Set(Prefs, mobileAutoAcceleration.IsOn ? "True" : "False");
    }

    private void WakeSettings()
    {
        if (masterVolume is not null) masterVolume.SetValueWithoutNotify(PrefKeys.MasterVolume.Get(Prefs));
        // Both quality keys hold one choice; the settings screen's is the one read.
        if (PrefKeys.GraphicLevel.Exists(Prefs) || PrefKeys.Quality.Exists(Prefs)) GraphicsQuality.Apply(Scene);
        // Cleaned on reading too, but the cleaned name is only shown, not written back.
        if (playerName is not null && PrefKeys.PlayerName.TryGet(Prefs, out var name)) playerName.SetTextWithoutNotify(PlayerName.Clean(name));
        mobileAutoAcceleration?.SetIsOnWithoutNotify(PrefKeys.AutoAcceleration.Get(Prefs) == "True");
        // A stored value other than "Touch" or "Tilt" leaves both toggles off.
        var control = PrefKeys.MobileControlType.Get(Prefs);
        mobileTouchSteer?.SetIsOnWithoutNotify(control == "Touch");
        mobileTiltSteer?.SetIsOnWithoutNotify(control == "Tilt");
    }

    private void StartSettings()
    {
        if (masterVolume is not null) masterVolume.ValueChanged += _ => SetMasterVolFromSlider();
        if (playerName is not null) playerName.EndEdit += _ => SetPlayerNameFromInputField();
        if (graphicLevel is not null)
        {
            graphicLevel.ValueChanged += _ => GetGrahicLevelFromDropdown();
            // Shows the level in force after WakeSettings, silently, so that opening the menu does
            // not store it as a choice.
            graphicLevel.SetValueWithoutNotify(Engine.Quality.Level);
        }
        if (mobileAutoAcceleration is not null) mobileAutoAcceleration.ValueChanged += _ => ToggleAutoAccel();
    }
}
