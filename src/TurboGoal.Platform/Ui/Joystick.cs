using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// An on-screen stick. A touch (or the mouse) pressed on it pulls the input towards the pointer: the
/// offset from the stick's centre divided by its radius (half the smaller side), kept inside the unit
/// circle, so the rim gives full deflection. Inputs shorter than <see cref="DeadZone"/> read as zero.
/// Lifting the touch re-centres the stick. <see cref="Handle"/>, when set, is moved to show the input.
/// </summary>
public sealed class Joystick : Selectable
{
    private Vector2 input;
    private float deadZone;
    private float handleRange = 1f;

    /// <summary>The raw input in the unit circle, before the dead zone; setting it moves the handle.</summary>
    public Vector2 InputVector
    {
        get => input;
        set
        {
            input = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
            PlaceHandle();
        }
    }

    /// <summary>The input with the dead zone applied, each component in -1..1.</summary>
    public Vector2 Direction => input.Length() < deadZone ? Vector2.Zero : input;
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    /// <summary>Input length below which the stick reads zero, 0..1.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far the handle travels at full input, as a fraction of the radius.</summary>
    public float HandleRange
    {
        get => handleRange;
        set { handleRange = Math.Max(0f, value); PlaceHandle(); }
    }

    public RectTransform? Handle { get; set; }

    /// <summary>The handle's offset from the centre in reference units, for drawing without a handle object.</summary>
    public Vector2 HandlePosition => input * Radius * handleRange;

    /// <summary>Half the smaller side of the stick's rectangle, in reference units.</summary>
    public float Radius
    {
        get
        {
            if (RectTransform is not { } rt) return 0f;
            var size = rt.ReferenceRect.Size;
            return MathF.Max(0f, MathF.Min(size.X, size.Y) * 0.5f);
        }
    }

    public void ReCenter() => InputVector = Vector2.Zero;

    internal override void OnPointerDown(UiPointer pointer) => Follow(pointer);
    internal override void OnPointerDrag(UiPointer pointer) => Follow(pointer);
    internal override void OnPointerUp(UiPointer pointer, bool cancelled) => ReCenter();

    protected override void OnDisable()
    {
        base.OnDisable();
        ReCenter();
    }

    private void Follow(UiPointer pointer)
    {
        if (RectTransform is not { } rt) return;
        var radius = Radius;
        if (radius <= 0f) return;
        InputVector = (pointer.ReferencePosition - rt.ReferenceRect.Center) / radius;
    }

    private void PlaceHandle()
    {
        if (Handle is not null) Handle.AnchoredPosition = HandlePosition;
    }
}
