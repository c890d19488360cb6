using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Vehicle;

/// <summary>Publishes the scene's <see cref="Vehicle.InputManager"/>, the one on this object, when it wakes.</summary>
public sealed class AirControlsManager : Component
{
    [ThreadStatic] public static InputManager? InputManager;

    private InputManager? published;

    protected override void Awake() => InputManager = published = GetComponent<InputManager>();

    protected override void OnDestroy()
    {
        if (published is not null && InputManager == published) InputManager = null;
    }
}
