using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// For a label written from elsewhere, such as the kickoff countdown: its plate shows only while it
/// has text, and each new text pops in a little larger and settles (with a <see cref="WidgetPose"/>
/// on the same object to draw the scale). A word rather than a number ("GO!") gets the brighter plate.
/// </summary>
public sealed class TextPop : Component
{
    public float popScale = 1.35f;
    public float popSeconds = 0.3f;
    public Color? wordPlate;

    private Text? text;
    private Image? plate;
    private string shown = string.Empty;
    private Color numberPlate;
    private bool popping;
    private float popped;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        plate = GetComponent<Image>();
        numberPlate = plate?.Color ?? Color.Clear;
        Refresh(text?.Value ?? string.Empty);
    }

    protected override void LateUpdate()
    {
        if (text is not null && text.Value != shown)
        {
            Refresh(text.Value);
            popping = shown.Length > 0;
            popped = 0f;
            if (popping) Transform.LocalScale = new System.Numerics.Vector3(popScale);
            return;
        }
        if (!popping) return;
        // Settled here rather than by a tween, so each kickoff's digits make no garbage.
        popped += Time.DeltaTime;
        var t = popSeconds > 0f ? Math.Min(popped / popSeconds, 1f) : 1f;
        Transform.LocalScale = new System.Numerics.Vector3(popScale + (1f - popScale) * Easing.Evaluate(Ease.OutBack, t));
        if (t >= 1f) popping = false;
    }

    private void Refresh(string value)
    {
        shown = value;
        if (plate is null) return;
        plate.Enabled = value.Length > 0;
        plate.Color = wordPlate is { } word && value.Length > 0 && !char.IsDigit(value[0]) ? word : numberPlate;
    }
}
