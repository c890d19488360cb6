namespace TurboGoal.Platform.Hosting;

/// <summary>
/// Holds the window's frames to a most-frames-per-second: after each frame it sleeps until the next
/// frame is due. Frames are due on a fixed beat, so a sleep that overshoots is made up on the next
/// frame and the rate over a run stays at the cap; a frame that comes late starts the beat again from
/// now instead of hurrying to catch up.
/// </summary>
public sealed class FramePacer(IPacerClock clock)
{
    private double? due;
    private int maxFramesPerSecond;

    /// <summary>The cap; 0 leaves the frames unpaced (the display's sync alone holds them).</summary>
    public int MaxFramesPerSecond
    {
        get => maxFramesPerSecond;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != maxFramesPerSecond) due = null;
            maxFramesPerSecond = value;
        }
    }

    /// <summary>Call once a frame is shown: returns when the next one may start.</summary>
    public void EndFrame()
    {
        if (maxFramesPerSecond <= 0) return;
        var beat = 1.0 / maxFramesPerSecond;
        var now = clock.Now;
        var next = (due ?? now) + beat;
        if (next < now) next = now;
        else if (next > now) clock.Sleep(next - now);
        due = next;
    }
}
