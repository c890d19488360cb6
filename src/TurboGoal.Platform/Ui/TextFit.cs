namespace TurboGoal.Platform.Ui;

/// <summary>What a label does when its text does not fit its box.</summary>
public enum TextFit
{
    /// <summary>Drawn at its size whatever the box; it may spill over the edges.</summary>
    None,

    /// <summary>Kept on its lines and drawn smaller until it fits, down to the label's smallest size.</summary>
    Shrink,

    /// <summary>Broken between words to the box's width, and drawn smaller only if that is still too tall or a word too wide.</summary>
    Wrap,
}
