using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Shows where a <see cref="FocusNavigator"/>'s focus is, placed in one of two ways: a plate behind the
/// focused item, larger than it by <see cref="Padding"/> on every side; or four bars on a layer over
/// everything, for screens whose items sit in many different parents. Either way the widgets carry a
/// <see cref="FocusFrame"/>, and the renderer draws the one focus frame of the game in their place.
/// Hidden while nothing has the focus.
/// </summary>
public sealed class FocusRing
{
    private readonly RectTransform[] bars;

    private readonly FocusFrame lead;

    private FocusRing(RectTransform? plate, RectTransform[] bars)
    {
        Plate = plate;
        this.bars = bars;
        var marked = plate is null ? bars : new[] { plate };
        foreach (var widget in marked)
            if (widget.GameObject.GetComponent<FocusFrame>() is null) widget.GameObject.AddComponent<FocusFrame>();
        lead = marked[0].GameObject.GetComponent<FocusFrame>()!;
    }

    /// <summary>A plate widget created before the items, so it is drawn under them.</summary>
    public static FocusRing Behind(RectTransform plate) => new(plate, []);

    /// <summary>Four bar widgets (bottom, top, left, right) on a layer created after everything it frames.</summary>
    public static FocusRing Framing(RectTransform[] bars)
    {
        if (bars.Length != 4) throw new ArgumentException($"A focus frame has four bars, not {bars.Length}.", nameof(bars));
        return new FocusRing(null, bars);
    }

    public RectTransform? Plate { get; }
    public IReadOnlyList<RectTransform> Bars => bars;

    /// <summary>Gap between the item and the ring, in reference units.</summary>
    public float Padding { get; set; } = 10f;

    /// <summary>Width of the frame's bars.</summary>
    public float Thickness { get; set; } = 6f;

    /// <summary>Upper bound for the plate's corner radius; otherwise its ends are fully round.</summary>
    public float MaxCornerRadius { get; set; } = float.PositiveInfinity;

    /// <summary>How far the ring's opacity dips in its slow pulse, 0..1; 0 keeps it steady.</summary>
    public float Pulse { get; set; }

    /// <summary>Places the ring around <paramref name="frame"/>, or hides it for null.</summary>
    internal void Show(RectTransform? frame, float time)
    {
        lead.Around = frame;
        lead.Padding = Padding + (Plate is null ? Thickness * 0.5f : 0f);
        var area = frame?.ReferenceRect;
        if (Plate is not null) ShowPlate(Plate, area, time);
        foreach (var bar in bars) bar.GameObject.SetActive(area is not null);
        if (area is not { } r || bars.Length == 0) return;
        var p = Padding + Thickness;
        var min = r.Min - new Vector2(p, p);
        var size = r.Size + new Vector2(2f * p, 2f * p);
        var t = Thickness;
        PlaceBar(bars[0], min, new Vector2(size.X, t), time);
        PlaceBar(bars[1], new Vector2(min.X, min.Y + size.Y - t), new Vector2(size.X, t), time);
        PlaceBar(bars[2], min, new Vector2(t, size.Y), time);
        PlaceBar(bars[3], new Vector2(min.X + size.X - t, min.Y), new Vector2(t, size.Y), time);
    }

    private void ShowPlate(RectTransform plate, UiRect? area, float time)
    {
        plate.GameObject.SetActive(area is not null);
        if (area is not { } r || ParentMin(plate) is not { } origin) return;
        plate.AnchorMin = plate.AnchorMax = Vector2.Zero;
        plate.Pivot = new Vector2(0.5f, 0.5f);
        plate.AnchoredPosition = r.Center - origin;
        plate.SizeDelta = r.Size + new Vector2(Padding * 2f, Padding * 2f);
        if (plate.GetComponent<Image>() is not { } image) return;
        image.CornerRadius = MathF.Min(r.Height * 0.5f + Padding, MaxCornerRadius);
        Fade(image, time);
    }

    private void PlaceBar(RectTransform bar, Vector2 min, Vector2 size, float time)
    {
        if (ParentMin(bar) is not { } origin) return;
        bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
        bar.Pivot = Vector2.Zero;
        bar.AnchoredPosition = min - origin;
        bar.SizeDelta = size;
        if (bar.GetComponent<Image>() is { } image) Fade(image, time);
    }

    // A slow pulse catches the eye without flashing.
    private void Fade(Image image, float time)
    {
        if (Pulse > 0f) image.Color = image.Color.WithAlpha(1f - Pulse + Pulse * MathF.Sin(time * 5f));
    }

    private static Vector2? ParentMin(RectTransform ring) =>
        ring.Transform.Parent?.GameObject.GetComponent<RectTransform>()?.ReferenceRect.Min;
}
