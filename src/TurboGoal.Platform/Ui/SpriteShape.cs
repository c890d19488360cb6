namespace TurboGoal.Platform.Ui;

/// <summary>How an image's picture is generated; there are no sprite files.</summary>
public enum SpriteShape
{
    Solid,
    Rounded,
    Circle,

    /// <summary>A named icon drawn by the desktop (<see cref="Image.IconName"/>).</summary>
    Icon,
}
