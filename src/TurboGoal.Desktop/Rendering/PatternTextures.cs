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

    public PatternTextures()
    {
        textures[(int)TexturePattern.None] = Upload(Raylib.GenImageColor(4, 4, Color.White));
        textures[(int)TexturePattern.Checker] = Upload(Raylib.GenImageChecked(Size, Size, Size / 2, Size / 2, Color.White, new Color(200, 200, 200, 255)));
        textures[(int)TexturePattern.Stripes] = Upload(Stripes());
        textures[(int)TexturePattern.Grid] = Upload(Grid());
        textures[(int)TexturePattern.Noise] = Upload(Noise());
    }

    public Texture2D this[TexturePattern pattern] => textures[(int)pattern];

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
