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

    protected override void Update()
    {
        if (label is null || car is null || car.IsDestroyed) return;
        var kmh = (int)MathF.Round(car.Speed);
        // Only a changed number makes a new string.
        if (kmh == shown) return;
        shown = kmh;
        label.Value = $"{kmh} km/h";
    }
}
