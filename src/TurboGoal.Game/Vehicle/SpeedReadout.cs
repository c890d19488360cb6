using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>The HUD's speed read-out in km/h.</summary>
public sealed class SpeedReadout : Component
{
    public Text? label;
    public VehicleController? car;

    private int shown = -1;

    // The speed changes almost every frame: every figure's text is made while the scene loads, so
    // driving faster than ever before makes no garbage mid-play.
    private readonly string[] texts = new string[512];

    protected override void Awake()
    {
        for (var i = 0; i < texts.Length; i++) texts[i] = $"{i} km/h";
    }

    protected override void Update()
    {
        if (label is null || car is null || car.IsDestroyed) return;
        var kmh = (int)MathF.Round(car.Speed);
        // Only a changed number makes a new string.
        if (kmh == shown) return;
        shown = kmh;
        if ((uint)kmh >= (uint)texts.Length)
        {
            label.Value = $"{kmh} km/h";
            return;
        }
        label.Value = texts[kmh];
    }
}
