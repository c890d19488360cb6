using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Vehicle;

/// <summary>Publishes the scene's <see cref="Vehicle.InputManager"/>, the one on this object, when it wakes.</summary>
public sealed class AirControlsManager : Component
{
    public static InputManager? InputManager;

    protected override void Awake() => InputManager = GetComponent<InputManager>();
}
