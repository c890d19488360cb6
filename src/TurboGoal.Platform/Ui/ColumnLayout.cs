namespace TurboGoal.Platform.Ui;

/// <summary>Children top to bottom; see <see cref="StackLayout"/>.</summary>
public sealed class ColumnLayout : StackLayout
{
    private protected override int Along => 1;
}
