namespace TurboGoal.Desktop.Window;

/// <summary>One display's place on the desktop and its size, in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
