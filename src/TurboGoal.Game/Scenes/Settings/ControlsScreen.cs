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

        UiTheme.AddTitle(body, "Controls Title", "Controls", new Vector2(0, 445), 56);
        Header(body, "Controls Action Header", "Action", -470);
        Header(body, "Controls Keys Header", "Keyboard", 30);
        Header(body, "Controls Pad Header", "Gamepad", 460);

        var y = 300f;
        foreach (var row in ControlsList.Rows)
        {
            var frame = UiBuilder.AddWidget<Image>(body, "Controls Row " + row.Name, new Vector2(0, y), new Vector2(1400, 58));
            frame.Shape = SpriteShape.Rounded;
            frame.CornerRadius = 29;
            frame.Color = UiTheme.Night.WithAlpha(0.9f);
            var name = UiTheme.AddLabel(frame.GameObject, "Controls Name " + row.Name, row.Name, new Vector2(-470, 0), new Vector2(420, 58), 30, UiTheme.Ink);
            name.Alignment = TextAlignment.MiddleLeft;
            name.Bold = true;
            var rebindable = row.Rebind is not null;
            var keys = UiTheme.AddButton(frame.GameObject, "Controls Keys " + row.Name, "", new Vector2(30, 0), new Vector2(480, 48),
                rebindable ? UiTheme.Muted : UiTheme.Night, () => list.BeginRebind(row));
            var keysText = keys.GetComponentInChildren<Text>()!;
            keysText.FontSize = 26;
            keys.Interactable = rebindable;
            // A fixed row is read-only: drawn plainly, not greyed out.
            keys.DisabledColor = Color.White;
            var pad = UiTheme.AddLabel(frame.GameObject, "Controls Pad " + row.Name, "", new Vector2(460, 0), new Vector2(380, 58), 26, UiTheme.Orange);
            list.cells.Add(new ControlsList.Cell(row, keysText, pad));
            if (rebindable) focus.Add(keys, frame.RectTransform);
            y -= 66f;
        }
        var message = UiTheme.AddLabel(body, "Controls Message", "", new Vector2(0, -380), new Vector2(1300, 44), 28, UiTheme.SoftInk);
        list.message = message;
        var back = UiTheme.AddButton(body, BackName, "Back", new Vector2(0, -445), new Vector2(320, 80), UiTheme.Orange, onBack);
        focus.Add(back);
        panel.SetActive(false);
        return new ControlsScreenParts { Panel = panel, List = list, Focus = focus, Back = back };
    }

    private static void Header(GameObject body, string name, string value, float x)
    {
        var text = UiTheme.AddLabel(body, name, value, new Vector2(x, 375), new Vector2(420, 44), 28, UiTheme.SoftInk);
        text.Alignment = x < 0 ? TextAlignment.MiddleLeft : TextAlignment.MiddleCenter;
        text.Bold = true;
    }
}
