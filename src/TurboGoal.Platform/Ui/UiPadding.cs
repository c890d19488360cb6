namespace TurboGoal.Platform.Ui;

/// <summary>Space kept clear inside a container's edges, in reference units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float value) => new(value, value, value, value);

    public static UiPadding Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
