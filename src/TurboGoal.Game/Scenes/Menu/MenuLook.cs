using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The menu's building blocks on top of the game's theme: screens, cards, chips, icons and the back button.</summary>
public static class MenuLook
{
    public static readonly Color Gold = UiTheme.Gold;
    /// <summary>The theme's scrim, a little deeper: menu dialogs sit over the lit car.</summary>
    public static readonly Color Scrim = UiTheme.Scrim.WithAlpha(0.72f);
    public static readonly Color Card = new(0.08f, 0.11f, 0.21f, 0.92f);
    public static readonly Color Lit = new(1f, 0.52f, 0.12f, 0.95f);

    /// <summary>A screen: a full-canvas widget with its title at the top. The menu hides all but one when it starts.</summary>
    public static GameObject Screen(GameObject canvas, string name, string? title, bool dim = true)
    {
        var screen = UiBuilder.CreateWidget(canvas, name, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        if (dim)
        {
            // Screens past the first dim the car's set, so their cards read cleanly.
            var shade = UiBuilder.AddWidget<Image>(screen, name + " Shade", Vector2.Zero, Vector2.Zero);
            shade.GetComponent<RectTransform>()!.Stretch();
            shade.Color = UiTheme.Night.WithAlpha(0.82f);
            shade.RaycastTarget = false;
        }
        if (title is not null)
        {
            var text = UiTheme.AddTitle(screen, name + " Title", title, new Vector2(0, 350), 64);
            text.Alignment = TextAlignment.MiddleCenter;
        }
        return screen;
    }

    public static Image Shape(GameObject parent, string name, Vector2 position, Vector2 size, Color color, SpriteShape shape = SpriteShape.Rounded, float radius = 24f) =>
        UiTheme.AddShape(parent, name, position, size, color, shape, radius);

    /// <summary>A round button showing a bold text glyph ("<", ">", "+"), for steppers and arrows.</summary>
    public static Button RoundButton(GameObject parent, string name, string glyph, Vector2 position, float diameter, Color fill, Action onClick)
    {
        var button = UiTheme.AddButton(parent, name, glyph, position, new Vector2(diameter, diameter), fill, onClick);
        button.GetComponent<Image>()!.Shape = SpriteShape.Circle;
        button.GetComponentInChildren<Text>()!.FontSize = (int)(diameter * 0.5f);
        return button;
    }

    public static Image Icon(GameObject parent, string name, string icon, Vector2 position, float size, Color color) =>
        UiTheme.AddIcon(parent, name, icon, position, size, color);

    /// <summary>A big choice card: a rounded button with an icon, a caption and a line under it.</summary>
    public static Button ChoiceCard(GameObject parent, string name, string caption, string detail, string icon, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var button = UiTheme.AddButton(parent, name, caption, position, size, fill, onClick);
        button.GetComponent<Image>()!.CornerRadius = 36;
        var label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 56;
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -size.Y * 0.12f), new Vector2(size.X, 80));
        Icon(button.GameObject, name + " Icon", icon, new Vector2(0, size.Y * 0.2f), size.Y * 0.28f, UiTheme.Ink);
        var sub = UiTheme.AddLabel(button.GameObject, name + " Detail", detail, new Vector2(0, -size.Y * 0.3f), new Vector2(size.X - 40, 80), 28, UiTheme.Ink.WithAlpha(0.85f));
        sub.Alignment = TextAlignment.MiddleCenter;
        return button;
    }

    /// <summary>The height of a screen's bottom row of buttons: clear of the banner along the bottom edge.</summary>
    public const float BottomRowY = -330f;

    /// <summary>The back button of a screen, bottom left; Escape and the pad's B do the same.</summary>
    public static Button BackButton(GameObject screen, MenuManager manager)
    {
        return UiTheme.AddButton(screen, screen.Name + " Back", "<  Back", new Vector2(-760, BottomRowY), new Vector2(260, 90), UiTheme.Muted, manager.Back);
    }


    /// <summary>Marks the control a screen gives the focus to when it opens.</summary>
    public static T First<T>(T selectable) where T : Selectable
    {
        selectable.PreferredFocus = true;
        return selectable;
    }

    /// <summary>
    /// The keyboard and pad focus over <paramref name="scope"/>, with a pulsing frame of four bars on a
    /// full-screen layer of <paramref name="canvas"/>; add it last, so the frame is drawn over everything.
    /// </summary>
    public static FocusNavigator AddFocus(GameObject canvas, GameObject scope, Action<FocusNavigator>? configure = null)
    {
        var layer = UiBuilder.CreateWidget(canvas, "Focus Layer", Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        var bars = new RectTransform[4];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = Shape(layer, "Focus Ring " + i, Vector2.Zero, Vector2.One, UiTheme.Ink, radius: 3);
            bars[i] = bar.RectTransform!;
        }
        return canvas.AddComponent<FocusNavigator>(f =>
        {
            f.Scope = scope;
            f.Ring = FocusRing.Framing(bars);
            f.Ring.Pulse = 0.2f;
            configure?.Invoke(f);
        });
    }
}
