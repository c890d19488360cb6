using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// "Quit TurboGoal?" over the main screen: opened by the Quit button, Escape or the pad's B there, and
/// closed by Stay or the same key again. Stay has the focus first, so a stray Enter keeps the game open.
/// </summary>
public static class QuitPanel
{
    public const string PanelName = "Quit Panel";
    public const string StayName = "Quit Stay";
    public const string ConfirmName = "Quit Confirm";

    /// <param name="atRest">Whether the keys may open the dialog: the main screen is up and nothing else is open over it.</param>
    public static UIManager Build(GameObject canvas, Func<bool> atRest, Action quit)
    {
        var panel = UiBuilder.CreateWidget(canvas, PanelName, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        // The scrim catches the pointer, so nothing behind the dialog can be clicked while it is open.
        panel.AddComponent<Image>().Color = MenuLook.Scrim;
        var card = UiTheme.AddPanel(panel, "Quit Card", Vector2.Zero, new Vector2(860, 420));
        var body = card.Transform.GetChild(0).GameObject;
        var column = UiTheme.AddPanelColumn(body, 46);
        UiTheme.AddTitle(column.GameObject, "Quit Title", "QUIT TURBOGOAL?", 56);
        UiTheme.AddLabel(column.GameObject, "Quit Text", "Your cars, coins and progress are saved.", new Vector2(0, 50), 30, UiTheme.SoftInk);
        // On the canvas, not on the panel: it has to wake, and hide the panel, while the panel is closed.
        var dialog = canvas.AddComponent<UIManager>(u => u.panelMenu = panel);
        var buttons = UiTheme.AddButtonRow(column, "Quit Buttons", 96, 60);
        MenuLook.First(UiTheme.AddButton(buttons, StayName, "Stay", new Vector2(320, 96), UiTheme.Orange, dialog.HideMenu));
        UiTheme.AddButton(buttons, ConfirmName, "Quit", new Vector2(320, 96), UiTheme.Muted, quit);
        canvas.AddComponent<Quit>(q => { q.confirm = dialog; q.canAsk = atRest; });
        return dialog;
    }
}
