namespace TurboGoal.Platform.Ui;

/// <summary>Which side of the window a canvas keeps at its reference length.</summary>
public enum CanvasScaleMode
{
    /// <summary>The reference height always fills the window's height; wider windows show more width.</summary>
    MatchHeight,

    /// <summary>The reference width always fills the window's width; taller windows show more height.</summary>
    MatchWidth,

    /// <summary>
    /// The whole reference area fits in the window: a wider window shows more width (as
    /// <see cref="MatchHeight"/>), a narrower one more height, so nothing is cut off at the sides.
    /// </summary>
    Fit,
}
