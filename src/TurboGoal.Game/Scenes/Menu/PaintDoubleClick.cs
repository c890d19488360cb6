using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// A double click on a body colour or rim keeps it and goes back to the garage, as Apply does: a mouse
/// shortcut, so it does nothing while the basket holds something still to pay for.
/// </summary>
public static class PaintDoubleClick
{
    public const string HintName = "Customize Double Click Hint";

    public static void Add(GameObject customizePanel, MenuManager manager)
    {
        // Beside the back button, under the tiles it is about; on a plate, as the floor's light strip runs behind it.
        var hint = UiTheme.AddPlateLabel(customizePanel, HintName, "Double-click a colour you own to keep it", new Vector2(-330, -330), new Vector2(540, 48), 24, UiTheme.Panel.WithAlpha(0.9f));
        hint.Bold = false;
        hint.Color = UiTheme.SoftInk;
        var tiles = new HashSet<string>(StringComparer.Ordinal);
        foreach (var c in PaintCatalogue.BodyColors) tiles.Add(CustomizeScreen.ColorName(c.ID));
        foreach (var r in PaintCatalogue.Rims) tiles.Add(CustomizeScreen.RimName(r.ID));
        foreach (var button in customizePanel.GetComponentsInChildren<Button>(includeInactive: true))
            if (tiles.Contains(button.Name))
                button.GameObject.AddComponent<ButtonDoubleClickListener>().onDoubleClick += manager.ApplyCustomizationChanges;
    }
}
