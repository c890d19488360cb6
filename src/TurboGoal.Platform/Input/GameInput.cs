namespace TurboGoal.Platform.Input;

/// <summary>This frame's input as the game reads it.</summary>
public sealed class GameInput
{
    private readonly InputFrame frame = new();

    internal GameInput(IInputSource? source) => Source = source;

    public IInputSource? Source { get; set; }

    internal void BeginFrame() => Source?.Poll(frame);
}
