using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Marks a widget of a <see cref="FocusRing"/>: the renderer draws the game's one focus frame in its
/// place in the draw order, so the focus looks the same on every screen whatever widgets a screen
/// placed for it. Only the ring's lead widget carries the frame; the others draw nothing.
/// </summary>
public sealed class FocusFrame : Component
{
    /// <summary>The area the frame surrounds, or null while nothing has the focus (and on the ring's other widgets).</summary>
    public RectTransform? Around { get; internal set; }

    /// <summary>Gap between the area and the frame, in reference units.</summary>
    public float Padding { get; internal set; }
}
