using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>
/// Records, frame by frame, what a run consumed: the frame time, the screen size the interface was laid
/// out for, and the raw input frame. Each frame is written as what changed since the one before, so a
/// frame in which nothing changed takes one byte.
/// </summary>
public sealed class InputTapeWriter
{
    private readonly MemoryStream bytes;
    private readonly BinaryWriter writer;
    private readonly InputFrame last = new();
    private float lastSeconds = float.NaN;
    private Vector2 lastScreen = new(float.NaN);

    public InputTapeWriter() : this(0) { }

    /// <summary>A tape with room for <paramref name="capacityBytes"/> reserved, so a run that stays within it never grows the buffer mid-play.</summary>
    public InputTapeWriter(int capacityBytes)
    {
        bytes = new MemoryStream(capacityBytes);
        writer = new BinaryWriter(bytes);
    }

    public int FrameCount { get; private set; }
    public long Length => bytes.Length;

    public void Record(float frameSeconds, Vector2 screenSize, InputFrame frame)
    {
        InputTapeFormat.WriteFrame(writer, frameSeconds, screenSize, frame, lastSeconds, lastScreen, last);
        lastSeconds = frameSeconds;
        lastScreen = screenSize;
        frame.CopyTo(last);
        FrameCount++;
    }

    /// <summary>The frames so far, as the tape a <see cref="InputTapePlayer"/> plays.</summary>
    public InputTape ToTape()
    {
        writer.Flush();
        return new InputTape(bytes.ToArray(), FrameCount);
    }
}
