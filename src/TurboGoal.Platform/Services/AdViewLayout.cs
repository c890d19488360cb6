using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Services;

/// <summary>
/// Where a banner or MREC sits and how big it is. The sizes are the usual desktop ones (a 728x90
/// leaderboard, a 300x250 rectangle) in the UI's 1920x1080 reference units, so they scale with the
/// rest of the screen; each keeps a small margin from the window's edges. The overlay draws with it,
/// and a scene asks it where an ad will be, to keep it off what the player needs to see.
/// </summary>
public static class AdViewLayout
{
    public static readonly Vector2 BannerSize = new(728f, 90f);
    public static readonly Vector2 MrecSize = new(300f, 250f);

    /// <summary>Reference units between an ad and the window's edge.</summary>
    public const float Margin = 20f;

    public static Vector2 SizeOf(AdFormat format) => format == AdFormat.Mrec ? MrecSize : BannerSize;

    /// <summary>The anchor (and pivot) of a position: (0, 0) bottom left to (1, 1) top right.</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopCenter => new Vector2(0.5f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.CenterLeft => new Vector2(0f, 0.5f),
        AdPosition.Centered => new Vector2(0.5f, 0.5f),
        AdPosition.CenterRight => new Vector2(1f, 0.5f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0f),
    };

    /// <summary>Places <paramref name="rect"/> (a child of a full-window canvas) where the ad goes.</summary>
    public static void Place(RectTransform rect, AdFormat format, AdPosition position)
    {
        var anchor = AnchorOf(position);
        rect.Place(anchor, Inset(anchor), SizeOf(format));
    }

    /// <summary>The ad's rectangle in window pixels (top-left origin, y down) for a window of <paramref name="screenSize"/> pixels.</summary>
    public static UiRect ScreenRect(AdFormat format, AdPosition position, Vector2 screenSize)
    {
        var scale = screenSize.Y / Canvas.DefaultReferenceResolution.Y;
        if (!(scale > 0f) || !float.IsFinite(scale)) scale = 1f;
        var canvas = screenSize / scale;
        var anchor = AnchorOf(position);
        var size = SizeOf(format);
        var corner = anchor * canvas + Inset(anchor) - anchor * size;
        return new UiRect(corner.X * scale, screenSize.Y - (corner.Y + size.Y) * scale, size.X * scale, size.Y * scale);
    }

    // Away from each edge the anchor sits on; a centred axis stays centred.
    private static Vector2 Inset(Vector2 anchor) => new(Away(anchor.X), Away(anchor.Y));

    private static float Away(float a) => a < 0.25f ? Margin : a > 0.75f ? -Margin : 0f;
}
