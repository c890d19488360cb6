namespace TurboGoal.Platform.Rendering;

/// <summary>
/// What each pass of the window's frames cost: milliseconds, draw calls and triangles, the last frame
/// and the mean over the steady frames, those after <see cref="SteadyAfterSeconds"/> of wall time
/// (shader compilation and loading are over by then). Also the managed memory the steady frames
/// allocated, which should stay at zero. Nothing here allocates once built.
/// </summary>
public sealed class FrameStats
{
    public const double SteadyAfterSeconds = 3.0;
    public static readonly int PassCount = Enum.GetValues<RenderPass>().Length;

    private readonly double[] frameMs = new double[PassCount];
    private readonly int[] frameDraws = new int[PassCount];
    private readonly int[] frameTriangles = new int[PassCount];
    private readonly double[] lastMs = new double[PassCount];
    private readonly int[] lastDraws = new int[PassCount];
    private readonly int[] lastTriangles = new int[PassCount];
    private readonly double[] sumMs = new double[PassCount];
    private readonly long[] sumDraws = new long[PassCount];
    private readonly long[] sumTriangles = new long[PassCount];
    private double firstSteadyStart = -1;
    private int frameScale = QualitySettings.MaxRenderScale;
    private long sumScale;
    private double lastEnd;
    private double steadyProcessorSeconds;
    private int processorFrames;

    /// <summary>Frames counted in the means.</summary>
    public int SteadyFrames { get; private set; }

    /// <summary>Managed bytes allocated by the steady frames together, and by the worst of them.</summary>
    public long SteadyAllocatedBytes { get; private set; }
    public long MaxFrameAllocatedBytes { get; private set; }

    /// <summary>How many steady frames allocated anything at all.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Frames per second over the steady frames; 0 before there are any.</summary>
    public double FpsSteady => SteadyFrames == 0 || lastEnd <= firstSteadyStart ? 0 : SteadyFrames / (lastEnd - firstSteadyStart);

    /// <summary>Adds the cost of one pass to the frame being measured; a pass may be added to more than once.</summary>
    public void Add(RenderPass pass, double ms, int drawCalls = 0, int triangles = 0)
    {
        var i = (int)pass;
        frameMs[i] += ms;
        frameDraws[i] += drawCalls;
        frameTriangles[i] += triangles;
    }

    /// <summary>
    /// Closes the frame that ran from <paramref name="startSeconds"/> to <paramref name="endSeconds"/>
    /// of wall time since the window opened, having allocated <paramref name="allocatedBytes"/>.
    /// </summary>
    /// <summary>The render scale, in percent, the frame being measured draws at.</summary>
    public void SetRenderScale(int percent) => frameScale = percent;

    /// <summary>The mean render scale of the steady frames, in percent.</summary>
    public double MeanRenderScale => SteadyFrames == 0 ? 0 : (double)sumScale / SteadyFrames;

    public void EndFrame(double startSeconds, double endSeconds, long allocatedBytes)
    {
        var steady = startSeconds >= SteadyAfterSeconds;
        if (steady)
        {
            sumScale += frameScale;
            if (SteadyFrames == 0) firstSteadyStart = startSeconds;
            SteadyFrames++;
            lastEnd = endSeconds;
            SteadyAllocatedBytes += allocatedBytes;
            if (allocatedBytes > 0) AllocatingFrames++;
            MaxFrameAllocatedBytes = Math.Max(MaxFrameAllocatedBytes, allocatedBytes);
        }
        for (var i = 0; i < PassCount; i++)
        {
            lastMs[i] = frameMs[i];
            lastDraws[i] = frameDraws[i];
            lastTriangles[i] = frameTriangles[i];
            if (steady)
            {
                sumMs[i] += frameMs[i];
                sumDraws[i] += frameDraws[i];
                sumTriangles[i] += frameTriangles[i];
            }
            frameMs[i] = 0;
            frameDraws[i] = 0;
            frameTriangles[i] = 0;
        }
    }

    /// <summary>
    /// Adds the processor time (all threads) of the frame that started at <paramref name="startSeconds"/>
    /// of wall time, given as the process's processor seconds at its start and end; NaN where unknown.
    /// </summary>
    public void AddProcessorTime(double startSeconds, double processorStart, double processorEnd)
    {
        if (startSeconds < SteadyAfterSeconds || double.IsNaN(processorStart) || double.IsNaN(processorEnd)) return;
        steadyProcessorSeconds += processorEnd - processorStart;
        processorFrames++;
    }

    /// <summary>Processor milliseconds per steady frame, all threads; 0 when unknown.</summary>
    public double ProcessorMsSteady => processorFrames == 0 ? 0 : steadyProcessorSeconds * 1000.0 / processorFrames;

    public double LastMs(RenderPass pass) => lastMs[(int)pass];
    public int LastDrawCalls(RenderPass pass) => lastDraws[(int)pass];
    public int LastTriangles(RenderPass pass) => lastTriangles[(int)pass];

    public double MeanMs(RenderPass pass) => SteadyFrames == 0 ? 0 : sumMs[(int)pass] / SteadyFrames;
    public double MeanDrawCalls(RenderPass pass) => SteadyFrames == 0 ? 0 : (double)sumDraws[(int)pass] / SteadyFrames;
    public double MeanTriangles(RenderPass pass) => SteadyFrames == 0 ? 0 : (double)sumTriangles[(int)pass] / SteadyFrames;

    /// <summary>
    /// The steady figures as run-report fields: fpsSteady, ms per pass (msUpdate, msShadow, ...),
    /// draw calls and triangles of the passes that draw (drawsShadow, trianglesShadow, ...), and the
    /// bytes allocated after the first seconds.
    /// </summary>
    public void WriteTo(IDictionary<string, object> report)
    {
        report["fpsSteady"] = Math.Round(FpsSteady, 1);
        for (var i = 0; i < PassCount; i++)
        {
            var pass = (RenderPass)i;
            report["ms" + pass] = Math.Round(MeanMs(pass), 2);
        }
        for (var i = 0; i < PassCount; i++)
        {
            var pass = (RenderPass)i;
            if (sumDraws[i] == 0 && sumTriangles[i] == 0) continue;
            report["draws" + pass] = Math.Round(MeanDrawCalls(pass), 1);
            report["triangles" + pass] = Math.Round(MeanTriangles(pass));
        }
        report["renderScale"] = Math.Round(MeanRenderScale, 1);
        if (processorFrames > 0) report["cpuMsSteady"] = Math.Round(ProcessorMsSteady, 2);
        report["steadyFrames"] = SteadyFrames;
        report["steadyAllocatedBytes"] = SteadyAllocatedBytes;
        report["allocatingFrames"] = AllocatingFrames;
        report["maxFrameAllocatedBytes"] = MaxFrameAllocatedBytes;
    }
}
