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
            case "car":
                Car(c, h, color);
                break;
            case "wheel":
                Wheel(c, h, line, color);
                break;
            case "prop":
                Prop(c, h, color);
                break;
            case "decal":
                Decal(c, h, color);
                break;
            case "boost":
                Flame(c, h, color);
                break;
            default:
                Raylib.DrawRing(c, h * 0.7f, h * 0.7f + line, 0f, 360f, 24, color);
                break;
        }
    }

    private static Color Hole(Color color) => new((byte)(color.R / 3), (byte)(color.G / 3), (byte)(color.B / 3), color.A);

    private static Color Light(Color color) => new((byte)((color.R + 255) / 2), (byte)((color.G + 255) / 2), (byte)((color.B + 255) / 2), color.A);

    /// <summary>The details' colour: darker than the item's, or lighter when the item is nearly black, so they always show.</summary>
    private static Color Detail(Color color) => color.R + color.G + color.B < 150 ? Light(color) : Hole(color);

    /// <summary>A car side-on: body, cabin with a window, two dark wheels with hubs in the body's colour.</summary>
    private static void Car(Vector2 c, float h, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.92f, c.Y - h * 0.12f, h * 1.84f, h * 0.5f), 0.45f, 6, color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.55f, -h * 0.1f), c + new Vector2(-h * 0.2f, -h * 0.55f), c + new Vector2(-h * 0.2f, -h * 0.1f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.21f, c.Y - h * 0.55f, h * 0.5f, h * 0.46f), color);
        Raylib.DrawTriangle(c + new Vector2(h * 0.28f, -h * 0.55f), c + new Vector2(h * 0.62f, -h * 0.1f), c + new Vector2(h * 0.28f, -h * 0.1f), color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.36f, -h * 0.16f), c + new Vector2(-h * 0.14f, -h * 0.45f), c + new Vector2(-h * 0.14f, -h * 0.16f), Detail(color));
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.08f, c.Y - h * 0.45f, h * 0.3f, h * 0.29f), Detail(color));
        foreach (var x in new[] { -0.5f, 0.52f })
        {
            Raylib.DrawCircleV(c + new Vector2(h * x, h * 0.4f), h * 0.27f, Detail(color));
            Raylib.DrawCircleV(c + new Vector2(h * x, h * 0.4f), h * 0.11f, Light(color));
        }
    }

    /// <summary>A wheel face-on: dark tyre, rim in the wheel's colour, five spokes and a hub.</summary>
    private static void Wheel(Vector2 c, float h, float line, Color color)
    {
        Raylib.DrawCircleV(c, h * 0.92f, Detail(color));
        Raylib.DrawCircleV(c, h * 0.62f, color);
        Raylib.DrawCircleV(c, h * 0.46f, Detail(color));
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI * 2f / 5f;
            Raylib.DrawLineEx(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.5f, line * 1.1f, color);
        }
        Raylib.DrawCircleV(c, h * 0.16f, Light(color));
    }

    /// <summary>A roof prop: a dark roof line with a cone and a ball on top, in the prop's colour.</summary>
    private static void Prop(Vector2 c, float h, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.85f, c.Y + h * 0.5f, h * 1.7f, h * 0.32f), 0.6f, 6, Detail(color));
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.55f), c + new Vector2(-h * 0.5f, h * 0.52f), c + new Vector2(h * 0.5f, h * 0.52f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.36f, c.Y + h * 0.12f, h * 0.72f, h * 0.14f), Light(color));
        Raylib.DrawCircleV(c + new Vector2(0f, -h * 0.66f), h * 0.2f, Light(color));
    }

    /// <summary>A decal: a rounded sticker in the decal's colour with a lightning bolt cut out of it.</summary>
    private static void Decal(Vector2 c, float h, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.85f, c.Y - h * 0.85f, h * 1.7f, h * 1.7f), 0.3f, 8, color);
        var bolt = Detail(color);
        Raylib.DrawTriangle(c + new Vector2(h * 0.2f, -h * 0.7f), c + new Vector2(-h * 0.45f, h * 0.1f), c + new Vector2(h * 0.05f, h * 0.1f), bolt);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.05f, -h * 0.1f), c + new Vector2(-h * 0.2f, h * 0.7f), c + new Vector2(h * 0.45f, -h * 0.1f), bolt);
    }

    /// <summary>A boost flame: an outer flame in the trail's colour around a lighter core.</summary>
    private static void Flame(Vector2 c, float h, Color color)
    {
        Raylib.DrawCircleV(c + new Vector2(0f, h * 0.35f), h * 0.55f, color);
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.95f), c + new Vector2(-h * 0.53f, h * 0.22f), c + new Vector2(h * 0.53f, h * 0.22f), color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.45f, -h * 0.5f), c + new Vector2(-h * 0.55f, h * 0.3f), c + new Vector2(-h * 0.1f, h * 0.1f), color);
        Raylib.DrawCircleV(c + new Vector2(0f, h * 0.48f), h * 0.3f, Light(color));
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.3f), c + new Vector2(-h * 0.28f, h * 0.42f), c + new Vector2(h * 0.28f, h * 0.42f), Light(color));
    }

    private static void Arrow(Vector2 c, float h, float side, float line, Color color)
    {
        Raylib.DrawLineEx(c + new Vector2(-h * 0.7f * side, 0f), c + new Vector2(h * 0.7f * side, 0f), line * 1.4f, color);
        // The head at the end the arrow points to (+1 right); Raylib fills only counter-clockwise corners.
        var tip = c + new Vector2(h * 0.7f * side, 0f);
        var a = c + new Vector2(h * 0.05f * side, -h * 0.6f);
        var b = c + new Vector2(h * 0.05f * side, h * 0.6f);
        if (side > 0) Raylib.DrawTriangle(tip, b, a, color);
        else Raylib.DrawTriangle(tip, a, b, color);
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
