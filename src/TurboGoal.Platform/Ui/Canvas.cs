using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// The root of a widget tree. Widgets are laid out in reference units (1920x1080 by default, y up,
/// origin bottom-left) and scaled to the window, the same on both axes so nothing is ever stretched:
/// with <see cref="CanvasScaleMode.Fit"/> (the default) a 1280x720 window shows the 1920x1080 layout
/// at 2/3, a 2560x1080 window gets a canvas 2560 units wide and a 1024x768 one a canvas 1440 units tall. The window reports its size through
/// <see cref="UiSystem.ScreenSize"/>. Canvases with a higher <see cref="SortOrder"/> draw on top and
/// are hit first; equal orders keep creation order. A canvas inside another canvas is laid out as a
/// plain widget of the outer one.
/// </summary>
public sealed class Canvas : Core.Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;
    public int SortOrder { get; set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize => Engine.Ui.ScreenSize;

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            var scale = ScaleMode switch
            {
                CanvasScaleMode.MatchHeight => screen.Y / ReferenceResolution.Y,
                CanvasScaleMode.MatchWidth => screen.X / ReferenceResolution.X,
                _ => MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y),
            };
            return scale > 0f && float.IsFinite(scale) ? scale : 1f;
        }
    }

    /// <summary>The whole window in reference units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public UiRect Rect => new(0f, 0f, Size.X, Size.Y);

    /// <summary>True unless the canvas sits inside another canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public Vector2 ScreenToReference(Vector2 screenPoint)
    {
        var s = ScaleFactor;
        return new Vector2(screenPoint.X / s, (ScreenSize.Y - screenPoint.Y) / s);
    }

    public Vector2 ReferenceToScreen(Vector2 referencePoint)
    {
        var s = ScaleFactor;
        return new Vector2(referencePoint.X * s, ScreenSize.Y - referencePoint.Y * s);
    }

    public UiRect ReferenceToScreen(UiRect rect)
    {
        var s = ScaleFactor;
        return new UiRect(rect.X * s, ScreenSize.Y - (rect.Y + rect.Height) * s, rect.Width * s, rect.Height * s);
    }
}
