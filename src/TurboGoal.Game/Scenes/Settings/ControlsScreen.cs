using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Settings;

/// <summary>
/// Builds the controls screen: each player action with its keyboard keys and its pad buttons in two
/// columns. Pressing a keyboard cell (click, Enter or A) waits for the new key; Escape cancels.
/// </summary>
public static class ControlsScreen
{
    public const string PanelName = "Controls Panel";
    public const string BackName = "Controls Back";

    /// <summary>Builds the hidden screen on <paramref name="parent"/>; Back calls <paramref name="onBack"/>.</summary>
    public static ControlsScreenParts Build(GameObject parent, Action onBack)
    {
        var engine = parent.Scene.Engine;
        var rebinding = DrivingBindings.Rebinding(engine.Input.Bindings, engine.Prefs);
        var panel = UiTheme.AddPanel(parent, PanelName, Vector2.Zero, new Vector2(1500, 1010));
        var body = panel.Transform.GetChild(0).GameObject;
        var focus = SettingsScreen.AddFocus(panel, body);
        var list = panel.AddComponent<ControlsList>(l => { l.rebinding = rebinding; l.focus = focus; });
        focus.Shown += list.Refresh;

        // The title, the column heads and a row per action from the top; the message and Back at the foot.
        var column = UiTheme.AddPanelColumn(body, 8, 50);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = column.Padding with { Top = 21, Bottom = 20 };
        var rows = column.GameObject;
        UiTheme.AddTitle(rows, "Controls Title", "Controls", 56);
        var heads = Cells(UiBuilder.AddWidget<RowLayout>(rows, "Controls Heads", new Vector2(0, 44)));
        Header(heads, "Controls Action Header", "Action", ActionWidth, TextAlignment.MiddleLeft);
        Header(heads, "Controls Keys Header", "Keyboard", KeysWidth, TextAlignment.MiddleCenter);
        Header(heads, "Controls Pad Header", "Gamepad", PadWidth, TextAlignment.MiddleCenter);

        foreach (var row in ControlsList.Rows)
        {
            var frame = UiBuilder.AddWidget<Image>(rows, "Controls Row " + row.Name, new Vector2(0, 58));
            frame.Shape = SpriteShape.Rounded;
            frame.CornerRadius = 29;
            frame.Color = UiTheme.Night.WithAlpha(0.9f);
            var cells = Cells(frame.GameObject.AddComponent<RowLayout>());
            var name = UiTheme.AddLabel(cells, "Controls Name " + row.Name, row.Name, new Vector2(ActionWidth, 58), 30, UiTheme.Ink);
            name.Alignment = TextAlignment.MiddleLeft;
            name.Bold = true;
            var rebindable = row.Rebind is not null;
            var keys = UiTheme.AddButton(cells, "Controls Keys " + row.Name, "", new Vector2(KeysWidth, 48),
                rebindable ? UiTheme.Muted : UiTheme.Night, () => list.BeginRebind(row));
            var keysText = keys.GetComponentInChildren<Text>()!;
            keysText.FontSize = 26;
            keysText.Fit = TextFit.Shrink;
            keys.Interactable = rebindable;
            // A fixed row is read-only: drawn plainly, not greyed out.
            keys.DisabledColor = Color.White;
            var pad = UiTheme.AddLabel(cells, "Controls Pad " + row.Name, "", new Vector2(PadWidth, 58), 26, UiTheme.Orange);
            pad.Fit = TextFit.Shrink;
            list.cells.Add(new ControlsList.Cell(row, keysText, pad));
            if (rebindable) focus.Add(keys, frame.RectTransform);
        }
        UiTheme.AddFiller(rows, "Controls Gap");
        var message = UiTheme.AddLabel(rows, "Controls Message", "", new Vector2(0, 44), 28, UiTheme.SoftInk);
        list.message = message;
        var back = UiTheme.AddButton(UiTheme.AddButtonRow(column, "Controls Back Row", 80, 0), BackName, "Back", new Vector2(320, 80), UiTheme.Orange, onBack);
        focus.Add(back);
        panel.SetActive(false);
        return new ControlsScreenParts { Panel = panel, List = list, Focus = focus, Back = back };
    }

    private const float ActionWidth = 420f;
    private const float KeysWidth = 480f;
    private const float PadWidth = 380f;

    /// <summary>The three cells of a row, and of the heads over them, so every column lines up.</summary>
    private static GameObject Cells(RowLayout row)
    {
        row.Padding = new UiPadding(20, 0, 0, 0);
        row.Spacing = 25;
        row.ChildAnchor = new Vector2(0, 0.5f);
        return row.GameObject;
    }

    private static void Header(GameObject heads, string name, string value, float width, TextAlignment alignment)
    {
        var text = UiTheme.AddLabel(heads, name, value, new Vector2(width, 44), 28, UiTheme.SoftInk);
        text.Alignment = alignment;
        text.Bold = true;
    }
}
