using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>A reward up close: the car (with the previewed wheel or prop) on the stand and the reward's picture; Back returns to the pass.</summary>
public static class PreviewScreen
{
    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Preview Panel", "PREVIEW", dim: false);
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Preview Card", new Vector2(520, 300)), 20);
        column.ChildAnchor = new Vector2(0.5f, 0.5f);
        column.StretchAcross = false;
        manager.previewBackdrop = MenuLook.Shape(column.GameObject, "Preview Backdrop", new Vector2(170, 170), UiTheme.Night, SpriteShape.Circle);
        manager.previewImage = MenuLook.Icon(manager.previewBackdrop.GameObject, "Preview Image", IconNames.Car, Vector2.Zero, 130, Color.White);
        UiTheme.AddLabel(column.GameObject, "Preview Line", "Claim it on the pass", new Vector2(480, 40), 28, UiTheme.SoftInk);
        MenuLook.First(MenuLook.BackButton(panel, manager));
        return panel;
    }
}
