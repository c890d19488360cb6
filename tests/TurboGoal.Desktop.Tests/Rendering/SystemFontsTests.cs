/*
 * Tests which regular and bold font files are picked from the candidate paths, without reading the
 * disk. Each case lists the files that exist, and the chooser asks about each path through a
 * callback that looks it up in that list. The expected pair is null in both places when no regular
 * face is present, and null for the bold alone when the chosen family lacks one.
 */
using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

public sealed class SystemFontsTests
{
    /// <summary>
    /// A made-up folder, so the Windows case runs the same on other systems.
    /// </summary>
    private const string WindowsFonts = "/win/Fonts";

    [Theory]
    // A Linux machine with the usual family, one with only another family, Windows, macOS, one with a regular face and no bold, and none.
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf|/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf|/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf|/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf")]
    [InlineData("/win/Fonts/arial.ttf|/win/Fonts/arialbd.ttf|/win/Fonts/segoeui.ttf|/win/Fonts/segoeuib.ttf",
        "/win/Fonts/segoeui.ttf", "/win/Fonts/segoeuib.ttf")]
    [InlineData("/System/Library/Fonts/Supplemental/Arial.ttf|/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf")]
    [InlineData("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf|/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", null)]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", null, null)]
    public void The_first_family_with_a_regular_face_is_chosen_with_its_own_bold_only(string present, string? regular, string? bold)
    {
        // Path.Combine joins with the running system's separator; compare with forward slashes.
        var files = present.Split('|').ToHashSet();
        // Lookup in a set ignores the listed order, so the candidates' order decides: the Windows
        // case lists Arial first, yet Segoe UI is expected.
        var chosen = SystemFonts.Choose(SystemFonts.Candidates(WindowsFonts), path => files.Contains(path.Replace('\\', '/')));
        // With nothing chosen, both sides are null, as in the last case, where a bold face alone
        // is not enough.
        Assert.Equal(regular, chosen?.Regular.Replace('\\', '/'));
        Assert.Equal(bold, chosen?.Bold?.Replace('\\', '/'));
    }
}
