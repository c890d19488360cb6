namespace TurboGoal.Platform.Rendering;

/// <summary>What a camera shows behind the scene.</summary>
public enum CameraClearFlags
{
    Sky,
    SolidColor,
}
