using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>Shortcuts for scene builders that lay out widgets in code.</summary>
public static class UiBuilder
{
    public static Canvas CreateCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child widget anchored and pivoted at <paramref name="anchor"/> of its parent (0,0 bottom-left .. 1,1 top-right; the centre by default).</summary>
    public static RectTransform CreateWidget(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
    {
        var go = parent.CreateChild(name);
        return go.AddComponent<RectTransform>().Place(anchor ?? new Vector2(0.5f, 0.5f), anchoredPosition, size);
    }

    /// <summary>A child widget of a fixed size, for a container to place.</summary>
    public static RectTransform CreateWidget(GameObject parent, string name, Vector2 size) => CreateWidget(parent, name, Vector2.Zero, size);

    /// <summary>A child widget of a fixed size with one component of type <typeparamref name="T"/> on it, for a container to place.</summary>
    public static T AddWidget<T>(GameObject parent, string name, Vector2 size) where T : Component, new() =>
        CreateWidget(parent, name, size).GameObject.AddComponent<T>();

    /// <summary>A row container: children left to right, <paramref name="spacing"/> apart.</summary>
    public static RowLayout AddRow(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, float spacing, Vector2? anchor = null) =>
        Stack(AddWidget<RowLayout>(parent, name, anchoredPosition, size, anchor), spacing);

    /// <summary>A column container: children top to bottom, <paramref name="spacing"/> apart.</summary>
    public static ColumnLayout AddColumn(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, float spacing, Vector2? anchor = null) =>
        Stack(AddWidget<ColumnLayout>(parent, name, anchoredPosition, size, anchor), spacing);

    /// <summary>A grid container of <paramref name="columns"/> columns of <paramref name="cellSize"/> cells, <paramref name="spacing"/> apart.</summary>
    public static GridLayout AddGrid(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, int columns, Vector2 cellSize, Vector2 spacing, Vector2? anchor = null)
    {
        var grid = AddWidget<GridLayout>(parent, name, anchoredPosition, size, anchor);
        grid.Columns = columns;
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        return grid;
    }

    /// <summary>A child widget with one component of type <typeparamref name="T"/> on it.</summary>
    public static T AddWidget<T>(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
        where T : Component, new() =>
        CreateWidget(parent, name, anchoredPosition, size, anchor).GameObject.AddComponent<T>();

    private static T Stack<T>(T layout, float spacing) where T : StackLayout
    {
        layout.Spacing = spacing;
        return layout;
    }

    /// <summary>A button of a fixed size, for a container to place.</summary>
    public static Button AddButton(GameObject parent, string name, string caption, Vector2 size) => AddButton(parent, name, caption, Vector2.Zero, size);

    /// <summary>A button with a rounded background and a centred caption child.</summary>
    public static Button AddButton(GameObject parent, string name, string caption, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
    {
        var rect = CreateWidget(parent, name, anchoredPosition, size, anchor);
        rect.GameObject.AddComponent<Image>().Shape = SpriteShape.Rounded;
        var button = rect.GameObject.AddComponent<Button>();
        var label = CreateWidget(rect.GameObject, name + " Text", Vector2.Zero, Vector2.Zero).Stretch().GameObject.AddComponent<Text>();
        label.Value = caption;
        label.Color = Color.Black;
        return button;
    }
}
