/*
 * Checks the arithmetic of the frame statistics with made-up times, so no renderer or clock is
 * needed. Add gathers the work of a pass during a frame, and EndFrame closes that frame with its
 * start, end and allocated bytes. Frames that start in the opening seconds are left out of the
 * steady figures, which are then read from properties or through WriteTo as a report. Processor
 * time comes in by a separate call and follows the same rule.
 */
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class FrameStatsTests
{
    [Fact(DisplayName = "Only frames that start after the first seconds count: their rate, pass means, and allocations")]
    public void SteadyFramesOnly()
    {
        var stats = new FrameStats();
        // Loading: one slow frame that allocates, wholly before the steady time.
        stats.Add(RenderPass.Scene, 500, 10, 1000);
        // Nothing from this frame may show up later: its 500 ms would spoil the scene mean, and
        // its million bytes the allocation figures.
        stats.EndFrame(0.0, 2.9, 1_000_000);
        // Steady: four frames of 10 ms, 20 per second.
        for (var i = 0; i < 4; i++)
        {
            // Starts run 3.0, 3.05, 3.10 and 3.15 and the last frame ends at 3.2, so four frames
            // in 0.2 s make 20 per second.
            var start = 3.0 + i * 0.05;
            stats.Add(RenderPass.Scene, 8, 20, 30_000);
            // A second Add for the same pass in one frame is summed, not averaged: 8 + 1 = 9 ms,
            // 20 + 2 = 22 draws, 30,100 triangles.
            stats.Add(RenderPass.Scene, 1, 2, 100);
            stats.Add(RenderPass.Ui, 1);
            // Only the third frame allocates, so the total and the maximum are both 64 and one
            // frame counts as allocating.
            stats.EndFrame(start, start + 0.05, i == 2 ? 64 : 0);
        }

        Assert.Equal(4, stats.SteadyFrames);
        Assert.Equal(20.0, stats.FpsSteady, 6);
        Assert.Equal(9.0, stats.MeanMs(RenderPass.Scene), 6);
        Assert.Equal(22.0, stats.MeanDrawCalls(RenderPass.Scene), 6);
        Assert.Equal(30_100.0, stats.MeanTriangles(RenderPass.Scene), 6);
        Assert.Equal(1.0, stats.MeanMs(RenderPass.Ui), 6);
        // A pass that was never added has a mean of zero.
        Assert.Equal(0.0, stats.MeanMs(RenderPass.Shadow));
        Assert.Equal(64, stats.SteadyAllocatedBytes);
        Assert.Equal(64, stats.MaxFrameAllocatedBytes);
        Assert.Equal(1, stats.AllocatingFrames);
        // The last frame is kept apart for a read-out, and the next frame starts from nothing.
        Assert.Equal(9.0, stats.LastMs(RenderPass.Scene), 6);
        Assert.Equal(22, stats.LastDrawCalls(RenderPass.Scene));
        // A frame closed without any Add clears the last-frame figures instead of keeping the old
        // 9 ms.
        stats.EndFrame(3.2, 3.25, 0);
        Assert.Equal(0.0, stats.LastMs(RenderPass.Scene));
    }

    [Fact(DisplayName = "A run too short to have steady frames reports zeros, not a division by nothing")]
    public void NoSteadyFrames()
    {
        var stats = new FrameStats();
        stats.Add(RenderPass.Scene, 5, 3, 9);
        // The frame starts at 0.5 s, before the steady time, so there are no steady frames to
        // divide by.
        stats.EndFrame(0.5, 0.6, 10);
        var report = new Dictionary<string, object>();
        stats.WriteTo(report);
        Assert.Equal(0.0, stats.FpsSteady);
        Assert.Equal(0.0, report["fpsSteady"]);
        Assert.Equal(0.0, report["msScene"]);
        Assert.Equal(0L, report["steadyAllocatedBytes"]);
    }

    [Fact(DisplayName = "The report names every pass's time, and draw counts only for the passes that drew")]
    public void ReportFields()
    {
        var stats = new FrameStats();
        stats.Add(RenderPass.Shadow, 2, 4, 2_740);
        stats.Add(RenderPass.Scene, 10, 22, 30_500);
        // One steady frame of 0.02 s gives the 50 per second expected below.
        stats.EndFrame(4.0, 4.02, 0);
        var report = new Dictionary<string, object>();
        stats.WriteTo(report);
        // msUpdate, msUi and msPresent must be there although nothing was added for those passes.
        foreach (var key in new[] { "fpsSteady", "msUpdate", "msShadow", "msScene", "msUi", "msPresent", "drawsShadow", "trianglesShadow", "drawsScene", "trianglesScene" })
            Assert.True(report.ContainsKey(key), key);
        Assert.False(report.ContainsKey("drawsUi"));
        Assert.Equal(50.0, report["fpsSteady"]);
        Assert.Equal(30_500.0, report["trianglesScene"]);
    }

    [Fact(DisplayName = "Processor time per frame counts steady frames only, skips unknown readings, and is reported only when known")]
    public void ProcessorTime()
    {
        var stats = new FrameStats();
        // This reading is too early to count, so the report must leave the key out and not show a
        // zero.
        stats.AddProcessorTime(1.0, 0.0, 5.0);
        var report = new Dictionary<string, object>();
        stats.WriteTo(report);
        Assert.False(report.ContainsKey("cpuMsSteady"));

        stats.AddProcessorTime(3.0, 10.0, 10.02);
        // A NaN reading is dropped from both the sum and the count: (20 + 40) / 2 = 30 ms. Counted
        // as a frame of zero it would give 20, and added in it would turn the mean into NaN.
        stats.AddProcessorTime(3.1, double.NaN, 11.0);
        stats.AddProcessorTime(3.2, 11.0, 11.04);
        stats.WriteTo(report);
        Assert.Equal(30.0, stats.ProcessorMsSteady, 6);
        Assert.Equal(30.0, report["cpuMsSteady"]);
    }
}
