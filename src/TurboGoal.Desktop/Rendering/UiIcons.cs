/*
 * Turns an icon's name into a drawing made of Raylib shapes. Draw fits a square into the widget's
 * rectangle, works out a centre, half-size and line thickness from it, and hands them to the
 * delegate that Find takes from the table, or to the ring from Unknown. The shapes place their
 * corners as fractions of the half-size, so an icon scales with its widget. Later shapes paint
 * over earlier ones, so the order of calls inside a drawing matters. Hole, Light and Detail derive
 * the secondary shades from the one colour passed in. UiRenderer calls Draw while face culling is
 * off, which the triangles here rely on.
 */
using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using Color = Raylib_cs.Color;

namespace TurboGoal.Desktop.Rendering;

/// <summary>Draws one icon around a centre <paramref name="c"/>, half its size <paramref name="h"/> across, with lines <paramref name="line"/> thick.</summary>
internal delegate void IconDrawing(Vector2 c, float h, float line, Color color);

/// <summary>
/// The named icons, drawn as simple vector shapes fitted to a square in the widget's rectangle.
/// Drawn with face culling off, so a triangle's winding does not matter.
/// </summary>
internal static class UiIcons
{
    /// <summary>
    /// Names match in any case because of the comparer. Methods with the delegate's own signature
    /// go in directly; the lambdas drop the thickness a shape does not use, or fix the arrow's
    /// side. A new icon needs an entry here, else it draws as the ring.
    /// </summary>
    private static readonly Dictionary<string, IconDrawing> Drawings = new(StringComparer.OrdinalIgnoreCase)
    {
        [IconNames.Play] = Play,
        [IconNames.Pause] = Pause,
        [IconNames.Gear] = Gear,
        [IconNames.Lock] = Lock,
        [IconNames.Star] = (c, h, _, color) => Star(c, h, color),
        [IconNames.Close] = Close,
        [IconNames.Check] = Check,
        [IconNames.Back] = (c, h, line, color) => Arrow(c, h, -1f, line, color),
        [IconNames.Next] = (c, h, line, color) => Arrow(c, h, 1f, line, color),
        [IconNames.Plus] = Plus,
        [IconNames.Minus] = Minus,
        [IconNames.Coin] = Coin,
        [IconNames.Trophy] = Trophy,
        [IconNames.Home] = Home,
        [IconNames.Sound] = Sound,
        [IconNames.Car] = (c, h, _, color) => Car(c, h, color),
        [IconNames.Wheel] = Wheel,
        [IconNames.Prop] = (c, h, _, color) => Prop(c, h, color),
        [IconNames.Decal] = (c, h, _, color) => Decal(c, h, color),
        [IconNames.Boost] = (c, h, _, color) => Flame(c, h, color),
    };

    /// <summary>The drawing for <paramref name="name"/> in any case; null for a name the desktop does not know.</summary>
    public static IconDrawing? Find(string name) => Drawings.GetValueOrDefault(name);

    /// <summary>Draws the named icon; a name with no drawing shows as a ring and is named once in <paramref name="log"/>.</summary>
    public static void Draw(string name, Rectangle rect, Color color, DebugLog log)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var h = size * 0.5f;
        // A tenth of the size, which is 0.2h, but at least 1.5 pixels so small icons keep visible
        // strokes; the minimum takes over below 15 pixels.
        var line = MathF.Max(1.5f, size * 0.1f);
        (Find(name) ?? Unknown(name, log))(c, h, line, color);
    }

    /// <summary>The ring that stands in for an unknown name, after a line in the log the first time the name is met.</summary>
    internal static IconDrawing Unknown(string name, DebugLog log)
    {
        // This runs on each draw of an unknown icon, so the warning goes through WarningOnce with
        // a key holding the name; two different unknown names are reported separately.
        log.WarningOnce("icon:" + name, $"No icon is named '{name}' (see IconNames): it is drawn as a ring.");
        return Ring;
    }

    /// <summary>
    /// With line at 0.2h the band runs from 0.7h to 0.9h, inside the icon's square.
    /// </summary>
    private static void Ring(Vector2 c, float h, float line, Color color) =>
        Raylib.DrawRing(c, h * 0.7f, h * 0.7f + line, 0f, 360f, 24, color);

    /// <summary>
    /// The box around the triangle runs from -0.6h to 0.8h, a little right of centre, as its weight
    /// lies on the left. The thickness is unused and taken only to match IconDrawing.
    /// </summary>
    private static void Play(Vector2 c, float h, float line, Color color) =>
        Raylib.DrawTriangle(c + new Vector2(-h * 0.6f, -h * 0.8f), c + new Vector2(-h * 0.6f, h * 0.8f), c + new Vector2(h * 0.8f, 0f), color);

    private static void Pause(Vector2 c, float h, float line, Color color)
    {
        // Bars and gap are each 0.4h wide: -0.6h to -0.2h, then 0.2h to 0.6h.
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.6f, c.Y - h * 0.75f, h * 0.4f, h * 1.5f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X + h * 0.2f, c.Y - h * 0.75f, h * 0.4f, h * 1.5f), color);
    }

    private static void Gear(Vector2 c, float h, float line, Color color)
    {
        // Eight thick spokes, 45 degrees apart, start at the centre. The disc drawn after them
        // hides all but the outer 0.24h (0.92h less 0.68h), which is left as teeth.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(c, c + d * h * 0.92f, h * 0.36f, color);
        }
        Raylib.DrawCircleV(c, h * 0.68f, color);
        // The hole is painted in a darker shade, not cut out, so what lies behind the icon does
        // not show through it. It must come after the disc.
        Raylib.DrawCircleV(c, h * 0.28f, Hole(color));
    }

    private static void Lock(Vector2 c, float h, float line, Color color)
    {
        // Y grows downwards, so 180 to 360 degrees is the upper half: the bow of the shackle.
        Raylib.DrawRing(c - new Vector2(0f, h * 0.2f), h * 0.32f, h * 0.32f + line, 180f, 360f, 16, color);
        // The legs continue the bow's two ends. Its band spans 0.32h to 0.32h + line, so a leg
        // centred at 0.32h + line / 2 lines up with it. They end at 0.05h, just below the body's
        // top edge, so no gap shows.
        Raylib.DrawLineEx(c + new Vector2(-h * 0.32f - line * 0.5f, -h * 0.2f), c + new Vector2(-h * 0.32f - line * 0.5f, h * 0.05f), line, color);
        Raylib.DrawLineEx(c + new Vector2(h * 0.32f + line * 0.5f, -h * 0.2f), c + new Vector2(h * 0.32f + line * 0.5f, h * 0.05f), line, color);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.6f, c.Y, h * 1.2f, h * 0.85f), 0.25f, 6, color);
    }

    private static void Close(Vector2 c, float h, float line, Color color)
    {
        // Two diagonals of the same square, 1.4 times the usual thickness; at line = 0.2h that is
        // 0.28h.
        Raylib.DrawLineEx(c - new Vector2(h * 0.7f), c + new Vector2(h * 0.7f), line * 1.4f, color);
        Raylib.DrawLineEx(c + new Vector2(-h * 0.7f, h * 0.7f), c + new Vector2(h * 0.7f, -h * 0.7f), line * 1.4f, color);
    }

    private static void Check(Vector2 c, float h, float line, Color color)
    {
        // Both strokes share the point (-0.2h, 0.5h), the tick's lowest corner; move it in both
        // calls or the tick comes apart.
        Raylib.DrawLineEx(c + new Vector2(-h * 0.7f, 0f), c + new Vector2(-h * 0.2f, h * 0.5f), line * 1.4f, color);
        Raylib.DrawLineEx(c + new Vector2(-h * 0.2f, h * 0.5f), c + new Vector2(h * 0.75f, -h * 0.6f), line * 1.4f, color);
    }

    private static void Plus(Vector2 c, float h, float line, Color color)
    {
        // Starting 0.7 of a line before the centre and measuring 1.4 lines across keeps each bar
        // centred.
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.7f, c.Y - line * 0.7f, h * 1.4f, line * 1.4f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - line * 0.7f, c.Y - h * 0.7f, line * 1.4f, h * 1.4f), color);
    }

    /// <summary>
    /// The same bar as the horizontal one in Plus, so the two signs match when shown side by side.
    /// </summary>
    private static void Minus(Vector2 c, float h, float line, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.7f, c.Y - line * 0.7f, h * 1.4f, line * 1.4f), color);

    private static void Coin(Vector2 c, float h, float line, Color color)
    {
        Raylib.DrawCircleV(c, h * 0.9f, color);
        // At line = 0.2h the dark ring covers 0.55h to 0.71h, leaving a rim of the coin's colour
        // out to 0.9h.
        Raylib.DrawRing(c, h * 0.55f, h * 0.55f + line * 0.8f, 0f, 360f, 24, Hole(color));
    }

    private static void Trophy(Vector2 c, float h, float line, Color color)
    {
        // From 0 to 180 degrees is the lower half of the disc, so the bowl's flat side is up at
        // -0.35h. The rectangle below ends at that height and is as wide as the bowl, 1.2h, which
        // makes them one cup.
        Raylib.DrawCircleSector(c - new Vector2(0f, h * 0.35f), h * 0.6f, 0f, 180f, 16, color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.6f, c.Y - h * 0.75f, h * 1.2f, h * 0.4f), color);
        // The stem starts at 0.2h, inside the bowl, whose bottom is at 0.25h, and ends at 0.6h
        // where the foot begins.
        Raylib.DrawRectangleRec(new Rectangle(c.X - line * 0.6f, c.Y + h * 0.2f, line * 1.2f, h * 0.4f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.45f, c.Y + h * 0.6f, h * 0.9f, h * 0.2f), color);
    }

    private static void Home(Vector2 c, float h, float line, Color color)
    {
        // The roof reaches down to -0.05h and the walls start at -0.1h, so they overlap without a
        // seam; the eaves stand out 0.3h on each side.
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.85f), c + new Vector2(-h * 0.85f, -h * 0.05f), c + new Vector2(h * 0.85f, -h * 0.05f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.55f, c.Y - h * 0.1f, h * 1.1f, h * 0.85f), color);
    }

    private static void Sound(Vector2 c, float h, float line, Color color)
    {
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.75f, c.Y - h * 0.25f, h * 0.4f, h * 0.5f), color);
        // The speaker's cone is a four-sided shape split into two triangles along a shared
        // diagonal. It starts at -0.4h, within the box that ends at -0.35h.
        Raylib.DrawTriangle(c + new Vector2(-h * 0.4f, -h * 0.25f), c + new Vector2(0.05f * h, -h * 0.7f), c + new Vector2(-h * 0.4f, h * 0.25f), color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.4f, h * 0.25f), c + new Vector2(0.05f * h, -h * 0.7f), c + new Vector2(0.05f * h, h * 0.7f), color);
        // Angle 0 points right, so -50 to 50 degrees opens the two sound waves away from the cone.
        Raylib.DrawRing(c + new Vector2(0.1f * h, 0f), h * 0.35f, h * 0.35f + line * 0.7f, -50f, 50f, 10, color);
        Raylib.DrawRing(c + new Vector2(0.1f * h, 0f), h * 0.62f, h * 0.62f + line * 0.7f, -50f, 50f, 10, color);
    }

    /// <summary>
    /// A third of each channel, rounded down (255 gives 85, 100 gives 33). Alpha is kept, so the
    /// detail fades with the icon.
    /// </summary>
    private static Color Hole(Color color) => new((byte)(color.R / 3), (byte)(color.G / 3), (byte)(color.B / 3), color.A);

    /// <summary>
    /// Halfway to white: 100 becomes 177 and 0 becomes 127. The sum is made in int, so it cannot
    /// overflow a byte before the halving.
    /// </summary>
    private static Color Light(Color color) => new((byte)((color.R + 255) / 2), (byte)((color.G + 255) / 2), (byte)((color.B + 255) / 2), color.A);

    /// <summary>The details' colour: darker than the item's, or lighter when the item is nearly black, so they always show.</summary>
    private static Color Detail(Color color) => color.R + color.G + color.B < 150 ? Light(color) : Hole(color);

    /// <summary>A car side-on: body, cabin with a window, two dark wheels with hubs in the body's colour.</summary>
    private static void Car(Vector2 c, float h, Color color)
    {
        // Body first, then the cabin as a slope, a block and another slope. The pieces overlap by
        // 0.01h to 0.03h, so no background shows between them.
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.92f, c.Y - h * 0.12f, h * 1.84f, h * 0.5f), 0.45f, 6, color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.55f, -h * 0.1f), c + new Vector2(-h * 0.2f, -h * 0.55f), c + new Vector2(-h * 0.2f, -h * 0.1f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.21f, c.Y - h * 0.55f, h * 0.5f, h * 0.46f), color);
        Raylib.DrawTriangle(c + new Vector2(h * 0.28f, -h * 0.55f), c + new Vector2(h * 0.62f, -h * 0.1f), c + new Vector2(h * 0.28f, -h * 0.1f), color);
        // The window has two panes; the strip between -0.14h and -0.08h stays unpainted and reads
        // as a pillar.
        Raylib.DrawTriangle(c + new Vector2(-h * 0.36f, -h * 0.16f), c + new Vector2(-h * 0.14f, -h * 0.45f), c + new Vector2(-h * 0.14f, -h * 0.16f), Detail(color));
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.08f, c.Y - h * 0.45f, h * 0.3f, h * 0.29f), Detail(color));
        foreach (var x in new[] { -0.5f, 0.52f })
        {
            // The wheels come last, over the body's lower edge, and reach down to 0.67h; the hubs
            // use the Light shade of the body's colour.
            Raylib.DrawCircleV(c + new Vector2(h * x, h * 0.4f), h * 0.27f, Detail(color));
            Raylib.DrawCircleV(c + new Vector2(h * x, h * 0.4f), h * 0.11f, Light(color));
        }
    }

    /// <summary>A wheel face-on: dark tyre, rim in the wheel's colour, five spokes and a hub.</summary>
    private static void Wheel(Vector2 c, float h, float line, Color color)
    {
        // Discs painted from large to small, each leaving a band of the one before: tyre from
        // 0.62h to 0.92h, rim from 0.46h to 0.62h.
        Raylib.DrawCircleV(c, h * 0.92f, Detail(color));
        Raylib.DrawCircleV(c, h * 0.62f, color);
        Raylib.DrawCircleV(c, h * 0.46f, Detail(color));
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, straight up, and steps by 72. The spokes reach 0.5h, past the
            // inner disc's 0.46h, so they join the rim.
            var a = -MathF.PI / 2f + i * MathF.PI * 2f / 5f;
            Raylib.DrawLineEx(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.5f, line * 1.1f, color);
        }
        // Drawn last to cover the point where the five spokes meet.
        Raylib.DrawCircleV(c, h * 0.16f, Light(color));
    }

    /// <summary>A roof prop: a dark roof line with a cone and a ball on top, in the prop's colour.</summary>
    private static void Prop(Vector2 c, float h, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.85f, c.Y + h * 0.5f, h * 1.7f, h * 0.32f), 0.6f, 6, Detail(color));
        // The cone's base at 0.52h sinks 0.02h into the roof line, which starts at 0.5h.
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.55f), c + new Vector2(-h * 0.5f, h * 0.52f), c + new Vector2(h * 0.5f, h * 0.52f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - h * 0.36f, c.Y + h * 0.12f, h * 0.72f, h * 0.14f), Light(color));
        // The ball spans -0.86h to -0.46h and so hides the cone's tip at -0.55h.
        Raylib.DrawCircleV(c + new Vector2(0f, -h * 0.66f), h * 0.2f, Light(color));
    }

    /// <summary>A decal: a rounded sticker in the decal's colour with a lightning bolt cut out of it.</summary>
    private static void Decal(Vector2 c, float h, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - h * 0.85f, c.Y - h * 0.85f, h * 1.7f, h * 1.7f), 0.3f, 8, color);
        var bolt = Detail(color);
        // The bolt is two triangles pointing opposite ways that overlap between -0.1h and 0.1h,
        // giving the zigzag. It is painted in the detail colour over the sticker.
        Raylib.DrawTriangle(c + new Vector2(h * 0.2f, -h * 0.7f), c + new Vector2(-h * 0.45f, h * 0.1f), c + new Vector2(h * 0.05f, h * 0.1f), bolt);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.05f, -h * 0.1f), c + new Vector2(-h * 0.2f, h * 0.7f), c + new Vector2(h * 0.45f, -h * 0.1f), bolt);
    }

    /// <summary>A boost flame: an outer flame in the trail's colour around a lighter core.</summary>
    private static void Flame(Vector2 c, float h, Color color)
    {
        // The round bottom of the flame. At 0.22h, where the next triangle has its base, the
        // circle is about 0.53h wide on each side, the same as the triangle, so the outline runs
        // on smoothly.
        Raylib.DrawCircleV(c + new Vector2(0f, h * 0.35f), h * 0.55f, color);
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.95f), c + new Vector2(-h * 0.53f, h * 0.22f), c + new Vector2(h * 0.53f, h * 0.22f), color);
        Raylib.DrawTriangle(c + new Vector2(-h * 0.45f, -h * 0.5f), c + new Vector2(-h * 0.55f, h * 0.3f), c + new Vector2(-h * 0.1f, h * 0.1f), color);
        // The core repeats the disc and triangle at a smaller size and comes last, to lie over the
        // outer flame.
        Raylib.DrawCircleV(c + new Vector2(0f, h * 0.48f), h * 0.3f, Light(color));
        Raylib.DrawTriangle(c + new Vector2(0f, -h * 0.3f), c + new Vector2(-h * 0.28f, h * 0.42f), c + new Vector2(h * 0.28f, h * 0.42f), Light(color));
    }

    /// <summary>
    /// The side is -1 for left or +1 for right and multiplies each x offset, so one set of numbers
    /// serves both directions.
    /// </summary>
    private static void Arrow(Vector2 c, float h, float side, float line, Color color)
    {
        Raylib.DrawLineEx(c + new Vector2(-h * 0.7f * side, 0f), c + new Vector2(h * 0.7f * side, 0f), line * 1.4f, color);
        // The head at the end the arrow points to (+1 right); Raylib fills only counter-clockwise corners.
        var tip = c + new Vector2(h * 0.7f * side, 0f);
        // The head's back corners lie 0.65h behind the tip and 0.6h above and below the shaft.
        var a = c + new Vector2(h * 0.05f * side, -h * 0.6f);
        var b = c + new Vector2(h * 0.05f * side, h * 0.6f);
        if (side > 0) Raylib.DrawTriangle(tip, b, a, color);
        else Raylib.DrawTriangle(tip, a, b, color);
    }

    private static void Star(Vector2 c, float h, Color color)
    {
        // Ten points on the stack, so drawing a star allocates nothing on the heap each frame.
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps by 36 degrees; even points are tips at 0.95h, odd ones
            // notches at 0.4h. Point 0 is (0, -0.95h) and point 1 about (0.24h, -0.32h).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? h * 0.95f : h * 0.4f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // A fan of triangles around the centre; the modulo joins point 9 back to point 0. The
        // points run clockwise on screen, so taking the next one first gives counter-clockwise
        // corners.
        for (var i = 0; i < 10; i++)
            Raylib.DrawTriangle(c, points[(i + 1) % 10], points[i], color);
    }
}
