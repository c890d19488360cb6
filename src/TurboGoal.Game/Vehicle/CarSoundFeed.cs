using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>Tells the car's engine hum how fast the car goes, once a frame.</summary>
public sealed class CarSoundFeed : Component
{
    private VehicleController? controller;
    private EngineSound? sound;

    protected override void Start()
    {
        controller = GetComponent<VehicleController>();
        sound = GetComponent<EngineSound>();
    }

    protected override void Update()
    {
        if (controller is not null && sound is not null) sound.Speed = controller.Speed;
    }
}
