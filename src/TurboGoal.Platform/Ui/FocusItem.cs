namespace TurboGoal.Platform.Ui;

/// <summary>
/// One stop of a <see cref="FocusNavigator"/>: the widget Enter presses, the area the ring surrounds
/// and the focus is measured from (a whole row, say), and optional steps for Left and Right (a
/// setting with arrows). Without them Left and Right move the focus, or step a slider.
/// </summary>
public sealed record FocusItem(Selectable Target, RectTransform Frame, Action? Left = null, Action? Right = null)
{
    /// <summary>Alive, shown and interactable now.</summary>
    public bool IsUsable => Target is { IsDestroyed: false, IsInteractive: true } && !Frame.IsDestroyed;
}
