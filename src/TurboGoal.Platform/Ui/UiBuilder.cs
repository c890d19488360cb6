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

    /// <summary>A child widget with one component of type <typeparamref name="T"/> on it.</summary>
    public static T AddWidget<T>(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, Vector2? anchor = null)
        where T : Component, new() =>
        CreateWidget(parent, name, anchoredPosition, size, anchor).GameObject.AddComponent<T>();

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
