namespace TurboGoal.Platform.Services;

/// <summary>Where a banner or MREC sits on the screen.</summary>
public enum AdPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
}
