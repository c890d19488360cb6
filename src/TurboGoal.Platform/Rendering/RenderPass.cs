namespace TurboGoal.Platform.Rendering;

/// <summary>The parts of a window frame that are timed apart, in the order they run.</summary>
public enum RenderPass
{
    Update,
    Shadow,
    Scene,
    Ui,
    Present,
}
