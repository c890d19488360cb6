using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Ads;

/// <summary>
/// Keeps a play scene's banner off what the player needs: it steps aside while it would cover the
/// ball (as the drawing camera sees it), one of <see cref="keepClear"/> (the score, the clock) or any
/// control that is on screen (touch controls shown, the result and pause buttons), and comes back a
/// moment after the way is clear, so a ball rolling along the edge does not make it flicker. It only
/// brings back a banner it put away itself.
/// </summary>
public sealed class BannerClearOfPlay : Component
{
    public BannerLoader? banner;
    public Transform? ball;
    public float ballRadius = 1f;
    public RectTransform[] keepClear = [];
    /// <summary>Seconds (real time) the way must stay clear before the banner comes back.</summary>
    public float holdSeconds = 1f;
    /// <summary>Pixels of air kept around the ball.</summary>
    public float ballMargin = 8f;
    /// <summary>Air kept between the banner and a control, in reference units (scaled with the screen): one just clear of it still looks crowded.</summary>
    public float controlMargin = 16f;

    private readonly List<Selectable> controls = new();
    private bool hiddenHere;
    private double clearSince;

    /// <summary>The banner was put away by this component and is waiting for a clear screen.</summary>
    public bool IsSteppedAside => hiddenHere;

    protected override void Start()
    {
        foreach (var selectable in FindObjectsOfType<Selectable>(includeInactive: true))
            if (!UnderServiceOverlay(selectable.Transform)) controls.Add(selectable);
    }

    protected override void LateUpdate()
    {
        if (banner is null || banner.IsDestroyed) return;
        var now = Time.UnscaledTimeAsDouble;
        if (Blocked(AdViewLayout.ScreenRect(AdFormat.Banner, banner.GameBannerPosition, Engine.Ui.ScreenSize)))
        {
            clearSince = now;
            if (!banner.IsShowing) return;
            banner.HideBanner();
            hiddenHere = true;
            return;
        }
        if (!hiddenHere || now - clearSince < holdSeconds) return;
        hiddenHere = false;
        banner.ShowBanner();
    }

    private bool Blocked(UiRect area)
    {
        if (BallOver(area)) return true;
        foreach (var widget in keepClear)
            if (widget is { IsDestroyed: false } && widget.GameObject.ActiveInHierarchy && Overlaps(area, widget.ScreenRect)) return true;
        var air = controlMargin * Engine.Ui.ScreenSize.Y / Canvas.DefaultReferenceResolution.Y;
        var padded = new UiRect(area.X - air, area.Y - air, area.Width + 2f * air, area.Height + 2f * air);
        foreach (var control in controls)
            if (Shown(control) && control.RectTransform is { } rect && Overlaps(padded, rect.ScreenRect)) return true;
        return false;
    }

    /// <summary>On screen and not see-through (hidden touch controls keep their place at zero alpha).</summary>
    private static bool Shown(Selectable control) =>
        !control.IsDestroyed && control.IsActiveAndEnabled && (control.GetComponent<Graphic>() is not { } look || look.Color.A > 0.02f);

    private bool BallOver(UiRect area)
    {
        if (ball is null || ball.GameObject.IsDestroyed || Camera.FindDrawing(Scene) is not { } camera) return false;
        var centre = Vector3.Transform(ball.Position, camera.WorldToCameraMatrix);
        // The camera inside the ball sees nothing else.
        if (centre.Length() <= ballRadius) return true;
        // The ball's outline as the box round its six extreme points; a point behind the near plane is
        // drawn on it, which keeps the box on the side of the screen the ball is on.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var inFront = false;
        foreach (var offset in Extremes)
        {
            var p = centre + offset * ballRadius;
            inFront |= p.Z > camera.NearClipPlane;
            var at = Project(camera, p with { Z = MathF.Max(p.Z, camera.NearClipPlane) });
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        if (!inFront) return false;
        var outline = UiRect.FromMinMax(min - new Vector2(ballMargin), max + new Vector2(ballMargin));
        return Overlaps(area, outline);
    }

    private static readonly Vector3[] Extremes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>A camera-space point (x right, y up, z forward) in window pixels, top-left origin.</summary>
    private static Vector2 Project(Camera camera, Vector3 p)
    {
        var halfHeight = camera.Orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * p.Z;
        var halfWidth = halfHeight * camera.Aspect;
        return new Vector2((p.X / halfWidth + 1f) * 0.5f * camera.ScreenWidth, (1f - p.Y / halfHeight) * 0.5f * camera.ScreenHeight);
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool UnderServiceOverlay(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ServiceOverlay>() is not null) return true;
        return false;
    }
}
