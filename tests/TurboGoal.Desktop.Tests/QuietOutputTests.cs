namespace TurboGoal.Desktop.Tests;

/// <summary>The terminal carries what was asked for and nothing else; the game's own lines go to its log.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class QuietOutputTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("turbogoal-quiet-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_headless_report_run_prints_the_report_line_alone()
    {
        var prefs = Path.Combine(folder, "prefs.json");
        // The menu scene logs as it starts and the autopilot walks through several screens that log too.
        var (code, output, errors) = ConsoleCapture.Run(() =>
            Program.Main(["--headless", "--autopilot", "--seconds", "20", "--report", "--prefs", prefs]));

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("{", line);
        Assert.Contains("\"frames\"", line, StringComparison.OrdinalIgnoreCase);
        // What used to reach the terminal is in the log instead.
        Assert.True(new FileInfo(Path.Combine(folder, "turbogoal.log")).Length > 0);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--list-scenes")]
    public void Asked_for_output_reaches_the_terminal(string option)
    {
        var (code, output, errors) = ConsoleCapture.Run(() => Program.Main([option]));
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.NotEqual("", output.Trim());
    }
}
