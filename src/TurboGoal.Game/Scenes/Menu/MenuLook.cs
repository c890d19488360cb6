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
        if (title is not null) Title(screen, name + " Title", title);
        return screen;
    }

    /// <summary>A plain shape for a container to place.</summary>
    public static Image Shape(GameObject parent, string name, Vector2 size, Color color, SpriteShape shape = SpriteShape.Rounded, float radius = 24f) =>
        UiTheme.AddShape(parent, name, size, color, shape, radius);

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

    /// <summary>A round glyph button for a container to place.</summary>
    public static Button RoundButton(GameObject parent, string name, string glyph, float diameter, Color fill, Action onClick) =>
        RoundButton(parent, name, glyph, Vector2.Zero, diameter, fill, onClick);

    public static Image Icon(GameObject parent, string name, string icon, Vector2 position, float size, Color color) =>
        UiTheme.AddIcon(parent, name, icon, position, size, color);

    /// <summary>A big choice card for a row of them to place.</summary>
    public static Button ChoiceCard(GameObject parent, string name, string caption, string detail, string icon, Vector2 size, Color fill, Action onClick) =>
        ChoiceCard(parent, name, caption, detail, icon, Vector2.Zero, size, fill, onClick);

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
        // A line longer than a narrow card goes onto a second line rather than over the card's edges.
        sub.Fit = TextFit.Wrap;
        sub.MinFontSize = 22;
        return button;
    }

    /// <summary>The height of a screen's bottom row of buttons: clear of the banner along the bottom edge.</summary>
    public const float BottomRowY = -330f;

    /// <summary>The title's line at the top of a screen, under the header.</summary>
    public const float TitleY = 350f;

    /// <summary>The bottom bar's width: the 16:9 reference width less a margin, centred, so it reads the same on any screen shape.</summary>
    public const float BarWidth = 1800f;

    /// <summary>The centre of the car's stand across the screen; a garage screen's main action sits under it.</summary>
    public const float StandX = 520f;

    /// <summary>A screen's title, centred at the top.</summary>
    public static Text Title(GameObject screen, string name, string title)
    {
        var text = UiTheme.AddTitle(screen, name, title, new Vector2(0, TitleY), 64);
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }

    /// <summary>
    /// The bottom bar of a screen, clear of the banner: Back at the left end with the screen's other
    /// actions after it, a centred group, and a group under the car's stand. A hidden control keeps
    /// its place; controls that take turns share a <see cref="Slot"/>.
    /// </summary>
    public static ScreenBar BottomBar(GameObject screen, MenuManager manager)
    {
        var bar = UiBuilder.CreateWidget(screen, screen.Name + " Bar", new Vector2(0, BottomRowY), new Vector2(BarWidth, 110)).GameObject;
        var left = Zone(bar, screen.Name + " Bar Left", new Vector2(0, 0.5f));
        left.Padding = new UiPadding(10, 0, 0, 0);
        var centre = Zone(bar, screen.Name + " Bar Centre", new Vector2(0.5f, 0.5f));
        var stand = Zone(bar, screen.Name + " Bar Stand", new Vector2(0.5f, 0.5f));
        // Centred on the stand: the zone runs from twice the stand's offset short of the bar's right end to that end.
        var reach = (BarWidth * 0.5f - StandX) * 2f;
        stand.RectTransform.AnchorMin = new Vector2(1, 0);
        stand.RectTransform.SizeDelta = new Vector2(reach, 0);
        stand.RectTransform.AnchoredPosition = new Vector2(-reach * 0.5f, 0);
        var back = UiTheme.AddButton(left.GameObject, screen.Name + " Back", "<  Back", new Vector2(260, 90), UiTheme.Muted, manager.Back);
        return new ScreenBar(back, left, centre, stand);
    }

    /// <summary>
    /// One place in a row for controls of which only one shows at a time (Select or Buy), each centred
    /// in it at its own size.
    /// </summary>
    public static GameObject Slot(RowLayout row, string name, Vector2 size) => UiBuilder.CreateWidget(row.GameObject, name, size).GameObject;

    private static RowLayout Zone(GameObject bar, string name, Vector2 childAnchor)
    {
        var zone = UiBuilder.AddRow(bar, name, Vector2.Zero, Vector2.Zero, 20);
        zone.RectTransform.Stretch();
        zone.ChildAnchor = childAnchor;
        // A hidden button keeps its place, so the others never shift as it comes and goes.
        zone.SkipInactive = false;
        return zone;
    }

    /// <summary>The back button of a screen, bottom left, alone on the screen's bottom bar; Escape and the pad's B do the same.</summary>
    public static Button BackButton(GameObject screen, MenuManager manager) => BottomBar(screen, manager).Back;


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
