using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// Milliseconds from the process's own start to each step of a window's start (scene built, window
/// open, renderers ready), so the report shows where the time to the first frame goes.
/// </summary>
internal static class StartupTimeline
{
    private static readonly Lock gate = new();
    private static readonly List<(string Field, double Ms)> marks = [];

    /// <summary>Notes the time now under the report field <paramref name="field"/> (the first time only).</summary>
    public static void Mark(string field)
    {
        var ms = Math.Round(MsSinceProcessStart());
        lock (gate)
            if (!marks.Exists(m => m.Field == field)) marks.Add((field, ms));
    }

    public static void WriteTo(IDictionary<string, object> report)
    {
        lock (gate)
            foreach (var (field, ms) in marks) report[field] = ms;
    }

    // From the process's own start, so the runtime's start-up counts too.
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The report's start-up times: real time since the process started.")]
    public static double MsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }
}
