using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// An axis-aligned rectangle. In reference space (<see cref="RectTransform.ReferenceRect"/>) X, Y is the
/// bottom-left corner with y up; in screen space (<see cref="RectTransform.ScreenRect"/>) it is the
/// top-left corner in pixels with y down.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside, so two widgets that touch share the line between them.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
