/*
 * Paints the user interface each frame on top of what is already drawn. Draw asks the engine for
 * the widgets in order, and DrawWidget paints each one's image, then its control, then its text,
 * in screen pixels scaled by its canvas. Two things wait: focus frames are gathered until their
 * canvas is finished, and an open dropdown list is kept until the end. The fonts, glyph runs and
 * two working lists are kept between frames. Culling is off for the whole pass and is turned on
 * again at its end.
 */
using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using Color = Raylib_cs.Color;
using GameColor = TurboGoal.Platform.Core.Color;
using Image = TurboGoal.Platform.Ui.Image;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Draws the scene's canvases over the 3D view, bottom widget first: images with their shape, fill
/// and button tint, texts, toggles, sliders, dropdowns (the open list over everything), input fields
/// with selection and caret, and on-screen sticks.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// The caret is lit for this long and then dark for as long, a cycle of 1.06 seconds.
    /// </summary>
    private const float CaretBlinkSeconds = 0.53f;
    private readonly UiFonts fonts;
    private readonly GlyphRuns runs = new();
    /// <summary>
    /// Filled by CollectDrawOrder in each Draw; kept as a field so the list's storage is reused
    /// between frames.
    /// </summary>
    private readonly List<RectTransform> widgets = new();
    /// <summary>
    /// Focus frames met so far on the current canvas. DrawFocusFrames empties it, so nothing
    /// carries over to the next canvas or frame.
    /// </summary>
    private readonly List<FocusFrame> frames = new();

    /// <summary>
    /// Needs an open window, because UiFonts uploads its glyph pages here. It waits for the glyphs
    /// started by UiFonts.Prepare, or draws them on the spot if that was not called.
    /// </summary>
    public UiRenderer()
    {
        fonts = new UiFonts();
        Measurer = new FontTextMeasurer(fonts);
    }

    /// <summary>Widths as these fonts draw them, for labels that fit their boxes.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>
    /// Call it after the 3D view and inside the frame's drawing; with no scene or no widgets it
    /// returns before touching the render state.
    /// </summary>
    public void Draw(Scene? scene, Engine engine)
    {
        if (scene is null) return;
        engine.Ui.CollectDrawOrder(scene, widgets);
        if (widgets.Count == 0) return;
        // Raylib gathers shapes and sends them later, under the state of that moment. What is
        // pending must go out first, or 3D geometry would be drawn with culling off; the flush at
        // the end does the same for the widgets before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Dropdown? open = null;
        Canvas? canvas = null;
        foreach (var rt in widgets)
        {
            if (rt.IsDestroyed || !rt.GameObject.ActiveInHierarchy) continue;
            // A new canvas begins, so the previous one's focus frames are drawn now, before this
            // canvas can cover them. For the first widget the list is empty and nothing happens.
            if (rt.Canvas != canvas) DrawFocusFrames();
            canvas = rt.Canvas;
            var scale = rt.Canvas?.ScaleFactor ?? 1f;
            // A focus ring's widgets stand for the one focus frame, drawn over the rest of their canvas.
            if (rt.GetComponent<FocusFrame>() is { } frame)
            {
                // A frame with nothing to surround is dropped. Either way the loop moves on, so an
                // image or text on the frame's own object is not drawn.
                if (frame.Around is not null) frames.Add(frame);
                continue;
            }
            var rect = ToRectangle(rt.ScreenRect);
            DrawWidget(rt.GameObject, rect, scale, engine);
            // Remembered for after the loop, so that widgets later in the order cannot cover the
            // list. If several are open, the last in draw order is shown.
            if (rt.GetComponent<Dropdown>() is { IsOpen: true } d && d.IsActiveAndEnabled) open = d;
        }
        // The loop draws frames only when the canvas changes, so the last canvas's are still
        // waiting here. They go before the open list, which may cover them.
        DrawFocusFrames();
        if (open is not null) DrawOpenList(open, engine);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Unloads font textures, so call it while the window is still open.
    /// </summary>
    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// The focus frame of every screen: a white band between two dark edges with rounded corners,
    /// which reads on light panels, dark backdrops and coloured buttons alike, sliders included.
    /// </summary>
    private void DrawFocusFrames()
    {
        foreach (var frame in frames)
        {
            // Checked again here because the frame was only queued earlier: a target that is gone
            // or destroyed gets no frame.
            if (frame.Around is not { IsDestroyed: false } around) continue;
            var scale = around.Canvas?.ScaleFactor ?? 1f;
            // Sizes are in canvas units times the scale, with a minimum in pixels so the frame
            // stays visible on a small window.
            var band = MathF.Max(2f, 4f * scale);
            var edge = MathF.Max(1f, 2f * scale);
            // The negative inset grows the rectangle by the frame's padding.
            var r = Inset(ToRectangle(around.ScreenRect), -frame.Padding * scale);
            // Raylib's roundness is the corner radius over half the shorter side. This gives a
            // radius of 12 units whatever the widget's size: at scale 1 and a short side of 96, 24
            // / 96 = 0.25, and 0.25 * 48 = 12. It stops at 1, a full half circle.
            var roundness = MathF.Min(1f, 24f * scale / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
            // Raylib draws these outlines outward from the rectangle given. At scale 1 the inner
            // edge covers the last 2 pixels inside r, the white band the 4 outside it, and the
            // outer edge 2 more, so the three touch without overlapping.
            Raylib.DrawRectangleRoundedLinesEx(Inset(r, -band), roundness, 8, edge, new Color(20, 24, 32, 220));
            Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, band, new Color(255, 255, 255, 255));
            Raylib.DrawRectangleRoundedLinesEx(Inset(r, edge), roundness, 8, edge, new Color(20, 24, 32, 220));
        }
        frames.Clear();
    }

    /// <summary>
    /// Paints one widget from back to front. The order of the steps is what puts a slider's fill
    /// over its bar and a caption over its button.
    /// </summary>
    private void DrawWidget(GameObject go, Rectangle rect, float scale, Engine engine)
    {
        var selectable = go.GetComponent<Selectable>();
        // White multiplies to no change, so widgets without a Selectable keep their own colours.
        var tint = selectable?.CurrentTint ?? GameColor.White;
        var image = go.GetComponent<Image>();
        if (image is { IsActiveAndEnabled: true }) DrawImage(image, rect, scale, Multiply(image.Color, tint), engine.Log);

        // A selectable that is inactive, or of a kind not listed, matches no case and shows only
        // its tinted image and its text.
        switch (selectable)
        {
            case Slider slider when slider.IsActiveAndEnabled:
                DrawSlider(slider, rect, image, scale, tint);
                break;
            // A toggle with a Checkmark of its own is passed over here; the tick below is for
            // toggles without one.
            case Toggle toggle when toggle.IsActiveAndEnabled && toggle.Checkmark is null:
                if (image is null) Raylib.DrawRectangleRoundedLinesEx(rect, 0.2f, 6, MathF.Max(1f, 3f * scale), ToColor(tint));
                // The margin is 15% of the height on each side: a 40 by 40 box leaves 28 by 28 for
                // the tick.
                if (toggle.IsOn) UiIcons.Draw(IconNames.Check, Inset(rect, rect.Height * 0.15f), new Color(30, 30, 30, 255), engine.Log);
                break;
            case Dropdown dropdown when dropdown.IsActiveAndEnabled:
                DrawDropdownArrow(rect, scale, dropdown.Caption?.Color ?? GameColor.Black);
                break;
            case InputField field when field.IsActiveAndEnabled:
                DrawInputField(field, rect, scale, engine);
                break;
            case Joystick stick when stick.IsActiveAndEnabled:
                // The last argument asks for the built-in base when the stick has no image to
                // serve as one.
                DrawJoystick(stick, rect, scale, image is null);
                break;
        }

        var text = go.GetComponent<Text>();
        // Hidden by a clear colour (as the touch controls' labels are without a touch screen): no quads to blend.
        if (text is { IsActiveAndEnabled: true } && text.Value.Length > 0 && text.Color.A > 0f)
        {
            // The fitted result holds both the string to draw and its font size in canvas units;
            // the scale turns that size into pixels.
            var fitted = text.Fitted;
            DrawText(fitted.Value, text.Bold, fitted.FontSize * scale, rect, text.Alignment, ToColor(text.Color));
        }
    }

    /// <summary>
    /// Draws the image whole, or the part that FillAmount leaves visible. The colour arrives
    /// already multiplied by the tint.
    /// </summary>
    private static void DrawImage(Image image, Rectangle rect, float scale, GameColor color, DebugLog log)
    {
        if (color.A <= 0f || image.FillAmount <= 0f) return;
        var c = ToColor(color);
        if (image.FillAmount >= 1f)
        {
            DrawShape(image, rect, scale, c, log);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // The shape is drawn at full size and clipped, not squeezed, so its corners keep
                // their form. For 200 wide at 0.25, w is 50: from the left edge at origin 0,
                // otherwise from 150 to 200.
                var w = rect.Width * image.FillAmount;
                var x = image.FillOrigin == 0 ? rect.X : rect.X + rect.Width - w;
                BeginClip(new Rectangle(x, rect.Y, w, rect.Height));
                DrawShape(image, rect, scale, c, log);
                Raylib.EndScissorMode();
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * image.FillAmount;
                // Origin 0 fills from the bottom. Y grows downwards, so at height 100 and fill 0.3
                // the clip starts 70 below the top.
                var y = image.FillOrigin == 0 ? rect.Y + rect.Height - h : rect.Y;
                BeginClip(new Rectangle(rect.X, y, rect.Width, h));
                DrawShape(image, rect, scale, c, log);
                Raylib.EndScissorMode();
                break;
            }
            default:
                DrawRadial(image, rect, c);
                break;
        }
    }

    private static void DrawShape(Image image, Rectangle rect, float scale, Color c, DebugLog log)
    {
        switch (image.Shape)
        {
            case SpriteShape.Rounded:
                // Capped at half the shorter side, where the ends are already half circles.
                var radius = MathF.Min(image.CornerRadius * scale, MathF.Min(rect.Width, rect.Height) * 0.5f);
                // Converts the radius to Raylib's 0 to 1 roundness: 12 pixels on a short side of
                // 60 gives 0.4. The minimum of 1 avoids dividing by zero on an empty rectangle.
                var roundness = radius * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
                Raylib.DrawRectangleRounded(rect, roundness, 8, c);
                break;
            case SpriteShape.Circle:
                // Stretches to fill the whole rectangle, so it is round only in a square one.
                Raylib.DrawEllipse((int)(rect.X + rect.Width * 0.5f), (int)(rect.Y + rect.Height * 0.5f), rect.Width * 0.5f, rect.Height * 0.5f, c);
                break;
            case SpriteShape.Icon:
                UiIcons.Draw(image.IconName, rect, c, log);
                break;
            default:
                Raylib.DrawRectangleRec(rect, c);
                break;
        }
    }

    /// <summary>A pie cut from the origin side, sweeping clockwise (or not) by the fill; clipped to the rectangle.</summary>
    private static void DrawRadial(Image image, Rectangle rect, Color c)
    {
        // Screen angles grow clockwise from +x: bottom 90, right 0, top 270, left 180.
        var start = image.FillOrigin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * image.FillAmount;
        // Keeps the smaller angle first. A quarter fill from the bottom (90) runs 90 to 180,
        // towards the left, when clockwise, and 0 to 90, towards the right, when not.
        var (from, to) = image.FillClockwise ? (start, start + sweep) : (start - sweep, start);
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        if (image.Shape == SpriteShape.Circle)
        {
            Raylib.DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) * 0.5f, from, to, 48, c);
            return;
        }
        // Half the diagonal plus a pixel, so the pie reaches the corners and the clip gives it its
        // straight edges: a 60 by 80 rectangle gives 51.
        var reach = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) * 0.5f + 1f;
        BeginClip(rect);
        Raylib.DrawCircleSector(centre, reach, from, to, 48, c);
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Draws the track if there is no bar image, then the fill, then the handle at the fill's
    /// moving end.
    /// </summary>
    private void DrawSlider(Slider slider, Rectangle rect, Image? bar, float scale, GameColor tint)
    {
        // Keeps the fill and handle within the bar whatever the slider reports.
        var t = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        var horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // The fill grows from the side where the value is lowest. On a bar 200 wide at t = 0.25,
        // left to right covers 0 to 50 and right to left 150 to 200.
        var fill = slider.Direction switch
        {
            SliderDirection.LeftToRight => new Rectangle(rect.X, rect.Y, rect.Width * t, rect.Height),
            SliderDirection.RightToLeft => new Rectangle(rect.X + rect.Width * (1f - t), rect.Y, rect.Width * t, rect.Height),
            SliderDirection.BottomToTop => new Rectangle(rect.X, rect.Y + rect.Height * (1f - t), rect.Width, rect.Height * t),
            _ => new Rectangle(rect.X, rect.Y, rect.Width, rect.Height * t),
        };
        var thickness = horizontal ? rect.Height : rect.Width;
        // Only a Solid bar gets square ends; other shapes, and no bar at all, get fully rounded
        // ones.
        var roundness = bar?.Shape == SpriteShape.Solid ? 0f : 1f;
        if (bar is null) Raylib.DrawRectangleRounded(rect, roundness, 8, new Color(60, 60, 70, 200));
        if (t > 0f) Raylib.DrawRectangleRounded(fill, roundness * MathF.Min(1f, thickness / MathF.Max(1f, MathF.Min(fill.Width, fill.Height))), 8, ToColor(Multiply(slider.FillColor, tint)));
        var at = slider.Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(fill.X + fill.Width, rect.Y + rect.Height * 0.5f),
            SliderDirection.RightToLeft => new Vector2(fill.X, rect.Y + rect.Height * 0.5f),
            SliderDirection.BottomToTop => new Vector2(rect.X + rect.Width * 0.5f, fill.Y),
            _ => new Vector2(rect.X + rect.Width * 0.5f, fill.Y + fill.Height),
        };
        // The handle is 1.6 times as wide as the bar is thick, so it stands out on both sides:
        // thickness 20 gives radius 16. Thin bars still get 8 units.
        var radius = MathF.Max(thickness * 0.8f, 8f * scale);
        // A faint, slightly larger disc under the handle leaves a dark rim around it.
        Raylib.DrawCircleV(at, radius + MathF.Max(1f, 2f * scale), new Color(0, 0, 0, 70));
        Raylib.DrawCircleV(at, radius, ToColor(Multiply(slider.HandleColor, tint)));
    }

    private static void DrawDropdownArrow(Rectangle rect, float scale, GameColor color)
    {
        var s = MathF.Min(rect.Height * 0.22f, 18f * scale);
        // The centre of a square at the right end, as wide as the widget is high.
        var c = new Vector2(rect.X + rect.Width - rect.Height * 0.5f, rect.Y + rect.Height * 0.5f);
        Raylib.DrawTriangle(c + new Vector2(-s, -s * 0.5f), c + new Vector2(0f, s * 0.6f), c + new Vector2(s, -s * 0.5f), ToColor(color));
    }

    private void DrawOpenList(Dropdown dropdown, Engine engine)
    {
        var canvas = dropdown.RectTransform?.Canvas;
        var scale = canvas?.ScaleFactor ?? 1f;
        // Options use the caption's size, or 32 units without a caption.
        var size = (dropdown.Caption?.FontSize ?? 32) * scale;
        var pointer = engine.Input.PointerPosition;
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var row = ToRectangle(dropdown.GetItemScreenRect(i));
            var hovered = Raylib.CheckCollisionPointRec(pointer, row);
            // The chosen option's colour wins over the hover colour, so it stays marked under the
            // pointer.
            var background = i == dropdown.Value ? new Color(205, 225, 255, 255) : hovered ? new Color(232, 240, 255, 255) : new Color(250, 250, 252, 255);
            Raylib.DrawRectangleRec(row, background);
            Raylib.DrawRectangleLinesEx(row, MathF.Max(1f, scale), new Color(170, 175, 185, 255));
            DrawText(dropdown.Options[i], false, size, Inset(row, 16f * scale, 0f), TextAlignment.MiddleLeft, new Color(25, 25, 30, 255));
        }
    }

    private void DrawInputField(InputField field, Rectangle rect, float scale, Engine engine)
    {
        var font = fonts.Regular;
        var size = field.FontSize * scale;
        var inner = Inset(rect, 12f * scale, 0f);
        var showPlaceholder = field.Text.Length == 0;
        var value = showPlaceholder ? field.Placeholder : field.Text;
        // Measured in the field's own text, not in the value shown, so with a placeholder the
        // caret stands at the left edge.
        var caretX = Measure(font, field.Text, 0, field.CaretPosition, size);
        // Keep the caret in view when the text is longer than the box.
        var scroll = MathF.Max(0f, caretX - inner.Width + 2f * scale);
        BeginClip(rect);
        {
            // Shifts the text left by the scroll. With an inner width of 200, a caret at 250 and
            // scale 1, scroll is 52 and the caret lands at 198.
            var x = inner.X - scroll;
            var y = inner.Y + (inner.Height - size) * 0.5f;
            if (field.IsFocused && field.HasSelection)
            {
                // Both ends are measured from the start of the text, so the highlight lines up
                // with the glyphs. It is painted before them to lie underneath.
                var a = Measure(font, field.Text, 0, field.SelectionStart, size);
                var b = Measure(font, field.Text, 0, field.SelectionEnd, size);
                Raylib.DrawRectangleRec(new Rectangle(x + a, y, b - a, size), new Color(120, 170, 255, 140));
            }
            // A placeholder uses the text's colour at 45% of its alpha.
            var color = ToColor(showPlaceholder ? field.TextColor.WithAlpha(field.TextColor.A * 0.45f) : field.TextColor);
            DrawLine(font, value, 0, value.Length, new Vector2(x, y), size, color);
            // The remainder says where in the cycle the clock is: at 10.0 seconds it is about
            // 0.46, lit; at 10.3 about 0.76, dark.
            var blinkOn = engine.Clock.UnscaledTime % (CaretBlinkSeconds * 2f) < CaretBlinkSeconds;
            if (field.IsFocused && blinkOn)
                Raylib.DrawRectangleRec(new Rectangle(x + caretX, y, MathF.Max(1f, 2.5f * scale), size), ToColor(field.TextColor));
        }
        Raylib.EndScissorMode();
    }

    private static void DrawJoystick(Joystick stick, Rectangle rect, float scale, bool drawBase)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (drawBase)
        {
            Raylib.DrawCircleV(centre, radius, new Color(255, 255, 255, 50));
            Raylib.DrawRing(centre, radius - MathF.Max(1f, 3f * scale), radius, 0f, 360f, 48, new Color(255, 255, 255, 140));
        }
        // A stick with a Handle of its own gets no built-in knob.
        if (stick.Handle is not null) return;
        var offset = stick.HandlePosition * scale;
        // HandlePosition has y up while the screen has it down, hence the sign: (30, 40) at scale
        // 2 moves the knob 60 right and 80 up.
        var at = centre + new Vector2(offset.X, -offset.Y);
        Raylib.DrawCircleV(at, radius * 0.42f, new Color(255, 255, 255, stick.IsPressed ? 230 : 170));
    }

    private void DrawText(string value, bool bold, float size, Rectangle rect, TextAlignment alignment, Color color)
    {
        if (size < 1f) return;
        var font = bold ? fonts.Bold : fonts.Regular;
        // The flag is true only if a separate bold face exists, so bold text that falls back to
        // the regular face asks for the same run as plain text.
        var run = runs.Get(font, bold && !fonts.BoldIsRegular, value);
        var lines = run.Lines.Length;
        var lineHeight = size * TextFitter.LineSpacing;
        // The last line adds its size but no spacing after it, so a single line is exactly one
        // size high and centres properly.
        var total = size + (lines - 1) * lineHeight;
        var y = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.Y,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) * 0.5f,
        };
        for (var line = 0; line < lines; line++)
        {
            // Run widths are in the font's base size: 480 at base size 96, drawn at 24, is 120
            // pixels.
            var width = run.Widths[line] * size / font.BaseSize;
            var x = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            // Glyphs start on whole pixels to stay sharp. Only the drawn position is rounded; y
            // keeps its fraction, so rounding does not add up over many lines.
            GlyphRuns.DrawLine(font, run, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Draws the input field's text one char at a time, with the same advances as Measure, so the
    /// caret and selection fall between the glyphs.
    /// </summary>
    private static void DrawLine(Font font, string value, int start, int end, Vector2 at, float size, Color color)
    {
        var scale = size / font.BaseSize;
        for (var i = start; i < end; i++)
        {
            int codepoint = value[i];
            // Blanks need no quad but still move the position on.
            if (codepoint != ' ' && codepoint != '\t') Raylib.DrawTextCodepoint(font, codepoint, at, size, color);
            at.X += Advance(font, codepoint) * scale;
        }
    }

    /// <summary>
    /// Width of the chars from start up to but not including end; with start 0 and the caret's
    /// index it gives the caret's offset.
    /// </summary>
    private static float Measure(Font font, string value, int start, int end, float size) => Measure(font, value.AsSpan(start, end - start), size);

    /// <summary>
    /// Adds the advances at the base size and scales once at the end; an empty span gives 0.
    /// </summary>
    internal static float Measure(Font font, ReadOnlySpan<char> value, float size)
    {
        var width = 0f;
        foreach (var ch in value) width += Advance(font, ch);
        return width * size / font.BaseSize;
    }

    private static unsafe float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        // An advance of 0 means the font does not state one, as in Raylib's built-in font that
        // UiFonts may fall back to; the glyph's width is used instead.
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    /// <summary>
    /// The scissor takes whole pixels, so the origin is rounded down and the size up: x 10.6 and
    /// width 20.2 become 10 and 21. Pair each call with EndScissorMode and do not nest them, as
    /// Raylib keeps a single clip.
    /// </summary>
    private static void BeginClip(Rectangle clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private static Rectangle ToRectangle(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Rectangle Inset(Rectangle r, float by) => Inset(r, by, by);

    /// <summary>
    /// Negative amounts grow the rectangle. The size stops at 0: 10 wide with an inset of 8 gives
    /// width 0, not -6.
    /// </summary>
    private static Rectangle Inset(Rectangle r, float x, float y) => new(r.X + x, r.Y + y, MathF.Max(0f, r.Width - 2f * x), MathF.Max(0f, r.Height - 2f * y));

    /// <summary>
    /// Channel by channel, alpha included, so a half-clear tint on a half-clear image gives a
    /// quarter.
    /// </summary>
    private static GameColor Multiply(GameColor a, GameColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Color ToColor(GameColor c) => RaylibConvert.ToColor(c);
}
