using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Keeps a label's text inside its box: when the text is too wide for the label at its full size, the
/// font shrinks until it fits; a short text gets the full size back.
/// </summary>
public sealed class LabelFit : Component
{
    public Text? label;
    public int fullSize;

    private string? fitted;

    public void Fit()
    {
        if (label is null) return;
        if (fullSize <= 0) fullSize = label.FontSize;
        fitted = label.Value;
        var width = label.RectTransform?.Size.X ?? 0f;
        label.FontSize = width > 0f ? TextWidth.FittingSize(fitted, label.Bold, fullSize, width) : fullSize;
    }

    // After every other update of the frame, so a text set anywhere this frame is drawn fitted.
    protected override void LateUpdate()
    {
        if (label is not null && !ReferenceEquals(label.Value, fitted)) Fit();
    }
}
