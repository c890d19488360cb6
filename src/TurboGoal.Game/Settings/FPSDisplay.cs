using System.Globalization;
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The frame-rate read-out, a settings option: the smoothed frame time and the frames per second in the
/// top-left corner (or where the scene puts it), "{ms} ms ({fps} fps)", with the cap after the rate when there is one, "({fps}/{cap} fps)". The label is a strip as wide as the screen and 2/100 of its
/// height, the text 5/100 of the height, sizes in whole pixels; a pale plate keeps the dark blue text
/// readable over the night-blue screens.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const string CanvasName = "FPS Display";
    public static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;
    public Text? label;
    public Image? plate;
    /// <summary>
    /// Where the read-out stands, as a fraction of the screen (0,0 bottom-left .. 1,1 top-right): the
    /// top-left corner unless a scene has something there that it must not cover.
    /// </summary>
    public Vector2 anchor = new(0f, 1f);
    /// <summary>A shift from <see cref="anchor"/>, in the canvas's reference units.</summary>
    public Vector2 offset;

    private int shownTenths = -1;
    private int shownFps = -1;
    private int shownCap = -1;

    public static int FontSizeFor(int screenHeight) => screenHeight * 5 / 100;

    public static int LabelHeightFor(int screenHeight) => screenHeight * 2 / 100;

    public static string Format(float deltaTime, int cap = FrameRateCap.Unlimited) => cap == FrameRateCap.Unlimited
        ? string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime)
        : string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.}/{2} fps)", deltaTime * 1000f, 1f / deltaTime, cap);

    public bool IsShown => SettingsPrefs.ShowFps.IsSet(Prefs);

    /// <summary>A read-out on its own canvas, above the scene's screens and below the ads; one per scene.</summary>
    public static FPSDisplay AddTo(Scene scene)
    {
        // Inactive ones count too: while a scene is being built nothing is active yet.
        if (scene.FindObjectsOfType<FPSDisplay>(includeInactive: true) is [var existing, ..]) return existing;
        var canvas = UiBuilder.CreateCanvas(scene, CanvasName, sortOrder: 900).GameObject;
        var plate = UiBuilder.AddWidget<Image>(canvas, "FPS Plate", Vector2.Zero, Vector2.Zero, new Vector2(0f, 1f));
        plate.Shape = SpriteShape.Rounded;
        plate.CornerRadius = 8f;
        plate.Color = new Color(0.92f, 0.94f, 1f, 0.8f);
        plate.RaycastTarget = false;
        // On the plate, from its top-left corner, so the two move together wherever the read-out stands.
        var label = UiBuilder.AddWidget<Text>(plate.GameObject, "FPS Label", Vector2.Zero, Vector2.Zero, new Vector2(0f, 1f));
        label.Alignment = TextAlignment.UpperLeft;
        label.Color = TextColor;
        return canvas.AddComponent<FPSDisplay>(f => { f.label = label; f.plate = plate; });
    }

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnGui()
    {
        var shown = IsShown && deltaTime > 0f;
        if (label is not null) label.Enabled = shown;
        if (plate is not null) plate.Enabled = shown;
        if (!shown || label is null) return;
        Layout(label, plate, FrameRateCap.Read(Prefs) != FrameRateCap.Unlimited);
        var tenths = (int)MathF.Round(deltaTime * 10000f);
        var fps = (int)MathF.Round(1f / deltaTime);
        var cap = FrameRateCap.Read(Prefs);
        // A new string only when the numbers shown change.
        if (tenths == shownTenths && fps == shownFps && cap == shownCap) return;
        (shownTenths, shownFps, shownCap) = (tenths, fps, cap);
        label.Value = Format(deltaTime, cap);
    }

    /// <summary>The plate's size on the screen now, in the canvas's reference units: the room a scene keeps clear for it.</summary>
    public Vector2 PlateSize => PlateSizeFor(FontSize(), FrameRateCap.Read(Prefs) != FrameRateCap.Unlimited);

    private static Vector2 PlateSizeFor(int fontSize, bool capped) => new(fontSize * (capped ? 9.6f : 8.2f), fontSize * 1.35f);

    private float Scale => label?.RectTransform?.Canvas?.ScaleFactor ?? 1f;

    // The sizes are in pixels; the canvas lays out in reference units.
    private int FontSize() => Math.Max(1, (int)MathF.Round(FontSizeFor((int)Engine.Ui.ScreenSize.Y) / Scale));

    private void Layout(Text text, Image? back, bool capped)
    {
        var screen = Engine.Ui.ScreenSize;
        var scale = Scale;
        text.FontSize = FontSize();
        var rect = text.RectTransform!;
        rect.SizeDelta = new Vector2(screen.X / scale, LabelHeightFor((int)screen.Y) / scale);
        rect.AnchoredPosition = new Vector2(8f, -4f);
        back?.RectTransform?.Place(anchor, offset, PlateSizeFor(text.FontSize, capped));
    }
}
