using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The sky's colour by height, from straight down to straight up, baked into a one-row float texture
/// the sky program reads once per pixel in place of two powers. The row goes by the root of the
/// height (with its sign), which spreads the texels where the colour changes fastest, at the horizon.
/// Made again only when the colours change.
/// </summary>
internal sealed unsafe class SkyRamp : IDisposable
{
    /// <summary>Texels across, an odd number so that one sits on the horizon.</summary>
    public const int Width = 1025;

    private readonly Vector3[] texels = new Vector3[Width];
    private Texture2D texture;
    private Vector3 sky = new(float.NaN), horizon, ground;

    public Texture2D Texture => texture;

    /// <summary>The texture for these colours, filled again only when they differ from the last ones.</summary>
    public Texture2D For(Vector3 skyColor, Vector3 horizonColor, Vector3 groundColor)
    {
        if (texture.Id != 0 && skyColor == sky && horizonColor == horizon && groundColor == ground) return texture;
        (sky, horizon, ground) = (skyColor, horizonColor, groundColor);
        Fill(texels, skyColor, horizonColor, groundColor);
        fixed (Vector3* data = texels)
        {
            if (texture.Id == 0)
            {
                var image = new Image { Data = data, Width = Width, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32 };
                texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            }
            else Raylib.UpdateTexture(texture, data);
        }
        return texture;
    }

    /// <summary>The sky's colour looking along a direction whose height (y of the unit vector) is <paramref name="y"/>.</summary>
    public static Vector3 Colour(float y, Vector3 skyColor, Vector3 horizonColor, Vector3 groundColor) => y >= 0f
        ? Vector3.Lerp(horizonColor, skyColor, MathF.Pow(y, 0.55f))
        : Vector3.Lerp(horizonColor, groundColor, MathF.Pow(-y, 0.35f));

    /// <summary>Texel i holds the colour at the height whose signed root is -1 + 2i / (n - 1): the ends are straight down and up.</summary>
    public static void Fill(Span<Vector3> into, Vector3 skyColor, Vector3 horizonColor, Vector3 groundColor)
    {
        for (var i = 0; i < into.Length; i++)
        {
            var root = -1f + 2f * i / (into.Length - 1);
            into[i] = Colour(MathF.CopySign(root * root, root), skyColor, horizonColor, groundColor);
        }
    }

    /// <summary>What the program reads at height <paramref name="y"/>: the two nearest texels mixed, as the texture's filter does.</summary>
    public static Vector3 Sample(ReadOnlySpan<Vector3> ramp, float y)
    {
        var root = MathF.CopySign(MathF.Sqrt(MathF.Abs(y)), y);
        var at = Math.Clamp((root * 0.5f + 0.5f) * (ramp.Length - 1), 0f, ramp.Length - 1);
        var i = Math.Min((int)at, ramp.Length - 2);
        return Vector3.Lerp(ramp[i], ramp[i + 1], at - i);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
