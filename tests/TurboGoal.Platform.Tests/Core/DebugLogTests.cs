/*
 * Checks the log file that DebugLog writes: its rotation at a size limit, and the escaping and
 * shortening of awkward messages. Each test opens a log in its own temporary folder, writes
 * through it and reads the result back with Lines, which cuts the 20-character time stamp off each
 * line. The folder goes when the test is disposed.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

public sealed class DebugLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("turbogoal-log-").FullName;

    private string LogPath => Path.Combine(folder, "turbogoal.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The file's lines without their time stamps.</summary>
    private static string[] Lines(string path) => File.ReadAllLines(path).Select(l => l[20..]).ToArray();

    [Fact]
    public void The_file_is_rotated_at_its_limit_keeping_the_last_few_and_losing_no_line_in_between()
    {
        // An earlier build let the file grow past any limit.
        File.WriteAllText(LogPath, new string('o', 5000) + "\n");
        var limit = new FileSizeLimit(2000, 2);
        using (var log = new DebugLog { WriteToConsole = false })
        {
            log.OpenFile(LogPath, limit);
            log.Info("line 000");
            // The oversized file, 5000 letters and a line feed, must move to .1 whole at the first
            // write instead of growing further.
            Assert.Equal(5001, new FileInfo(LogPath + ".1").Length);
            // A line takes about 70 bytes (20 of stamp, 49 of text, the line end), so some 28 fit
            // in 2000 bytes and these 199 rotate often enough to push the oversized file out.
            for (var i = 1; i < 200; i++) log.Info($"line {i:000} " + new string('x', 40));
        }

        Assert.Equal(["turbogoal.log", "turbogoal.log.1", "turbogoal.log.2"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 1, limit.MaxBytes));
        // Oldest file first, so the numbers must run on without a gap; l[5..8] takes the digits
        // after "line ".
        var kept = Lines(LogPath + ".2").Concat(Lines(LogPath + ".1")).Concat(Lines(LogPath)).Select(l => int.Parse(l[5..8])).ToList();
        Assert.Equal(199, kept[^1]);
        Assert.Equal(Enumerable.Range(kept[0], kept.Count), kept);
    }

    [Fact]
    public void A_message_with_control_characters_or_a_huge_value_is_written_as_one_short_escaped_line()
    {
        using (var log = new DebugLog { WriteToConsole = false })
        {
            log.OpenFile(LogPath);
            log.Warning("No car model named '\u001b]0;owned\u0007" + "two\nlines\r\n" + new string('x', 10_000) + "'");
            log.Info("next");
            var recent = log.RecentLines.First();
            Assert.Equal(recent, Lines(LogPath)[0]);
        }

        var lines = Lines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Warning: No car model named '\\u001B]0;owned\\u0007two\\nlines\\r\\nxxx", lines[0]);
        Assert.InRange(lines[0].Length, 100, 1100);
        // Counted before escaping: 20 characters up to the quote, 10 of terminal sequence, 11 for
        // the two lines, 10,000 x and the closing quote.
        Assert.EndsWith("(10042 characters in all)", lines[0]);
        Assert.Equal("next", lines[1]);
    }
}
