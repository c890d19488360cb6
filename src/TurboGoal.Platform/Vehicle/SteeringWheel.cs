using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// An on-screen steering wheel: a touch that drags around the wheel's centre turns it (clockwise is
/// right) up to <see cref="MaxAngle"/> either way; let go, it turns back to the centre at
/// <see cref="ReturnSpeed"/>. <see cref="SteerInput"/> is the turn as -1..1, which the player's
/// controller reads in the steering-wheel input mode. The desktop draws the wheel rotated by <see cref="Angle"/>.
/// </summary>
public sealed class SteeringWheel : Selectable
{
    private float angle;
    private float? lastPointerAngle;
    private bool held;

    /// <summary>Degrees of turn for full lock.</summary>
    public float MaxAngle { get; set; } = 180f;

    /// <summary>Degrees per second back towards the centre while nobody holds it.</summary>
    public float ReturnSpeed { get; set; } = 540f;

    /// <summary>Current turn in degrees, positive clockwise.</summary>
    public float Angle
    {
        get => angle;
        set => angle = Math.Clamp(value, -MaxAngle, MaxAngle);
    }

    public float SteerInput => MaxAngle <= 0f ? 0f : angle / MaxAngle;

    public bool IsHeld => held;

    protected override void OnEnable() => Engine.Vehicles.Register(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        held = false;
        lastPointerAngle = null;
        angle = 0f;
        Engine.Vehicles.Unregister(this);
    }

    protected override void Update()
    {
        if (IsHeld || angle == 0f) return;
        var back = ReturnSpeed * Time.UnscaledDeltaTime;
        angle = MathF.Abs(angle) <= back ? 0f : angle - MathF.Sign(angle) * back;
    }

    internal override void OnPointerDown(UiPointer pointer)
    {
        held = true;
        lastPointerAngle = PointerAngle(pointer);
    }

    internal override void OnPointerDrag(UiPointer pointer)
    {
        if (PointerAngle(pointer) is not { } now) return;
        if (lastPointerAngle is { } before)
        {
            var delta = now - before;
            if (delta > 180f) delta -= 360f;
            if (delta < -180f) delta += 360f;
            // Reference space has y up, so a clockwise drag lowers the polar angle.
            Angle = angle - delta;
        }
        lastPointerAngle = now;
    }

    internal override void OnPointerUp(UiPointer pointer, bool cancelled)
    {
        held = false;
        lastPointerAngle = null;
    }

    private float? PointerAngle(UiPointer pointer)
    {
        if (RectTransform is not { } rt) return null;
        var offset = pointer.ReferencePosition - rt.ReferenceRect.Center;
        // Too close to the centre the angle jumps about: hold the last one.
        if (offset.LengthSquared() < 1f) return lastPointerAngle;
        return MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
    }
}
