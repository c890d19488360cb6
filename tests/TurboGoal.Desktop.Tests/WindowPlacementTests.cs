using TurboGoal.Desktop.Window;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Desktop.Tests;

[Collection(ConsoleCollection.Name)]
public sealed class WindowPlacementTests
{
    private static readonly ScreenArea FullHd = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768);
    /// <summary>A second display to the right of the first.</summary>
    private static readonly ScreenArea Right = new(1920, 0, 2560, 1440);

    [Theory]
    [InlineData(1920, 1080, 1536, 864)]
    [InlineData(1366, 768, 1088, 612)]
    [InlineData(3840, 2160, 3072, 1728)]
    [InlineData(2560, 1080, 1536, 864)]       // wide: the height decides
    [InlineData(800, 600, 640, 360)]          // small: never below the window's least size
    public void The_first_window_fits_its_display_and_stands_in_its_middle(int displayWidth, int displayHeight, int width, int height)
    {
        var display = new ScreenArea(0, 0, displayWidth, displayHeight);
        var first = WindowPlacement.FirstFor(display);
        Assert.Equal((width, height), (first.Width, first.Height));
        Assert.Equal(first, first.FitInside([display]));
        Assert.Equal((displayWidth - width) / 2, first.X);
    }

    [Fact]
    public void A_placement_is_kept_in_the_preferences_and_read_back_whole()
    {
        var prefs = new PreferenceStore(new DebugLog { WriteToConsole = false });
        Assert.Null(WindowPlacement.Read(prefs));
        var left = new WindowPlacement(2100, 140, 1600, 900, 1, true);
        left.Store(prefs);
        Assert.Equal(left, WindowPlacement.Read(prefs));
        Assert.Equal(left, left.FitInside([FullHd, Right]));
    }

    public static TheoryData<WindowPlacement, ScreenArea[], WindowPlacement> Stored() => new()
    {
        // Larger than the display it was on (the display changed): shrunk to it, below the title bar.
        { new(0, 32, 2560, 1440, 0, false), [Laptop], new(0, 32, 1366, 736, 0, false) },
        // Partly off the right and bottom edges: moved back on.
        { new(1500, 900, 1280, 720, 0, false), [FullHd], new(640, 360, 1280, 720, 0, false) },
        // Its title bar above the top of the display: brought down to where it can be caught.
        { new(100, -50, 1280, 720, 0, false), [FullHd], new(100, 32, 1280, 720, 0, false) },
        // On a second display that is no longer there: centred on the first.
        { new(2400, 200, 1600, 900, 1, false), [FullHd], new(160, 90, 1600, 900, 0, false) },
        // On the second display, which is there: left where it was.
        { new(2400, 200, 1600, 900, 1, true), [FullHd, Right], new(2400, 200, 1600, 900, 1, true) },
        // Never on its display at all (a place kept from another desktop layout): centred on it.
        { new(-3000, 200, 1280, 720, 0, false), [FullHd], new(320, 180, 1280, 720, 0, false) },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_kept_placement_is_brought_inside_the_displays_there_are_now(WindowPlacement kept, ScreenArea[] displays, WindowPlacement expected) =>
        Assert.Equal(expected, kept.FitInside(displays));

    [Theory]
    [InlineData("1600x900", true, 1600, 900)]
    [InlineData("1280X720", true, 1280, 720)]
    [InlineData("640x360", true, 640, 360)]
    [InlineData("320x200", false, 0, 0)]
    [InlineData("1600", false, 0, 0)]
    [InlineData("-1600x900", false, 0, 0)]
    [InlineData("1600x900x2", false, 0, 0)]
    [InlineData("99999x900", false, 0, 0)]
    public void The_window_size_option_takes_width_by_height(string text, bool ok, int width, int height)
    {
        Assert.Equal(ok, CommandLine.TryParseSize(text, out var size));
        if (ok) Assert.Equal((width, height), size);
    }

    [Fact]
    public void A_bad_window_size_is_refused_with_the_usage()
    {
        var (code, _, errors) = ConsoleCapture.Run(() => Program.Main(["--window-size", "big"]));
        Assert.Equal(2, code);
        Assert.Contains("--window-size 'big' is not a size", errors);
    }
}
