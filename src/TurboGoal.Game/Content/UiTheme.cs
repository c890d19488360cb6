using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Content;

/// <summary>The game's look for screens built in code: one palette and a few shared pieces.</summary>
public static class UiTheme
{
    public static readonly Color Night = new(0.035f, 0.05f, 0.11f);
    public static readonly Color Panel = new(0.10f, 0.13f, 0.24f, 0.97f);
    public static readonly Color PanelEdge = new(0.22f, 0.42f, 0.95f, 0.35f);
    public static readonly Color Orange = new(1f, 0.52f, 0.12f);
    public static readonly Color Blue = new(0.16f, 0.55f, 1f);
    public static readonly Color Muted = new(0.27f, 0.32f, 0.45f);
    public static readonly Color Ink = new(0.95f, 0.96f, 1f);
    public static readonly Color SoftInk = new(0.72f, 0.77f, 0.9f);

    /// <summary>A full-screen backdrop: night sky with two team-coloured glows.</summary>
    public static void AddBackdrop(GameObject canvas)
    {
        var back = UiBuilder.CreateWidget(canvas, "Backdrop", Vector2.Zero, Vector2.Zero).Stretch();
        var backImage = back.GameObject.AddComponent<Image>();
        backImage.Color = Night;
        backImage.RaycastTarget = false;
        Glow(back.GameObject, "Blue Glow", new Vector2(-720, -260), 1100, Blue.WithAlpha(0.10f));
        Glow(back.GameObject, "Orange Glow", new Vector2(760, 300), 1000, Orange.WithAlpha(0.07f));
        Glow(back.GameObject, "Centre Circle", new Vector2(0, -40), 620, Ink.WithAlpha(0.035f));
    }

    public static Text AddTitle(GameObject parent, string name, string value, Vector2 position, int size) =>
        Title(UiBuilder.AddWidget<Text>(parent, name, position, new Vector2(1600, size * 1.4f)), value, size);

    /// <summary>A title for a container to place, <paramref name="width"/> wide and as tall as its line.</summary>
    public static Text AddTitle(GameObject parent, string name, string value, int size, float width = 1600f) =>
        Title(UiBuilder.AddWidget<Text>(parent, name, new Vector2(width, size * 1.4f)), value, size);

    private static Text Title(Text text, string value, int size)
    {
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Ink;
        return text;
    }

    public static Text AddLabel(GameObject parent, string name, string value, Vector2 position, Vector2 size, int fontSize, Color? color = null) =>
        Label(UiBuilder.AddWidget<Text>(parent, name, position, size), value, fontSize, color);

    /// <summary>A label for a container to place.</summary>
    public static Text AddLabel(GameObject parent, string name, string value, Vector2 size, int fontSize, Color? color = null) =>
        Label(UiBuilder.AddWidget<Text>(parent, name, size), value, fontSize, color);

    private static Text Label(Text text, string value, int fontSize, Color? color)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? SoftInk;
        return text;
    }

    /// <summary>The game's wordmark: "TURBO" in white and "GOAL" in orange, meeting at <paramref name="position"/>.</summary>
    public static void AddWordmark(GameObject parent, Vector2 position, int size)
    {
        var half = new Vector2(size * 3.2f, size * 1.4f);
        var turbo = UiBuilder.AddWidget<Text>(parent, "Wordmark Turbo", position - new Vector2(half.X * 0.5f, 0), half);
        var goal = UiBuilder.AddWidget<Text>(parent, "Wordmark Goal", position + new Vector2(half.X * 0.5f, 0), half);
        foreach (var (text, value, color, alignment) in new[] { (turbo, "TURBO", Ink, TextAlignment.MiddleRight), (goal, "GOAL", Orange, TextAlignment.MiddleLeft) })
        {
            text.Value = value;
            text.FontSize = size;
            text.Bold = true;
            text.Color = color;
            text.Alignment = alignment;
        }
    }

    public static GameObject AddPanel(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var edge = UiBuilder.CreateWidget(parent, name, position, size + new Vector2(6, 6));
        var edgeImage = edge.GameObject.AddComponent<Image>();
        edgeImage.Shape = SpriteShape.Rounded;
        edgeImage.CornerRadius = 30;
        edgeImage.Color = PanelEdge;
        var body = UiBuilder.CreateWidget(edge.GameObject, name + " Body", Vector2.Zero, size);
        var bodyImage = body.GameObject.AddComponent<Image>();
        bodyImage.Shape = SpriteShape.Rounded;
        bodyImage.CornerRadius = 28;
        bodyImage.Color = Panel;
        return edge.GameObject;
    }

    /// <summary>The inside of a panel's body as a column centred top to bottom: a title, its lines and a row of buttons.</summary>
    public static ColumnLayout AddPanelColumn(GameObject body, float spacing, float margin = 40f, bool stretch = true)
    {
        var column = UiBuilder.AddColumn(body, body.Name + " Column", Vector2.Zero, Vector2.Zero, spacing);
        column.RectTransform.Stretch();
        column.Padding = UiPadding.Symmetric(margin, 0);
        column.StretchAcross = stretch;
        return column;
    }

    /// <summary>Room that takes what a row or column leaves, pushing what follows to the far end.</summary>
    public static void AddFiller(GameObject layout, string name) =>
        UiBuilder.CreateWidget(layout, name, Vector2.Zero).GameObject.AddComponent<LayoutElement>().Flexible = 1;

    /// <summary>A row of buttons on a panel's column, centred, <paramref name="spacing"/> apart.</summary>
    public static GameObject AddButtonRow(ColumnLayout column, string name, float height, float spacing) =>
        UiBuilder.AddRow(column.GameObject, name, Vector2.Zero, new Vector2(0, height), spacing).GameObject;

    /// <summary>A button for a container to place.</summary>
    public static Button AddButton(GameObject parent, string name, string caption, Vector2 size, Color fill, Action onClick) =>
        AddButton(parent, name, caption, Vector2.Zero, size, fill, onClick);

    public static Button AddButton(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var button = UiBuilder.AddButton(parent, name, caption, position, size);
        var image = button.GetComponent<Image>()!;
        image.Color = fill;
        image.CornerRadius = size.Y * 0.5f;
        var label = button.GetComponentInChildren<Text>()!;
        label.Color = Ink;
        label.FontSize = (int)(size.Y * 0.42f);
        label.Bold = true;
        button.HighlightedColor = new Color(1.08f, 1.08f, 1.08f);
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.Clicked += onClick;
        return button;
    }

    private static void Glow(GameObject parent, string name, Vector2 position, float diameter, Color color)
    {
        var image = UiBuilder.AddWidget<Image>(parent, name, position, new Vector2(diameter, diameter));
        image.Shape = SpriteShape.Circle;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>A round, see-through HUD button with a bold caption, worked by touch, mouse or the bound action's keys.</summary>
    public static Button AddHudButton(GameObject parent, string name, string caption, Vector2 position, float diameter, Color fill, Vector2 anchor, string? action)
    {
        var button = UiBuilder.AddButton(parent, name, caption, position, new Vector2(diameter, diameter), anchor);
        // The position is the button's centre, measured from the anchor.
        button.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var image = button.GetComponent<Image>()!;
        image.Shape = SpriteShape.Circle;
        image.Color = fill.WithAlpha(0.72f);
        var label = button.GetComponentInChildren<Text>()!;
        label.Color = Ink;
        label.Bold = true;
        label.FontSize = (int)Math.Clamp(diameter * 0.2f, 18f, 40f);
        button.HighlightedColor = new Color(1.1f, 1.1f, 1.1f);
        button.PressedColor = new Color(0.65f, 0.65f, 0.7f);
        button.BoundAction = action;
        return button;
    }

    /// <summary>A HUD meter for a container to place; see the other overload.</summary>
    public static Image AddHudMeter(GameObject parent, string name, string caption, string icon, Vector2 size, Color color) =>
        AddHudMeter(parent, name, caption, icon, Vector2.Zero, size, color, new Vector2(0.5f, 0.5f));

    /// <summary>A HUD meter: a dark track, a coloured fill whose amount is the meter, an icon and a caption. Returns the fill.</summary>
    public static Image AddHudMeter(GameObject parent, string name, string caption, string icon, Vector2 position, Vector2 size, Color color, Vector2 anchor)
    {
        var track = UiBuilder.CreateWidget(parent, name, position, size, anchor);
        track.Pivot = new Vector2(0.5f, 0.5f);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Shape = SpriteShape.Rounded;
        trackImage.CornerRadius = size.Y * 0.5f;
        trackImage.Color = Panel.WithAlpha(0.8f);
        trackImage.RaycastTarget = false;
        var fill = UiBuilder.AddWidget<Image>(track.GameObject, name + " Fill", Vector2.Zero, size - new Vector2(10, 10));
        fill.Shape = SpriteShape.Rounded;
        fill.CornerRadius = (size.Y - 10) * 0.5f;
        fill.Color = color;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var badge = UiBuilder.AddWidget<Image>(track.GameObject, name + " Icon", new Vector2(-size.X * 0.5f - size.Y * 0.2f, 0), new Vector2(size.Y * 1.3f, size.Y * 1.3f));
        badge.Shape = SpriteShape.Circle;
        badge.Color = color;
        badge.RaycastTarget = false;
        var glyph = UiBuilder.AddWidget<Image>(badge.GameObject, name + " Glyph", Vector2.Zero, new Vector2(size.Y * 0.8f, size.Y * 0.8f));
        glyph.Shape = SpriteShape.Icon;
        glyph.IconName = icon;
        glyph.Color = Ink;
        glyph.RaycastTarget = false;
        var text = AddLabel(track.GameObject, name + " Caption", caption, new Vector2(0, size.Y * 0.9f), new Vector2(size.X, size.Y), (int)(size.Y * 0.6f), Ink);
        text.Bold = true;
        return fill;
    }

    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>
    /// A bold label on its own rounded plate, both on one object, so hiding or scaling the label takes
    /// the plate along. The position is the centre, measured from <paramref name="anchor"/>.
    /// </summary>
    public static Text AddPlateLabel(GameObject parent, string name, string value, Vector2 position, Vector2 size, int fontSize, Color plate, Vector2? anchor = null)
    {
        var rect = UiBuilder.CreateWidget(parent, name, position, size, anchor);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = SpriteShape.Rounded;
        image.CornerRadius = size.Y * 0.5f;
        image.Color = plate;
        image.RaycastTarget = false;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = Ink;
        return text;
    }

    /// <summary>A named icon for a container to place.</summary>
    public static Image AddIcon(GameObject parent, string name, string icon, float size, Color color) => AddIcon(parent, name, icon, Vector2.Zero, size, color);

    /// <summary>A named icon drawn in <paramref name="color"/>, centred on <paramref name="position"/>.</summary>
    public static Image AddIcon(GameObject parent, string name, string icon, Vector2 position, float size, Color color)
    {
        var image = UiBuilder.AddWidget<Image>(parent, name, position, new Vector2(size, size));
        image.Shape = SpriteShape.Icon;
        image.IconName = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain shape for a container to place.</summary>
    public static Image AddShape(GameObject parent, string name, Vector2 size, Color color, SpriteShape shape = SpriteShape.Rounded, float cornerRadius = 24f) =>
        AddShape(parent, name, Vector2.Zero, size, color, shape, cornerRadius);

    /// <summary>A plain rounded shape that lets the pointer through, centred on <paramref name="position"/>.</summary>
    public static Image AddShape(GameObject parent, string name, Vector2 position, Vector2 size, Color color, SpriteShape shape = SpriteShape.Rounded, float cornerRadius = 24f)
    {
        var image = UiBuilder.AddWidget<Image>(parent, name, position, size);
        image.Shape = shape;
        image.CornerRadius = cornerRadius;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
