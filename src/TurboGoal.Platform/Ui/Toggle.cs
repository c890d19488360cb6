/*
 * Sends clicks and code changes through one state change, which updates the checkmark and has the
 * group turn its other toggles off before this toggle's listeners are called.
 */
namespace TurboGoal.Platform.Ui;

/// <summary>An on/off switch that flips on click. <see cref="Checkmark"/>, when set, is enabled exactly while the toggle is on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (!Apply(value)) return;
            ValueChanged?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            // A toggle that joins while on wins: members already on go off.
            if (isOn) group?.TurnOthersOff(this);
        }
    }

    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            if (checkmark is not null) checkmark.Enabled = isOn;
        }
    }

    /// <summary>
    /// Silences only this toggle; group members it turns off go through IsOn and still raise
    /// ValueChanged.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Apply(value);

    internal override void OnPointerClick(UiPointer pointer)
    {
        // Holds back clicks only: setting IsOn to false in code can still leave the group with
        // none on.
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    private bool Apply(bool value)
    {
        if (isOn == value) return false;
        isOn = value;
        if (checkmark is not null) checkmark.Enabled = value;
        if (value) group?.TurnOthersOff(this);
        return true;
    }
}
