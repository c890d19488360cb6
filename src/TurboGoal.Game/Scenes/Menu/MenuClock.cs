using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The date and time under the main screen's buttons, for a player in full screen with no clock of the desktop in view.</summary>
public static class MenuClock
{
    public const string LabelName = "Menu Clock";

    public static DateHour Build(GameObject mainPanel)
    {
        var label = UiTheme.AddLabel(mainPanel, LabelName, string.Empty, new Vector2(-560, MainScreen.ColumnBottom - 34), new Vector2(560, 40), 26, UiTheme.SoftInk);
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return mainPanel.AddComponent<DateHour>(d => d.Stamp = label);
    }
}
