using Raylib_cs;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The generated textures behind <see cref="TexturePattern"/>, light grey on white so that the
/// material colour tints them; mipmapped so that a tiled floor does not shimmer in the distance.
/// </summary>
internal sealed class PatternTextures : IDisposable
{
    private const int Size = 128;
    private readonly Texture2D[] textures = new Texture2D[5];
    private int currentLevel = QualitySettings.High;

    public PatternTextures()
    {
        // Plain white under untextured materials: one texel, no mipmaps, nearest, the cheapest fetch there is.
        var white = Raylib.GenImageColor(1, 1, Color.White);
        textures[(int)TexturePattern.None] = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        Raylib.SetTextureFilter(textures[(int)TexturePattern.None], TextureFilter.Point);
        textures[(int)TexturePattern.Checker] = Upload(Raylib.GenImageChecked(Size, Size, Size / 2, Size / 2, Color.White, new Color(200, 200, 200, 255)));
        textures[(int)TexturePattern.Stripes] = Upload(Stripes());
        textures[(int)TexturePattern.Grid] = Upload(Grid());
        textures[(int)TexturePattern.Noise] = Upload(Noise());
    }

    public Texture2D this[TexturePattern pattern] => textures[(int)pattern];

    /// <summary>
    /// Blending two mip levels (trilinear) doubles the texels read for a patterned pixel; below High the
    /// nearer level alone is read, which shows only as a faint seam far down a tiled floor, and only
    /// one texel of it where that cannot show: the two-tone checks and stripes have edges along the
    /// texture's axes, and the soft noise is only ever seen from afar. The grid's thin lines keep
    /// their blend, or they would flicker.
    /// </summary>
    public void UseQuality(int level)
    {
        if (level == currentLevel) return;
        currentLevel = level;
        for (var i = 1; i < textures.Length; i++) Raylib.SetTextureFilter(textures[i], Filter(level, (TexturePattern)i));
    }

    /// <summary>The filter <paramref name="pattern"/> is read with at <paramref name="level"/>.</summary>
    public static TextureFilter Filter(int level, TexturePattern pattern) => level switch
    {
        >= QualitySettings.High => TextureFilter.Trilinear,
        _ when pattern != TexturePattern.Grid => TextureFilter.Point,
        _ => TextureFilter.Bilinear,
    };

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
    }

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static Image Stripes()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.White);
        Raylib.ImageDrawRectangle(ref image, 0, Size / 2, Size, Size / 2, new Color(190, 190, 190, 255));
        return image;
    }

    private static Image Grid()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.White);
        var line = new Color(150, 150, 150, 255);
        Raylib.ImageDrawRectangle(ref image, 0, 0, Size, 4, line);
        Raylib.ImageDrawRectangle(ref image, 0, 0, 4, Size, line);
        return image;
    }

    private static Image Noise()
    {
        var image = Raylib.GenImagePerlinNoise(Size, Size, 0, 0, 6f);
        // Perlin noise spans black to white; lift it so it reads as grain under the tint.
        Raylib.ImageColorContrast(ref image, -60f);
        Raylib.ImageColorBrightness(ref image, 70);
        return image;
    }
}
