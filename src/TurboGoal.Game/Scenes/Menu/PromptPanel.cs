using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The purchase prompt over every screen: a title, a line, Accept and Cancel. It has the focus to itself while shown.</summary>
public static class PromptPanel
{
    public const string AcceptName = "Prompt Accept";
    public const string CancelName = "Prompt Cancel";

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Prompt Panel", null);
        var card = UiTheme.AddPanel(panel, "Prompt Card", Vector2.Zero, new Vector2(900, 420));
        var body = card.Transform.GetChild(0).GameObject;
        manager.promptTitle = UiTheme.AddTitle(body, "Prompt Title", string.Empty, new Vector2(0, 130), 52);
        manager.promptText = UiTheme.AddLabel(body, "Prompt Text", string.Empty, new Vector2(0, 30), new Vector2(820, 90), 30);
        manager.accept = MenuLook.First(UiTheme.AddButton(body, AcceptName, "OK", new Vector2(-170, -120), new Vector2(300, 96), UiTheme.Orange, manager.PromptAccepted));
        manager.cancel = UiTheme.AddButton(body, CancelName, "Cancel", new Vector2(170, -120), new Vector2(300, 96), UiTheme.Muted, manager.ClosePromptPanel);
        manager.promptPanel = panel;
        panel.SetActive(false);
        return panel;
    }
}
