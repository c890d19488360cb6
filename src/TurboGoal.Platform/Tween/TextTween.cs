using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// Types a label's text on towards a target, one character after another. When the label already
/// shows the start of the target it carries on from there; otherwise it starts from nothing.
/// </summary>
internal sealed class TextTween : Tween
{
    private readonly Text label;
    private readonly string target;
    private string[] frames = [];
    private int shown = -1;

    public TextTween(Text label, string target, float duration)
        : base(duration, label.GameObject, label, Ease.Linear)
    {
        this.label = label;
        this.target = target;
    }

    private protected override void Begin()
    {
        var start = target.StartsWith(label.Value, StringComparison.Ordinal) ? label.Value.Length : 0;
        // Every text the label will show is made now, so playing allocates nothing.
        frames = new string[target.Length - start + 1];
        for (var i = 0; i < frames.Length; i++) frames[i] = target[..(start + i)];
    }

    private protected override void Apply(float eased)
    {
        var typed = (int)MathF.Floor(Math.Clamp(eased, 0f, 1f) * (frames.Length - 1) + 1e-4f);
        if (typed == shown && label.Value == frames[typed]) return;
        shown = typed;
        label.Value = frames[typed];
    }
}
