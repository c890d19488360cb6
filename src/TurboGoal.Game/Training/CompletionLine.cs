using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Training;

/// <summary>Writes the completion panel's summary when the panel shows, from the practice's counts at that moment.</summary>
public sealed class CompletionLine : Component
{
    public Text? label;
    public Func<string>? summary;

    protected override void OnEnable()
    {
        if (label is not null && summary is not null) label.Value = summary();
    }
}
