namespace TurboGoal.Platform.Input;

/// <summary>Where a frame's input comes from: the window's devices, or a script in tests.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
