/*
 * Checks that RunReport.ToJson writes its Extra entries at the root of the JSON object, beside the
 * built-in figures, each as the JSON kind that fits its value. The text is parsed again and read
 * with typed getters, which throw if, say, a number was written as a string.
 */
using System.Text.Json;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Platform.Tests.Hosting;

public sealed class RunReportTests
{
    [Fact]
    public void Extra_figures_keep_their_json_kinds()
    {
        var report = new RunReport
        {
            Scene = "Stadium Night",
            SimulatedSeconds = 1.23456,
            Frames = 74,
            PhysicsSteps = 61,
            WallMs = 900,
            Extra = new Dictionary<string, object>
            {
                ["score1"] = 2,
                ["steadyAllocatedBytes"] = 4_000_000_000L,
                ["share"] = 0.125,
                ["scale"] = 0.5f,
                ["completed"] = true,
                ["result"] = "win",
                ["scenes"] = new List<string> { "Startup", "Main Menu" },
                ["goalTimes"] = new[] { 12.5, 40.25 },
            },
        };

        using var json = JsonDocument.Parse(report.ToJson());
        var root = json.RootElement;
        // 1.23456 is rounded to three decimals in the output.
        Assert.Equal(1.235, root.GetProperty("simulatedSeconds").GetDouble());
        Assert.Equal(2, root.GetProperty("score1").GetInt32());
        // Four billion is above int.MaxValue (2,147,483,647), so this fails if a long is narrowed
        // on the way.
        Assert.Equal(4_000_000_000L, root.GetProperty("steadyAllocatedBytes").GetInt64());
        Assert.Equal(0.125, root.GetProperty("share").GetDouble());
        // 0.5 is exact in both float and double, so the comparison needs no tolerance.
        Assert.Equal(0.5, root.GetProperty("scale").GetDouble());
        Assert.True(root.GetProperty("completed").GetBoolean());
        Assert.Equal("win", root.GetProperty("result").GetString());
        Assert.Equal(["Startup", "Main Menu"], root.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal([12.5, 40.25], root.GetProperty("goalTimes").EnumerateArray().Select(e => e.GetDouble()));
    }
}
