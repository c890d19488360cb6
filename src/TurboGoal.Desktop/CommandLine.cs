/*
 * Declares the command-line options once as shared static objects, which both define the accepted
 * syntax and act as the keys that read each value back. Parse lets System.CommandLine handle
 * syntax and type conversion first, then applies the checks that need meaning or several options
 * together, and builds a LaunchOptions only when no error remains. A null result therefore means
 * either that the library has already printed something, with helpShown set, or that errors holds
 * at least one message. TryParseSize serves the window-size check, and PrintUsage renders help
 * from the same declarations.
 */
using System.CommandLine;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Desktop;

/// <summary>Turns the arguments into <see cref="LaunchOptions"/>, or explains what is wrong with them.</summary>
public static class CommandLine
{
    private static readonly Option<string?> Scene = new("--scene") { Description = "Start in this scene (see --list-scenes).", HelpName = "NAME" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run with no window at a fixed 1/60 s frame." };
    private static readonly Option<double?> Seconds = new("--seconds") { Description = "Stop after this many simulated seconds.", HelpName = "N" };
    private static readonly Option<bool> Autopilot = new("--autopilot") { Description = "Let the computer drive the player's car, as a player would: only through the controls." };
    private static readonly Option<bool> AutopilotAi = new("--autopilot-ai") { Description = "Like --autopilot, but in a match the computer players' own AI, scripted shot included, drives the player's car." };
    /// <summary>
    /// Nullable so that an absent seed can be told from a given one; Parse turns absence into 1.
    /// </summary>
    private static readonly Option<ulong?> Seed = new("--seed") { Description = "Fix the random seed.", HelpName = "N" };
    private static readonly Option<string?> Prefs = new("--prefs") { Description = "Use this preference file instead of the one in the user's data folder.", HelpName = "PATH" };
    /// <summary>
    /// Repeatable, with one value per use: "--pref a=1 --pref b=2" gives two entries, while in
    /// "--pref a=1 b=2" the second value is left over and becomes a syntax error.
    /// </summary>
    private static readonly Option<string[]> Pref = new("--pref")
    {
        Description = "Store a preference before the first scene; 'int:', 'float:' or 'string:' before the value gives its type.",
        HelpName = "KEY=VALUE",
        Arity = ArgumentArity.ZeroOrMore,
        AllowMultipleArgumentsPerToken = false,
    };
    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the last frame to this PNG file at exit.", HelpName = "FILE" };
    private static readonly Option<bool> Report = new("--report") { Description = "Print a one-line JSON summary at exit." };
    private static readonly Option<bool> ListScenes = new("--list-scenes") { Description = "List the scene names and exit." };
    private static readonly Option<string?> MenuScreen = new("--menu-screen") { Description = "Open the menu on this screen (a menu state's name, such as modeselection).", HelpName = "STATE" };
    private static readonly Option<string?> Replay = new("--replay") { Description = "Open a saved match in the replay theatre; with --headless --report, play it again and print its report.", HelpName = "FILE" };
    private static readonly Option<string?> WindowSize = new("--window-size") { Description = "Open the window at this size of drawing area, such as 1600x900 (it is kept for the next start).", HelpName = "WxH" };
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen this time, whatever the display-mode setting says." };
    private static readonly Option<bool> Dev = new("--dev") { Description = "Switch on the developer tools: cheats, test buttons, shortcut keys and check scenes." };

    /// <summary>
    /// An option has to be listed here as well as declared above, or the parser rejects it as
    /// unknown.
    /// </summary>
    private static RootCommand BuildCommand() => new("TurboGoal: car football in a closed stadium.")
    {
        Scene, Headless, Seconds, Autopilot, AutopilotAi, Seed, Prefs, Pref, Screenshot, Report, ListScenes, Dev, MenuScreen, WindowSize, Fullscreen, Replay,
    };

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="errors"/> says why.</summary>
    public static LaunchOptions? Parse(string[] args, out List<string> errors, out bool helpShown)
    {
        var command = BuildCommand();
        var result = command.Parse(args);
        errors = result.Errors.Select(e => e.Message).ToList();
        helpShown = false;
        // The command sets no action of its own, so an action without errors comes from one of the
        // library's built-in options.
        if (errors.Count == 0 && result.Action is not null)
        {
            // --help or --version: let the library print it.
            result.Invoke();
            // The error list is empty on this path, so this flag alone tells the caller that null
            // is not a failure.
            helpShown = true;
            return null;
        }
        // Stop before reading values, because GetValue can throw for an option whose text failed
        // to convert.
        if (errors.Count > 0) return null;

        var prefs = new List<PreferenceArgument>();
        foreach (var text in result.GetValue(Pref) ?? [])
        {
            // A bad entry is recorded and the loop goes on, so one run reports every faulty
            // preference.
            if (PreferenceArgument.TryParse(text, out var argument, out var error)) prefs.Add(argument);
            else errors.Add($"--pref {error}");
        }
        var seconds = result.GetValue(Seconds);
        // An absent value is null, matches neither pattern and passes. NaN needs its own case
        // because it compares false with everything, including "<= 0".
        if (seconds is <= 0 or double.NaN) errors.Add("--seconds must be a positive number.");
        var headless = result.GetValue(Headless);
        var screenshot = result.GetValue(Screenshot);
        if (headless && screenshot is not null) errors.Add("--screenshot needs a window: leave out --headless.");
        var replay = result.GetValue(Replay);
        // Launcher.Run replaces the scene with the replay theatre when a replay is given, so a
        // scene named as well would be silently ignored.
        if (replay is not null && result.GetValue(Scene) is not null) errors.Add("--replay opens its own stadium: leave out --scene.");
        (int Width, int Height)? windowSize = null;
        if (result.GetValue(WindowSize) is { } sizeText)
        {
            if (TryParseSize(sizeText, out var size)) windowSize = size;
            else errors.Add($"--window-size '{sizeText}' is not a size: write it as WIDTHxHEIGHT, such as 1600x900, from 640x360 up.");
        }
        // The checks above only collect, so "--seconds 0 --window-size 10" yields both messages at
        // once.
        if (errors.Count > 0) return null;

        // --autopilot-ai alone switches on both autopilot flags, since Launcher tests Autopilot to
        // decide whether to drive at all.
        return new LaunchOptions
        {
            Scene = result.GetValue(Scene),
            Headless = headless,
            Seconds = seconds,
            Autopilot = result.GetValue(Autopilot) || result.GetValue(AutopilotAi),
            AutopilotUsesTeamAi = result.GetValue(AutopilotAi),
            Seed = result.GetValue(Seed) ?? 1,
            PrefsPath = result.GetValue(Prefs),
            Prefs = prefs,
            ScreenshotPath = screenshot,
            Report = result.GetValue(Report),
            ListScenes = result.GetValue(ListScenes),
            DevTools = result.GetValue(Dev),
            MenuScreen = result.GetValue(MenuScreen),
            ReplayPath = replay,
            WindowSize = windowSize,
            Fullscreen = result.GetValue(Fullscreen),
        };
    }

    /// <summary>"1600x900" (or with a capital X): a window size from the smallest the window allows up to 16384 a side.</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        // Exactly two parts are required: "1600" gives one and "1600x900x2" gives three, and both
        // are refused.
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2) return false;
        // NumberStyles.None accepts digits only, so signs and inner spaces fail ("1600 x 900"), as
        // does a number too large for an int.
        if (!int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var width)) return false;
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var height)) return false;
        // Both limits are inclusive, and size stays (0, 0) until both sides have passed.
        if (width is < Window.WindowPlacement.MinWidth or > 16384 || height is < Window.WindowPlacement.MinHeight or > 16384) return false;
        size = (width, height);
        return true;
    }

    /// <summary>
    /// Parsing a literal --help makes the library produce the text, sent to the given writer
    /// instead of the console.
    /// </summary>
    public static void PrintUsage(TextWriter writer) =>
        BuildCommand().Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });
}
