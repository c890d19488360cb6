using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>
/// Plays a tape back as a run's input: <see cref="Next"/> reads a frame's time and screen size before the
/// host ticks it, and the host's poll then gets that frame's input.
/// </summary>
public sealed class InputTapePlayer : IInputSource
{
    private readonly BinaryReader reader;
    private readonly InputFrame frame = new();
    private float seconds = float.NaN;
    private Vector2 screen = new(float.NaN);

    public InputTapePlayer(InputTape tape)
    {
        Tape = tape;
        reader = new BinaryReader(new MemoryStream(tape.Bytes, writable: false));
    }

    public InputTape Tape { get; }
    public int FramesRead { get; private set; }
    public bool AtEnd => FramesRead >= Tape.FrameCount;

    /// <summary>The frame time and screen size of the frame <see cref="Next"/> read last.</summary>
    public float FrameSeconds => seconds;
    public Vector2 ScreenSize => screen;

    /// <summary>Reads the next frame; false at the end of the tape or where it cannot be read.</summary>
    public bool Next()
    {
        if (AtEnd) return false;
        try
        {
            if (!InputTapeFormat.ReadFrame(reader, ref seconds, ref screen, frame)) return false;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
        FramesRead++;
        return true;
    }

    public void Poll(InputFrame into) => frame.CopyTo(into);
}
