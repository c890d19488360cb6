using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A choice of one option from a list. A click opens the list, drawn over everything in item rows
/// below the dropdown (above it when there is no room below); clicking a row picks it and closes the
/// list, a press anywhere else just closes it.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int value;

    public List<string> Options { get; } = new();
    public event Action<int>? ValueChanged;

    /// <summary>A label that shows the chosen option; kept up to date when set.</summary>
    public Text? Caption { get; set; }

    /// <summary>Height of one row of the open list in reference units; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>The chosen option's index, kept inside the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set
        {
            if (!Apply(value)) return;
            ValueChanged?.Invoke(this.value);
        }
    }

    public string CaptionText => value < Options.Count ? Options[value] : string.Empty;

    public void SetValueWithoutNotify(int newValue) => Apply(newValue);

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (Caption is not null) Caption.Value = CaptionText;
    }

    public void Show()
    {
        if (IsOpen || !IsInteractive) return;
        IsOpen = true;
        Engine.Ui.DropdownOpened(this);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Engine.Ui.DropdownClosed(this);
    }

    /// <summary>Row <paramref name="index"/> of the open list in reference units.</summary>
    public UiRect GetItemReferenceRect(int index)
    {
        var own = RectTransform?.ReferenceRect ?? default;
        var h = ItemHeight > 0f ? ItemHeight : own.Height;
        var below = own.Y - Options.Count * h >= 0f;
        return below
            ? new UiRect(own.X, own.Y - (index + 1) * h, own.Width, h)
            : new UiRect(own.X, own.Y + own.Height + index * h, own.Width, h);
    }

    public UiRect GetItemScreenRect(int index)
    {
        var rect = GetItemReferenceRect(index);
        return RectTransform?.Canvas is { } canvas ? canvas.ReferenceToScreen(rect) : rect;
    }

    /// <summary>The row of the open list under a reference-space point, or -1.</summary>
    public int ItemAt(Vector2 referencePoint)
    {
        if (!IsOpen) return -1;
        for (var i = 0; i < Options.Count; i++)
            if (GetItemReferenceRect(i).Contains(referencePoint)) return i;
        return -1;
    }

    internal override void OnPointerClick(UiPointer pointer)
    {
        if (IsOpen) Hide();
        else Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private bool Apply(int newValue)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);
        var changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        return changed;
    }
}
