using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold fonts: DejaVu Sans when the system has it, else Raylib's own. Drawn once
/// at a large size with mip levels, so text scaled down to any widget stays crisp, with the glyphs of
/// every script a name may be typed in (the game keeps names to those). The glyphs are drawn on worker
/// threads from <see cref="Prepare"/>, called as the game starts, while the scene loads and the window
/// opens; the window then only uploads the two pages.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private const int LoadSize = 96;
    private static readonly string[] Folders = ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF"];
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
        var codepoints = Codepoints();
        // The two faces at once, each over a few threads: a machine's spare cores, not all of them.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var bold = Task.Run(() => Find("DejaVuSans-Bold.ttf", codepoints, threads));
        var regular = Find("DejaVuSans.ttf", codepoints, threads);
        return (regular, bold.GetAwaiter().GetResult());
    }

    private static FontAtlas? Find(string file, int[] codepoints, int threads)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) continue;
            if (FontAtlas.Rasterize(path, LoadSize, codepoints, threads) is { } atlas) return atlas;
        }
        return null;
    }

    private static (Font Font, bool Owned) Upload(FontAtlas? atlas) =>
        atlas is null ? (Raylib.GetFontDefault(), false) : (atlas.Upload(), true);

    /// <summary>Every character the screens may show (Latin, Greek, Cyrillic and the menus' signs), so none draws as "?".</summary>
    internal static int[] Codepoints() => TurboGoal.Game.Content.TextGlyphs.Codepoints();
}
