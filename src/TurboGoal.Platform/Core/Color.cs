/*
 * Holds a colour as an immutable value, so changing or blending one yields a new one. Channels are
 * stored as given, with no clamping. The HSV conversions both split the hue circle into six
 * sectors, but the one to HSV drops alpha, so a round trip must pass it back in.
 */
namespace TurboGoal.Platform.Core;

/// <summary>An RGBA colour with channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Only the weight is clamped, so the result stays between the two colours.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>A colour from hue, saturation and value, each in 0..1 (hue wraps).</summary>
    public static Color FromHsv(float h, float s, float v, float alpha = 1f)
    {
        // Adding 1 before the second remainder brings negative hues into range: -0.25 becomes
        // 0.75, then 4.5, which is sector 4 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        var sector = (int)MathF.Floor(h) % 6;
        var f = h - MathF.Floor(h);
        // Across a sector p stays the lowest channel, q falls from v to p and t climbs from p to
        // v.
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }

    public (float H, float S, float V) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var min = MathF.Min(R, MathF.Min(G, B));
        var delta = max - min;
        var h = 0f;
        if (delta > 0f)
        {
            // With red highest the quotient is negative when blue exceeds green: (1, 0, 0.5) gives
            // -0.5, wrapped to 5.5.
            if (max == R) h = ((G - B) / delta % 6f + 6f) % 6f;
            else if (max == G) h = (B - R) / delta + 2f;
            else h = (R - G) / delta + 4f;
            h /= 6f;
        }
        // Black would divide zero by zero, so its saturation is set to 0.
        return (h, max <= 0f ? 0f : delta / max, max);
    }
}
