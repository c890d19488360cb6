namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleWheel
{
    private WheelFrame? playback;

    /// <summary>A replay is showing this wheel as recorded; the visible wheel ignores the simulated one.</summary>
    public bool IsPlayingBack => playback.HasValue;

    internal void ShowPlayback(WheelFrame frame) => playback = frame;

    internal void EndPlayback() => playback = null;
}
