namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Where the UI's sans-serif faces are found on each desktop: the first family whose regular face is
/// present is used, its bold face with it when there is one, so regular and bold text always match.
/// </summary>
internal static class SystemFonts
{
    /// <summary>A regular face and its bold, as full paths.</summary>
    internal readonly record struct Family(string Regular, string Bold);

    /// <summary>Linux first (the look the screens are laid out for), then Windows, then macOS.</summary>
    internal static IReadOnlyList<Family> Candidates(string windowsFonts) =>
    [
        new("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        new("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        new("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        new("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        new("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        new(Path.Combine(windowsFonts, "segoeui.ttf"), Path.Combine(windowsFonts, "segoeuib.ttf")),
        new(Path.Combine(windowsFonts, "arial.ttf"), Path.Combine(windowsFonts, "arialbd.ttf")),
        new("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        new("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
    ];

    /// <summary>The first family with a regular face; its bold is null when that file is missing.</summary>
    internal static (string Regular, string? Bold)? Choose(IEnumerable<Family> candidates, Func<string, bool> exists)
    {
        foreach (var family in candidates)
            if (exists(family.Regular)) return (family.Regular, exists(family.Bold) ? family.Bold : null);
        return null;
    }

    /// <summary>The faces this machine has, or null when none of the known families is installed.</summary>
    internal static (string Regular, string? Bold)? Find() =>
        Choose(Candidates(WindowsFontsFolder()), File.Exists);

    private static string WindowsFontsFolder()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        return folder.Length > 0 ? folder : Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
    }
}
