using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>The HUD's speed read-out in km/h.</summary>
public sealed class SpeedReadout : Component
{
    public Text? label;
    public VehicleController? car;

    private int shown = -1;

    // The speed changes almost every frame: each figure's text is made once and kept.
    private readonly string?[] texts = new string?[512];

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
        label.Value = texts[kmh] ??= $"{kmh} km/h";
    }
}
