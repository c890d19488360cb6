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

    /// <summary>Where the first row's top edge stands, under the screen's title.</summary>
    private const float ListTop = 282f;
    private const float Gap = 10f;
    private const float TurnerHeight = 64f;
    private static readonly Vector2 RowSize = new(1560, 64);
    private static readonly Vector2 ActionSize = new(260, 84);
    private static readonly Vector2 CardButtonSize = new(300, 90);

    public static ReplayList Build(GameObject canvas, ReplayShelf? shelf)
    {
        var panel = MenuLook.Screen(canvas, PanelName, "REPLAYS");
        var list = canvas.AddComponent<ReplayList>(l => { l.shelf = shelf; l.panel = panel; });

        // Under the title, top to bottom: the page of rows, the page turner and the actions.
        var pageHeight = ReplayList.RowsPerPage * (RowSize.Y + Gap) - Gap;
        var height = pageHeight + TurnerHeight + ActionSize.Y + 2 * Gap;
        var body = UiBuilder.AddColumn(panel, "Replays Body", new Vector2(0, ListTop - height * 0.5f), new Vector2(RowSize.X, height), Gap);
        var page = UiBuilder.AddColumn(body.GameObject, "Replay Rows", Vector2.Zero, new Vector2(RowSize.X, pageHeight), Gap);
        // The rows stay at the top of the page when the last page has fewer.
        page.ChildAnchor = new Vector2(0.5f, 1f);
        var rows = new Button[ReplayList.RowsPerPage];
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = i;
            rows[i] = UiTheme.AddButton(page.GameObject, RowName + i, " ", RowSize, UiTheme.Panel, () => list.ChooseRow(row));
            texts[i] = rows[i].GetComponentInChildren<Text>()!;
            texts[i].FontSize = 26;
            texts[i].Bold = false;
            texts[i].Alignment = TextAlignment.MiddleLeft;
            texts[i].Fit = TextFit.Shrink;
            texts[i].GetComponent<RectTransform>()!.SizeDelta = new Vector2(-60, 0);
        }
        list.rows = rows;
        list.rowTexts = texts;
        // Over the empty page, not in its flow.
        list.emptyText = UiTheme.AddLabel(page.GameObject, "Replays Empty", "", new Vector2(1400, 60), 32);
        list.emptyText.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        var turner = UiBuilder.AddRow(body.GameObject, "Replays Pages", Vector2.Zero, new Vector2(0, TurnerHeight), 170).GameObject;
        list.previousPageButton = UiTheme.AddButton(turner, "Replays Previous Page", "< Page", new Vector2(220, 64), UiTheme.Muted, list.PreviousPage);
        list.pageText = UiTheme.AddLabel(turner, "Replays Page", "", new Vector2(400, 50), 28);
        list.nextPageButton = UiTheme.AddButton(turner, "Replays Next Page", "Page >", new Vector2(220, 64), UiTheme.Muted, list.NextPage);

        var actions = UiBuilder.AddRow(body.GameObject, "Replays Actions", Vector2.Zero, new Vector2(0, ActionSize.Y), 30).GameObject;
        list.playButton = UiTheme.AddButton(actions, "Replay Play", "Play", ActionSize, UiTheme.Orange, list.Play);
        list.keepButton = UiTheme.AddButton(actions, "Replay Keep", "Keep", ActionSize, UiTheme.Panel, list.ToggleKeep);
        list.renameButton = UiTheme.AddButton(actions, "Replay Rename", "Rename", ActionSize, UiTheme.Panel, list.StartRename);
        list.deleteButton = UiTheme.AddButton(actions, "Replay Delete", "Delete", ActionSize, UiTheme.Panel, list.AskDelete);
        UiTheme.AddButton(actions, "Replays Back", "Back", ActionSize, UiTheme.Muted, list.Close);

        list.renameCard = Card(panel, RenameCardName, "NAME THIS REPLAY", out var renameBody);
        var field = UiBuilder.AddWidget<InputField>(renameBody.GameObject, "Replay Name Field", new Vector2(700, 80));
        field.GameObject.AddComponent<Image>().Color = UiTheme.Ink;
        field.TextColor = UiTheme.Night;
        field.Placeholder = "A name for this match";
        field.CharacterLimit = 40;
        field.Submit += _ => list.ConfirmRename();
        list.renameField = field;
        var renameButtons = UiTheme.AddButtonRow(renameBody, "Replay Name Buttons", CardButtonSize.Y, 40);
        MenuLook.First(UiTheme.AddButton(renameButtons, "Replay Name OK", "OK", CardButtonSize, UiTheme.Orange, list.ConfirmRename));
        UiTheme.AddButton(renameButtons, "Replay Name Cancel", "Cancel", CardButtonSize, UiTheme.Muted, list.CancelRename);

        list.deleteCard = Card(panel, DeleteCardName, "DELETE THIS REPLAY?", out var deleteBody);
        list.chosenText = UiTheme.AddLabel(deleteBody.GameObject, "Replay Delete Text", "", new Vector2(900, 90), 24, UiTheme.SoftInk);
        list.chosenText.Fit = TextFit.Wrap;
        var deleteButtons = UiTheme.AddButtonRow(deleteBody, "Replay Delete Buttons", CardButtonSize.Y, 40);
        // Cancel has the focus first, so a stray Enter deletes nothing.
        MenuLook.First(UiTheme.AddButton(deleteButtons, "Replay Delete Cancel", "Cancel", CardButtonSize, UiTheme.Orange, list.CancelDelete));
        UiTheme.AddButton(deleteButtons, "Replay Delete Confirm", "Delete", CardButtonSize, UiTheme.Muted, list.ConfirmDelete);

        // Hidden once filled: a hidden object's children are not found by the helpers that fill them.
        list.renameCard.SetActive(false);
        list.deleteCard.SetActive(false);
        panel.SetActive(false);
        return list;
    }

    /// <summary>A card over a scrim that covers the list: its title on top, then what the builder adds, in a column.</summary>
    private static GameObject Card(GameObject panel, string name, string title, out ColumnLayout body)
    {
        var scrim = UiBuilder.CreateWidget(panel, name, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        scrim.AddComponent<Image>().Color = MenuLook.Scrim;
        var card = UiTheme.AddPanel(scrim, name + " Box", Vector2.Zero, new Vector2(1000, 420));
        body = UiTheme.AddPanelColumn(card.Transform.GetChild(0).GameObject, 40, stretch: false);
        UiTheme.AddTitle(body.GameObject, name + " Title", title, 48, 900);
        return scrim;
    }
}
