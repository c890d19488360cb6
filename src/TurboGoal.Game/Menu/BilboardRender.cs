using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Menu;

/// <summary>Keeps a flat marker facing the viewer: its rotation follows the camera the player sees through, after the cameras have moved.</summary>
public sealed class BilboardRender : Component
{
    protected override void LateUpdate()
    {
        // The camera the player looks through: a replay or result camera draws over the tagged chase camera.
        if (Camera.FindDrawing(Scene) is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}
