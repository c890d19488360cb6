using TurboGoal.Platform.Input;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A one-line text box. A press on it gives it the keyboard focus with the caret at the end; typed
/// characters replace the selection or go in at the caret, up to <see cref="CharacterLimit"/>.
/// Backspace, Delete, Left, Right, Home and End edit and move as usual (with Shift they select; Ctrl+A
/// selects everything). Enter raises <see cref="Submit"/> and ends the edit; so does a press anywhere
/// else, or the field going away. <see cref="EndEdit"/> comes once per edit, with the final text.
/// </summary>
public sealed class InputField : Selectable
{
    private string text = string.Empty;
    private int caret;
    private int anchor;

    public event Action<string>? ValueChanged;
    public event Action<string>? Submit;
    public event Action<string>? EndEdit;

    public int FontSize { get; set; } = 36;
    public Core.Color TextColor { get; set; } = Core.Color.Black;

    /// <summary>Shown (by the desktop) while the field is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            if (!Apply(value)) return;
            ValueChanged?.Invoke(text);
        }
    }

    /// <summary>The caret sits before the character with this index (0..length).</summary>
    public int CaretPosition
    {
        get => caret;
        set { caret = Math.Clamp(value, 0, text.Length); anchor = caret; }
    }

    /// <summary>Where the selection started; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor => anchor;
    public int SelectionStart => Math.Min(anchor, caret);
    public int SelectionEnd => Math.Max(anchor, caret);
    public bool HasSelection => anchor != caret;
    public string SelectedText => text[SelectionStart..SelectionEnd];

    public void SetTextWithoutNotify(string value) => Apply(value);

    public void Select(int start, int end)
    {
        anchor = Math.Clamp(start, 0, text.Length);
        caret = Math.Clamp(end, 0, text.Length);
    }

    public void SelectAll() => Select(0, text.Length);

    /// <summary>Takes the keyboard focus (from any other field, which ends its edit).</summary>
    public void Focus()
    {
        if (!IsInteractive) return;
        Engine.Ui.Focus(this);
    }

    /// <summary>Gives the focus up, ending the edit.</summary>
    public void Unfocus()
    {
        if (IsFocused) Engine.Ui.Focus(null);
    }

    internal void GainFocus()
    {
        IsFocused = true;
        CaretPosition = text.Length;
    }

    internal void LoseFocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        anchor = caret;
        EndEdit?.Invoke(text);
    }

    internal override void OnPointerDown(UiPointer pointer) => Focus();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    /// <summary>Applies this frame's keys and typed characters; called by the UI pass while focused.</summary>
    internal void HandleKeyboard(GameInput input)
    {
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (ctrl && input.GetKeyDown(Key.A)) SelectAll();
        foreach (var c in input.TypedCharacters)
            if (!char.IsControl(c)) Insert(c.ToString());
        if (input.GetKeyDownOrRepeat(Key.Backspace)) DeleteBackward();
        if (input.GetKeyDownOrRepeat(Key.Delete)) DeleteForward();
        if (input.GetKeyDownOrRepeat(Key.Left)) MoveCaret(HasSelection && !shift ? SelectionStart : caret - 1, shift);
        if (input.GetKeyDownOrRepeat(Key.Right)) MoveCaret(HasSelection && !shift ? SelectionEnd : caret + 1, shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(text.Length, shift);
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))
        {
            Submit?.Invoke(text);
            Unfocus();
        }
    }

    /// <summary>Puts <paramref name="typed"/> in place of the selection, cut short at the character limit.</summary>
    public void Insert(string typed)
    {
        var start = SelectionStart;
        var rest = text.Remove(start, SelectionEnd - start);
        if (CharacterLimit > 0) typed = typed[..Math.Min(typed.Length, Math.Max(0, CharacterLimit - rest.Length))];
        if (typed.Length == 0 && start == SelectionEnd) return;
        text = rest.Insert(start, typed);
        caret = anchor = start + typed.Length;
        ValueChanged?.Invoke(text);
    }

    private void DeleteBackward()
    {
        if (!HasSelection && caret == 0) return;
        if (!HasSelection) anchor = caret - 1;
        Insert(string.Empty);
    }

    private void DeleteForward()
    {
        if (!HasSelection && caret == text.Length) return;
        if (!HasSelection) anchor = caret + 1;
        Insert(string.Empty);
    }

    private void MoveCaret(int to, bool extend)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!extend) anchor = caret;
    }

    private bool Apply(string value)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        caret = Math.Min(caret, value.Length);
        anchor = Math.Min(anchor, value.Length);
        if (value == text) return false;
        text = value;
        return true;
    }
}
