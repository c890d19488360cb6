namespace TurboGoal.Platform.Ui;

/// <summary>
/// A bar with a value between a minimum and a maximum; the value is always kept inside them. Pressing
/// or dragging on the bar sets the value from where the pointer is along <see cref="Direction"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public bool WholeNumbers { get; set; }

    /// <summary>Colours of the filled part and of the handle; the bar itself is the image on the same object.</summary>
    public Core.Color FillColor { get; set; } = new(0.2f, 0.6f, 1f);
    public Core.Color HandleColor { get; set; } = Core.Color.White;
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
            if (WholeNumbers) clamped = MathF.Round(clamped);
            if (clamped == this.value) return;
            this.value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Where the value sits between minimum and maximum, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        var handlers = ValueChanged;
        ValueChanged = null;
        Value = newValue;
        ValueChanged = handlers;
    }

    internal override void OnPointerDown(UiPointer pointer) => SetFromPointer(pointer);
    internal override void OnPointerDrag(UiPointer pointer) => SetFromPointer(pointer);

    private void SetFromPointer(UiPointer pointer)
    {
        if (RectTransform is not { } rt) return;
        var rect = rt.ReferenceRect;
        var p = pointer.ReferencePosition;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => 1f - (p.X - rect.X) / rect.Width,
            SliderDirection.BottomToTop => (p.Y - rect.Y) / rect.Height,
            _ => 1f - (p.Y - rect.Y) / rect.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = t;
    }
}
