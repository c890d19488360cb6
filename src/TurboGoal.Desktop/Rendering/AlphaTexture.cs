using System.Runtime.InteropServices;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// A one-channel texture read as white with that channel as alpha, as a font page is drawn: half the
/// memory and upload of a grey-alpha page. It takes a texture swizzle (OpenGL 3.3), set through the
/// drawing library's own OpenGL entry points where its native library exposes them (the Linux build
/// does); elsewhere <see cref="Supported"/> is false and the caller uploads grey-alpha.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly Lazy<(nint Bind, nint Parameters)> entries = new(Find);

    /// <summary>Whether this window's OpenGL and the drawing library allow the swizzle; ask with a window open.</summary>
    public static bool Supported => Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43 && entries.Value.Bind != 0;

    /// <summary>Loads a one-channel image with its mip levels as a white texture whose alpha is the channel.</summary>
    public static Texture2D Load(byte* pixels, int width, int height, int levels)
    {
        if (!Supported) throw new InvalidOperationException("A one-channel alpha texture needs OpenGL 3.3 and the drawing library's OpenGL entry points.");
        var texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale });
        var (bind, parameters) = entries.Value;
        var swizzle = stackalloc int[] { One, One, One, Red };
        ((delegate* unmanaged<int, uint, void>)bind)(Texture2D, texture.Id);
        ((delegate* unmanaged<int, int, int*, void>)parameters)(Texture2D, TextureSwizzleRgba, swizzle);
        ((delegate* unmanaged<int, uint, void>)bind)(Texture2D, 0);
        return texture;
    }

    // The drawing library keeps the OpenGL functions it loaded in pointers of its own, exported on Linux.
    private static (nint Bind, nint Parameters) Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return (0, 0);
        if (!NativeLibrary.TryGetExport(library, "glad_glBindTexture", out var bind) || !NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out var parameters)) return (0, 0);
        var (bindFunction, parametersFunction) = (*(nint*)bind, *(nint*)parameters);
        return bindFunction == 0 || parametersFunction == 0 ? (0, 0) : (bindFunction, parametersFunction);
    }
}
