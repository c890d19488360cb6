/*
 * Checks the analytics log, which writes one JSON object per line to a file and keeps recent lines
 * in memory. Two tests go through a running host's services, and two build JsonLinesAnalytics
 * directly to choose its path and size limit. Consent is turned on before the events that are
 * expected in a file. The tests then read the files back and parse the lines, so escaping, order
 * and rotation are judged by what a reader of the log would get.
 */
using System.Text.Json;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name gives each its
    /// own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist if a test failed before anything was written, and
        // Directory.Delete would then throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_event_is_one_json_line_in_the_file_beside_the_preferences()
    {
        // Only the preferences path is given; the analytics file has to find its place in the same
        // folder.
        using var host = HostFixture.Start(_ => { }, new GameHostOptions { LogToConsole = false, PrefsPath = Path.Combine(folder, "prefs.json") });
        var services = host.Engine.Services;
        services.Analytics.Consent = true;
        services.Progression.Initialize();
        // Initialize is repeated on purpose: five calls follow in all, but four lines are
        // expected, with a single "init".
        services.Progression.Initialize();
        // The quotes in the level name must be escaped in the file and come back unchanged after
        // parsing.
        services.Progression.ProgressionEvent(ProgressionStatus.Start, "Casual Mode", "Stadium No \"1\"");
        services.Progression.ProgressionEvent(ProgressionStatus.Fail, "Derby Mode");
        services.Events.NamedEvent("Derby Mode : Stadium No. 1 Fail");

        var lines = File.ReadAllLines(Path.Combine(folder, JsonLinesAnalytics.FileName));

        Assert.Equal(4, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["init", "progression", "progression", "event"], events.Select(e => e.GetProperty("kind").GetString()));
        Assert.Equal(("start", "Casual Mode", "Stadium No \"1\""),
            (events[1].GetProperty("status").GetString(), events[1].GetProperty("level1").GetString(), events[1].GetProperty("level2").GetString()));
        // A level that was not given is left out of the object altogether, not written as null.
        Assert.False(events[2].TryGetProperty("level2", out _));
        Assert.Equal("fail", events[2].GetProperty("status").GetString());
        Assert.Equal("Derby Mode : Stadium No. 1 Fail", events[3].GetProperty("name").GetString());
        Assert.All(events, e => Assert.True(e.TryGetProperty("utc", out _)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_events_stay_in_memory()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "blocked");
        // A directory standing at the file's own path makes opening it for writing fail.
        Directory.CreateDirectory(blocked);
        using var host = HostFixture.Start(_ => { }, new GameHostOptions { LogToConsole = false, AnalyticsPath = blocked });
        host.Engine.Services.Analytics.Consent = true;

        host.Engine.Services.Events.NamedEvent("one");
        host.Engine.Services.Events.NamedEvent("two");

        // Two events fail to reach the file, yet the log has one line about it, while both events
        // stay in memory.
        Assert.Single(host.Engine.Log.RecentLines, l => l.Contains("Analytics"));
        Assert.Equal(2, host.Engine.Services.Analytics.RecentLines.Count);
    }

    [Fact]
    public void The_file_is_rotated_at_its_limit_and_keeps_the_last_few_whole_lines()
    {
        var path = Path.Combine(folder, JsonLinesAnalytics.FileName);
        // At most 1500 bytes per file and three older files kept, so 300 events overflow the set
        // and the oldest are dropped.
        var limit = new FileSizeLimit(1500, 3);
        var analytics = new JsonLinesAnalytics(path, new Clock(), new DebugLog { WriteToConsole = false }, limit) { Consent = true };

        for (var i = 0; i < 300; i++) analytics.NamedEvent($"event {i:000}");

        // The highest number is the oldest file, so reading in this order gives the events in the
        // order they were sent.
        var files = new[] { path + ".3", path + ".2", path + ".1", path };
        Assert.Equal(files.Order(), Directory.GetFiles(folder).Order());
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, limit.MaxBytes));
        var names = files.SelectMany(File.ReadAllLines).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
        Assert.Equal("event 299", names[^1]);
        // Skips the six characters of "event " and parses the rest: "event 123" gives 123.
        var first = int.Parse(names[0][6..]);
        // The surviving names must run without gap or repeat up to 299, so rotation neither loses
        // nor doubles a line where one file ends and the next begins.
        Assert.Equal(Enumerable.Range(first, 300 - first).Select(i => $"event {i:000}"), names);
    }

    [Fact]
    public void Lines_share_one_buffer_yet_each_is_whole_and_an_event_makes_only_its_line()
    {
        var path = Path.Combine(folder, JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, new Clock(), new DebugLog { WriteToConsole = false }) { Consent = true };
        // The longest line goes first, with quotes and a non-ASCII letter; anything it left in the
        // shared buffer would show up in the shorter lines after it.
        var longName = "Stadium \"Ñ\" " + new string('x', 3000);

        analytics.NamedEvent(longName);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Derby Mode", "Stadium No 1");
        analytics.NamedEvent("short");

        var lines = File.ReadAllLines(path);
        Assert.Equal(analytics.RecentLines, lines);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // The middle event is a progression event and has no name, hence the null.
        Assert.Equal([longName, null, "short"], events.Select(e => e.TryGetProperty("name", out var n) ? n.GetString() : null));
        Assert.Equal("Stadium No 1", events[1].GetProperty("level2").GetString());
        Assert.All(events, e => Assert.Equal(DateTimeKind.Utc,
            DateTime.ParseExact(e.GetProperty("utc").GetString()!, "O", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind).Kind));

        // In memory only (no consent), the line kept is all an event allocates: a match's end sends two.
        var quiet = new JsonLinesAnalytics(null, new Clock(), new DebugLog { WriteToConsole = false });
        // This first call takes the one-time costs, so that the second shows what an event costs
        // by itself.
        quiet.NamedEvent("Derby Mode : Stadium No. 1 Complete");
        var before = GC.GetAllocatedBytesForCurrentThread();
        quiet.NamedEvent("Derby Mode : Stadium No. 1 Complete");
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var line = quiet.RecentLines.Last();
        // A .NET string takes two bytes per character plus a small fixed part, which 32 covers on
        // 64-bit with rounding: 100 characters take 224 bytes against a limit of 232. A second
        // string or a copied buffer would go over.
        Assert.InRange(bytes, 1, 32 + 2 * line.Length);
    }
}
