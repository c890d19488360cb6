using System.Globalization;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Training;

/// <summary>
/// The air practice's course: rings to fly through in order. The next ring glows orange; flying
/// through it counts and lights the one after. After the last ring the course starts over: the
/// practice has no end, so the count simply keeps going.
/// </summary>
public sealed class RingCourse : Component
{
    public static readonly Color NextColor = new(1f, 0.52f, 0.12f);
    public static readonly Color WaitingColor = new(0.16f, 0.55f, 1f);

    public List<AirRing> rings = new();
    public Text? counterText;
    public int next;
    public int passed;

    /// <summary>The run report the ring count goes into; none outside a run.</summary>
    public Dictionary<string, object>? report;

    public Transform? NextRing => next < rings.Count ? rings[next].Transform : null;

    protected override void Start() => Show();

    /// <summary>A ring was flown through: only the lit one counts.</summary>
    public void Passed(AirRing ring)
    {
        if (next >= rings.Count || rings[next] != ring) return;
        passed++;
        next = (next + 1) % rings.Count;
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.PickUp);
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < rings.Count; i++) rings[i].Light(i == next ? NextColor : WaitingColor);
        if (counterText is not null) counterText.Value = passed.ToString(CultureInfo.InvariantCulture);
        if (report is not null) report["rings"] = passed;
    }
}
