using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// Lets tweens written against a widget's Transform move, grow, shake and spin the widget, which is
/// otherwise drawn from its rect alone. The Transform is kept in canvas units: the world position is
/// the widget's pivot in the canvas (origin bottom-left, y up) and the local position its offset from
/// the parent's pivot, so "local y 299" in a full-screen panel is 299 above the screen's centre.
/// Every frame, after the tweens, whichever of the two changed is copied to the other; the scale and
/// any turn (a spin about y narrows the widget as it goes edge-on) resize the rect and its text.
/// Only the widget's own rect and text follow: its children keep their sizes.
/// </summary>
public sealed class WidgetPose : Component
{
    private RectTransform? rect;
    private Text? text;
    private Vector2 baseSize;
    private int baseFont;
    private Vector3 lastLocal;
    private bool bound;

    /// <summary>
    /// Adds the pose to a built widget and lines its Transform up with its rect at once, so a scene
    /// may place the widget through its Transform even before it is first shown.
    /// </summary>
    public static WidgetPose Attach(GameObject widget)
    {
        var pose = widget.AddComponent<WidgetPose>();
        pose.Bind();
        return pose;
    }

    protected override void Awake()
    {
        Bind();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Bind()
    {
        if (bound) return;
        bound = true;
        rect = GetComponent<RectTransform>();
        text = GetComponent<Text>();
        if (rect is null) return;
        baseSize = rect.SizeDelta;
        baseFont = text?.FontSize ?? 0;
        PlaceAncestors(Transform.Parent);
        TransformFromRect(rect);
    }

    private void Follow()
    {
        if (rect is null) return;
        PlaceAncestors(Transform.Parent);
        // A tween (or a script) moved the Transform: the widget follows it; otherwise the rect leads,
        // which also keeps the Transform right when the window and so the canvas change size.
        if (Transform.LocalPosition != lastLocal) RectFromTransform(rect);
        else TransformFromRect(rect);
        ApplyScale(rect);
    }

    /// <summary>Puts each ancestor's Transform on its pivot, top first, so local and world positions mean canvas units.</summary>
    private static void PlaceAncestors(Transform? t)
    {
        if (t is null || t.GameObject.GetComponent<RectTransform>() is not { } r) return;
        PlaceAncestors(t.Parent);
        var pivot = PivotOf(r);
        var at = new Vector3(pivot, 0f);
        if (Vector3.DistanceSquared(t.Position, at) > 1e-6f) t.Position = at;
    }

    private static Vector2 PivotOf(RectTransform r)
    {
        var area = r.ReferenceRect;
        return area.Min + r.Pivot * area.Size;
    }

    /// <summary>Where the pivot sits with a zero anchored position: the anchors' point in the parent.</summary>
    private static Vector2 AnchorBase(RectTransform r)
    {
        var parent = r.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.ReferenceRect
            ?? new UiRect(0f, 0f, Canvas.DefaultReferenceResolution.X, Canvas.DefaultReferenceResolution.Y);
        var min = parent.Min + r.AnchorMin * parent.Size;
        var max = parent.Min + r.AnchorMax * parent.Size;
        return min + (max - min) * r.Pivot;
    }

    private void RectFromTransform(RectTransform r)
    {
        var world = Transform.Position;
        r.AnchoredPosition = new Vector2(world.X, world.Y) - AnchorBase(r);
        lastLocal = Transform.LocalPosition;
    }

    private void TransformFromRect(RectTransform r)
    {
        var pivot = AnchorBase(r) + r.AnchoredPosition;
        var at = new Vector3(pivot, 0f);
        if (Vector3.DistanceSquared(Transform.Position, at) > 1e-6f) Transform.Position = at;
        lastLocal = Transform.LocalPosition;
    }

    private void ApplyScale(RectTransform r)
    {
        var scale = Transform.LocalScale;
        var rotation = Transform.LocalRotation;
        // How wide and tall the turned widget looks face-on: its own axes projected on the screen's.
        var wide = MathF.Abs(scale.X * Vector3.Transform(Vector3.UnitX, rotation).X);
        var tall = MathF.Abs(scale.Y * Vector3.Transform(Vector3.UnitY, rotation).Y);
        var size = new Vector2(baseSize.X * wide, baseSize.Y * tall);
        if (r.SizeDelta != size) r.SizeDelta = size;
        if (text is not null) text.FontSize = (int)MathF.Round(baseFont * MathF.Min(wide, tall));
    }
}
