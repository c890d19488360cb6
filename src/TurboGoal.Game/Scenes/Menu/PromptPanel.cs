/*
 * Builds the one prompt card that the menu reuses for its questions, and leaves it hidden. Build
 * stores the title, text, both buttons and the panel on the MenuManager, whose PromptAccepted and
 * ClosePromptPanel answer the clicks.
 */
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
        var column = UiTheme.AddPanelColumn(body, 37);
        // Title and text start empty, to be filled through the manager's fields. A long title
        // shrinks, while a long text wraps.
        manager.promptTitle = UiTheme.AddTitle(column.GameObject, "Prompt Title", string.Empty, 52);
        manager.promptTitle.Fit = TextFit.Shrink;
        manager.promptText = UiTheme.AddLabel(column.GameObject, "Prompt Text", string.Empty, new Vector2(0, 90), 30);
        manager.promptText.Fit = TextFit.Wrap;
        var buttons = UiTheme.AddButtonRow(column, "Prompt Buttons", 96, 40);
        manager.accept = MenuLook.First(UiTheme.AddButton(buttons, AcceptName, "OK", new Vector2(300, 96), UiTheme.Orange, manager.PromptAccepted));
        manager.cancel = UiTheme.AddButton(buttons, CancelName, "Cancel", new Vector2(300, 96), UiTheme.Muted, manager.ClosePromptPanel);
        manager.promptPanel = panel;
        // Hidden last, once the card is filled and the manager holds its parts.
        panel.SetActive(false);
        return panel;
    }
}
