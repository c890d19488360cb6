using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold fonts: a sans-serif family the system has (see <see cref="SystemFonts"/>),
/// else Raylib's own. Drawn once
/// at a large size with mip levels, so text scaled down to any widget stays crisp, with the glyphs of
/// every script a name may be typed in (the game keeps names to those). The glyphs are drawn on worker
/// threads from <see cref="Prepare"/>, called as the game starts, while the scene loads and the window
/// opens; the window then only uploads the two pages.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private const int LoadSize = 96;
    private static readonly Lock gate = new();
    private static Task<(FontAtlas? Regular, FontAtlas? Bold)>? prepared;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public UiFonts()
    {
        Task<(FontAtlas? Regular, FontAtlas? Bold)>? ready;
        lock (gate) (ready, prepared) = (prepared, null);
        var (regular, bold) = ready?.GetAwaiter().GetResult() ?? Draw();
        using (regular)
        using (bold)
        {
            (Regular, ownsRegular) = Upload(regular);
            (Bold, ownsBold) = Upload(bold);
        }
        if (!ownsBold) Bold = Regular;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>No bold face was found, so bold text is drawn in the regular one.</summary>
    public bool BoldIsRegular => !ownsBold;

    /// <summary>Starts drawing the glyphs for the next fonts made; needs no window.</summary>
    public static void Prepare()
    {
        lock (gate) prepared ??= Task.Run(Draw);
    }

    public void Dispose()
    {
        if (ownsBold && Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
        if (ownsRegular) Raylib.UnloadFont(Regular);
    }

    private static (FontAtlas? Regular, FontAtlas? Bold) Draw()
    {
        if (SystemFonts.Find() is not { } faces) return (null, null);
        var (regularPath, boldPath) = faces;
        var codepoints = Codepoints();
        // The two faces at once, each over a few threads: a machine's spare cores, not all of them.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var bold = Task.Run(() => boldPath is null ? null : FontAtlas.Rasterize(boldPath, LoadSize, codepoints, threads));
        var regular = FontAtlas.Rasterize(regularPath, LoadSize, codepoints, threads);
        return (regular, bold.GetAwaiter().GetResult());
    }

    private static (Font Font, bool Owned) Upload(FontAtlas? atlas) =>
        atlas is null ? (Raylib.GetFontDefault(), false) : (atlas.Upload(), true);

    /// <summary>Every character the screens may show (Latin, Greek, Cyrillic and the menus' signs), so none draws as "?".</summary>
    internal static int[] Codepoints() => TurboGoal.Game.Content.TextGlyphs.Codepoints();
}
