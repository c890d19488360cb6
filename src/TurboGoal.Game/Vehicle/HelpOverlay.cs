using System.Numerics;
using System.Text;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A panel listing every input binding (action, keys, pad). F1 now opens the pause menu's controls
/// screen; this panel stays for scenes that show it themselves with <see cref="Toggle"/>. The list is
/// read from the bindings when the overlay starts, so it always shows what the keys really do.
/// </summary>
public sealed class HelpOverlay : Component
{
    public const string ToggleAction = "Help";

    public GameObject? panel;
    public Text? actions;
    public Text? keys;
    public Text? pad;

    public bool IsShown => panel is { ActiveSelf: true };

    public void Toggle() => panel?.SetActive(!IsShown);

    protected override void Start()
    {
        var a = new StringBuilder();
        var k = new StringBuilder();
        var p = new StringBuilder();
        foreach (var line in Input.Bindings.Describe())
        {
            a.Append(line.Action).Append('\n');
            k.Append(line.Keys.Length > 0 ? line.Keys : "-").Append('\n');
            p.Append(line.Pad.Length > 0 ? line.Pad : "-").Append('\n');
        }
        if (actions is not null) actions.Value = a.ToString();
        if (keys is not null) keys.Value = k.ToString();
        if (pad is not null) pad.Value = p.ToString();
    }

    /// <summary>Builds the hidden panel on <paramref name="canvas"/> and the overlay that toggles it.</summary>
    public static HelpOverlay Build(GameObject canvas)
    {
        var panel = UiTheme.AddPanel(canvas, "Help Panel", Vector2.Zero, new Vector2(1240, 860));
        // The title, the three lists side by side, and the footer, top to bottom.
        var body = UiTheme.AddPanelColumn(panel.Transform.GetChild(0).GameObject, 11);
        UiTheme.AddTitle(body.GameObject, "Help Title", "Controls", 54);
        var lists = UiBuilder.AddRow(body.GameObject, "Help Lists", Vector2.Zero, new Vector2(0, ListHeight), 10).GameObject;
        var overlay = canvas.AddComponent<HelpOverlay>();
        overlay.panel = panel;
        // Widths by what each list holds: the pad's names run longest.
        overlay.actions = List(lists, "Help Actions", 320, UiTheme.Ink);
        overlay.keys = List(lists, "Help Keys", 380, UiTheme.SoftInk);
        overlay.pad = List(lists, "Help Pad", 440, UiTheme.Orange);
        UiTheme.AddLabel(body.GameObject, "Help Footer", "Controls", new Vector2(800, 40), 26);
        panel.SetActive(false);
        return overlay;
    }

    private const float ListHeight = 680f;

    private static Text List(GameObject row, string name, float width, Color color)
    {
        var text = UiTheme.AddLabel(row, name, string.Empty, new Vector2(width, ListHeight), 27, color);
        text.Alignment = TextAlignment.UpperLeft;
        return text;
    }
}
