using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The named icons, drawn as simple vector shapes fitted to a square in the widget's rectangle.
/// Drawn with face culling off, so a triangle's winding does not matter.
/// </summary>
internal static class UiIcons
{
    public static void Draw(string name, Rectangle rect, Color color)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var h = size * 0.5f;
        var line = MathF.Max(1.5f, size * 0.1f);
        switch (name.ToLowerInvariant())
        {
            case "play":
                Raylib.DrawTriangle(c + new Vector2(-h * 0.6f, -h * 0.8f), c + new Vector2(-h * 0.6f, h * 0.8f), c + new Vector2(h * 0.8f, 0f), color);
                break;
            case "pause":
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.6f, c.Y - h * 0.75f, h * 0.4f, h * 1.5f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X + h * 0.2f, c.Y - h * 0.75f, h * 0.4f, h * 1.5f), color);
                break;
            case "gear":
            case "settings":
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    Raylib.DrawLineEx(c, c + d * h * 0.92f, h * 0.36f, color);
                }
                Raylib.DrawCircleV(c, h * 0.68f, color);
                Raylib.DrawCircleV(c, h * 0.28f, Hole(color));
                break;
            case "lock":
                Raylib.DrawRing(c - new Vector2(0f, h * 0.2f), h * 0.32f, h * 0.32f + line, 180f, 360f, 16, color);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.32f - line * 0.5f, -h * 0.2f), c + new Vector2(-h * 0.32f - line * 0.5f, h * 0.05f), line, color);
                Raylib.DrawLineEx(c + new Vector2(h * 0.32f + line * 0.5f, -h * 0.2f), c + new Vector2(h * 0.32f + line * 0.5f, h * 0.05f), line, color);
                Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.6f, c.Y, h * 1.2f, h * 0.85f), 0.25f, 6, color);
                break;
            case "star":
                Star(c, h, color);
                break;
            case "close":
            case "x":
                Raylib.DrawLineEx(c - new Vector2(h * 0.7f), c + new Vector2(h * 0.7f), line * 1.4f, color);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.7f, h * 0.7f), c + new Vector2(h * 0.7f, -h * 0.7f), line * 1.4f, color);
                break;
            case "check":
                Raylib.DrawLineEx(c + new Vector2(-h * 0.7f, 0f), c + new Vector2(-h * 0.2f, h * 0.5f), line * 1.4f, color);
                Raylib.DrawLineEx(c + new Vector2(-h * 0.2f, h * 0.5f), c + new Vector2(h * 0.75f, -h * 0.6f), line * 1.4f, color);
                break;
            case "back":
            case "left":
                Arrow(c, h, -1f, line, color);
                break;
            case "next":
            case "right":
                Arrow(c, h, 1f, line, color);
                break;
            case "plus":
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.7f, c.Y - line * 0.7f, h * 1.4f, line * 1.4f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - line * 0.7f, c.Y - h * 0.7f, line * 1.4f, h * 1.4f), color);
                break;
            case "minus":
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.7f, c.Y - line * 0.7f, h * 1.4f, line * 1.4f), color);
                break;
            case "coin":
                Raylib.DrawCircleV(c, h * 0.9f, color);
                Raylib.DrawRing(c, h * 0.55f, h * 0.55f + line * 0.8f, 0f, 360f, 24, Hole(color));
                break;
            case "trophy":
                Raylib.DrawCircleSector(c - new Vector2(0f, h * 0.35f), h * 0.6f, 0f, 180f, 16, color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.6f, c.Y - h * 0.75f, h * 1.2f, h * 0.4f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - line * 0.6f, c.Y + h * 0.2f, line * 1.2f, h * 0.4f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.45f, c.Y + h * 0.6f, h * 0.9f, h * 0.2f), color);
                break;
            case "home":
                Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.85f), c + new Vector2(-h * 0.85f, -h * 0.05f), c + new Vector2(h * 0.85f, -h * 0.05f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.55f, c.Y - h * 0.1f, h * 1.1f, h * 0.85f), color);
                break;
            case "sound":
            case "music":
                Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.75f, c.Y - h * 0.25f, h * 0.4f, h * 0.5f), color);
                Raylib.DrawTriangle(c + new Vector2(-h * 0.4f, -h * 0.25f), c + new Vector2(0.05f * h, -h * 0.7f), c + new Vector2(-h * 0.4f, h * 0.25f), color);
                Raylib.DrawTriangle(c + new Vector2(-h * 0.4f, h * 0.25f), c + new Vector2(0.05f * h, -h * 0.7f), c + new Vector2(0.05f * h, h * 0.7f), color);
                Raylib.DrawRing(c + new Vector2(0.1f * h, 0f), h * 0.35f, h * 0.35f + line * 0.7f, -50f, 50f, 10, color);
                Raylib.DrawRing(c + new Vector2(0.1f * h, 0f), h * 0.62f, h * 0.62f + line * 0.7f, -50f, 50f, 10, color);
                break;
            default:
                Raylib.DrawRing(c, h * 0.7f, h * 0.7f + line, 0f, 360f, 24, color);
                break;
        }
    }

    private static Color Hole(Color color) => new((byte)(color.R / 3), (byte)(color.G / 3), (byte)(color.B / 3), color.A);

    private static void Arrow(Vector2 c, float h, float side, float line, Color color)
    {
        Raylib.DrawLineEx(c + new Vector2(-h * 0.7f * side, 0f), c + new Vector2(h * 0.7f * side, 0f), line * 1.4f, color);
        var tip = c + new Vector2(-h * 0.7f * side, 0f);
        var a = c + new Vector2(-h * 0.05f * side, -h * 0.6f);
        var b = c + new Vector2(-h * 0.05f * side, h * 0.6f);
        Raylib.DrawTriangle(tip, a, b, color);
    }

    private static void Star(Vector2 c, float h, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? h * 0.95f : h * 0.4f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        for (var i = 0; i < 10; i++)
            Raylib.DrawTriangle(c, points[(i + 1) % 10], points[i], color);
    }
}
