namespace TurboGoal.Platform.Ui;

/// <summary>Children left to right; see <see cref="StackLayout"/>.</summary>
public sealed class RowLayout : StackLayout
{
    private protected override int Along => 0;
}
