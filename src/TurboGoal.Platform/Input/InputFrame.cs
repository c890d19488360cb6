namespace TurboGoal.Platform.Input;

/// <summary>The raw state an input source writes each frame.</summary>
public sealed class InputFrame
{
}
