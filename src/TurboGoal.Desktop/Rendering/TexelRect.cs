namespace TurboGoal.Desktop.Rendering;

/// <summary>A rectangle of texels, lower bounds inclusive and upper exclusive, origin bottom left as OpenGL has it.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly TexelRect Empty = new(0, 0, 0, 0);

    public static TexelRect Full(int size) => new(0, 0, size, size);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public TexelRect Union(TexelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new TexelRect(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
