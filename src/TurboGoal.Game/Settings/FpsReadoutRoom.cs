using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// Keeps the frame-rate read-out's corner clear: while the read-out is shown, the widget under it
/// (the play HUD's name-and-speed column) stands lower by the read-out's height, and goes back to
/// its place when it is switched off. The read-out stays in the one corner nothing else uses in any
/// state of the scene (paused, replaying, on the result screen).
/// </summary>
public sealed class FpsReadoutRoom : Component
{
    public FPSDisplay? display;
    public RectTransform? below;
    /// <summary>Where <see cref="below"/> stands with the read-out off.</summary>
    public Vector2 rest;

    protected override void Update()
    {
        if (below is null) return;
        var drop = display is { IsShown: true } d ? d.PlateSize.Y : 0f;
        below.AnchoredPosition = rest - new Vector2(0f, drop);
    }
}
