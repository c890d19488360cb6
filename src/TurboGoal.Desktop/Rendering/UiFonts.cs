using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold fonts: DejaVu Sans when the system has it, else Raylib's own. Loaded
/// once at a large size with mipmaps, so text scaled down to any widget stays crisp, with the glyphs
/// of every script a name may be typed in (the game keeps names to those).
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private const int LoadSize = 96;
    private static readonly string[] Folders = ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF"];
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public UiFonts()
    {
        var codepoints = Codepoints();
        (Regular, ownsRegular) = Load("DejaVuSans.ttf", codepoints);
        (Bold, ownsBold) = Load("DejaVuSans-Bold.ttf", codepoints);
        if (!ownsBold) Bold = Regular;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>No bold face was found, so bold text is drawn in the regular one.</summary>
    public bool BoldIsRegular => !ownsBold;

    public void Dispose()
    {
        if (ownsBold && Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
        if (ownsRegular) Raylib.UnloadFont(Regular);
    }

    private static (Font Font, bool Owned) Load(string file, int[] codepoints)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font)) continue;
            var texture = font.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
            return (font, true);
        }
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>Every character the screens may show (Latin, Greek, Cyrillic and the menus' signs), so none draws as "?".</summary>
    private static int[] Codepoints() => TurboGoal.Game.Content.TextGlyphs.Codepoints();
}
