using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Replays;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// "Replays" over the menu: a page of saved matches, one row each, and Play, Keep, Rename, Delete and
/// Back under them; renaming and deleting open a card of their own. Rows and buttons are reached with
/// the mouse, the arrows and Enter, or the D-pad and A; Escape and B close a card, then the list.
/// </summary>
public static class ReplaysPanel
{
    public const string PanelName = "Replays Panel";
    public const string RenameCardName = "Replay Rename Card";
    public const string DeleteCardName = "Replay Delete Card";
    public const string RowName = "Replay Row ";

    public static ReplayList Build(GameObject canvas, ReplayShelf? shelf)
    {
        var panel = MenuLook.Screen(canvas, PanelName, "REPLAYS");
        var list = canvas.AddComponent<ReplayList>(l => { l.shelf = shelf; l.panel = panel; });

        var rows = new Button[ReplayList.RowsPerPage];
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = i;
            rows[i] = UiTheme.AddButton(panel, RowName + i, " ", new Vector2(0, 250 - i * 74), new Vector2(1560, 64), UiTheme.Panel, () => list.ChooseRow(row));
            texts[i] = rows[i].GetComponentInChildren<Text>()!;
            texts[i].FontSize = 26;
            texts[i].Bold = false;
            texts[i].Alignment = TextAlignment.MiddleLeft;
            texts[i].GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1500, 64));
        }
        list.rows = rows;
        list.rowTexts = texts;
        list.emptyText = UiTheme.AddLabel(panel, "Replays Empty", "", new Vector2(0, 100), new Vector2(1400, 60), 32);
        list.pageText = UiTheme.AddLabel(panel, "Replays Page", "", new Vector2(0, -262), new Vector2(400, 50), 28);
        UiTheme.AddButton(panel, "Replays Previous Page", "< Page", new Vector2(-480, -262), new Vector2(220, 64), UiTheme.Muted, list.PreviousPage);
        UiTheme.AddButton(panel, "Replays Next Page", "Page >", new Vector2(480, -262), new Vector2(220, 64), UiTheme.Muted, list.NextPage);

        var x = -580f;
        Button Action(string name, string caption, Color fill, Action click)
        {
            var button = UiTheme.AddButton(panel, name, caption, new Vector2(x, -352), new Vector2(260, 84), fill, click);
            x += 290f;
            return button;
        }
        list.playButton = Action("Replay Play", "Play", UiTheme.Orange, list.Play);
        list.keepButton = Action("Replay Keep", "Keep", UiTheme.Panel, list.ToggleKeep);
        list.renameButton = Action("Replay Rename", "Rename", UiTheme.Panel, list.StartRename);
        list.deleteButton = Action("Replay Delete", "Delete", UiTheme.Panel, list.AskDelete);
        Action("Replays Back", "Back", UiTheme.Muted, list.Close);

        list.renameCard = Card(panel, RenameCardName, "NAME THIS REPLAY", out var renameBody);
        var field = UiBuilder.AddWidget<InputField>(renameBody, "Replay Name Field", new Vector2(0, 20), new Vector2(700, 80));
        field.GameObject.AddComponent<Image>().Color = UiTheme.Ink;
        field.TextColor = UiTheme.Night;
        field.Placeholder = "A name for this match";
        field.CharacterLimit = 40;
        field.Submit += _ => list.ConfirmRename();
        list.renameField = field;
        MenuLook.First(UiTheme.AddButton(renameBody, "Replay Name OK", "OK", new Vector2(-170, -120), new Vector2(300, 90), UiTheme.Orange, list.ConfirmRename));
        UiTheme.AddButton(renameBody, "Replay Name Cancel", "Cancel", new Vector2(170, -120), new Vector2(300, 90), UiTheme.Muted, list.CancelRename);

        list.deleteCard = Card(panel, DeleteCardName, "DELETE THIS REPLAY?", out var deleteBody);
        list.chosenText = UiTheme.AddLabel(deleteBody, "Replay Delete Text", "", new Vector2(0, 20), new Vector2(900, 90), 24, UiTheme.SoftInk);
        // Cancel has the focus first, so a stray Enter deletes nothing.
        MenuLook.First(UiTheme.AddButton(deleteBody, "Replay Delete Cancel", "Cancel", new Vector2(-170, -120), new Vector2(300, 90), UiTheme.Orange, list.CancelDelete));
        UiTheme.AddButton(deleteBody, "Replay Delete Confirm", "Delete", new Vector2(170, -120), new Vector2(300, 90), UiTheme.Muted, list.ConfirmDelete);

        // Hidden once filled: a hidden object's children are not found by the helpers that fill them.
        list.renameCard.SetActive(false);
        list.deleteCard.SetActive(false);
        panel.SetActive(false);
        return list;
    }

    private static GameObject Card(GameObject panel, string name, string title, out GameObject body)
    {
        var scrim = UiBuilder.CreateWidget(panel, name, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        scrim.AddComponent<Image>().Color = MenuLook.Scrim;
        var card = UiTheme.AddPanel(scrim, name + " Box", Vector2.Zero, new Vector2(1000, 420));
        body = card.Transform.GetChild(0).GameObject;
        UiTheme.AddTitle(body, name + " Title", title, new Vector2(0, 130), 48);
        return scrim;
    }
}
