namespace TurboGoal.Platform.Input;

/// <summary>A recorded run's frames, encoded; <see cref="InputTapePlayer"/> reads them back.</summary>
public sealed class InputTape(byte[] bytes, int frameCount)
{
    public byte[] Bytes { get; } = bytes;
    public int FrameCount { get; } = frameCount;
}
