using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// The car's signed forward speed in metres and game units a second, in a small line under the km/h:
/// top left, clear of the score at the top centre on narrow screens too. A tuning read-out: a player
/// only sees it with the developer tools on.
/// </summary>
public static class CarStateReadout
{
    public const string Name = "Forward Speed";

    /// <summary>Adds the line to <paramref name="column"/>, the top-left column under the km/h.</summary>
    public static Text? Add(GameObject column, CubeController? state)
    {
        if (state is null) return null;
        var label = UiBuilder.AddWidget<Text>(column, Name, new Vector2(420, 34));
        label.Alignment = TextAlignment.MiddleLeft;
        label.Value = CubeController.SpeedText(0f);
        state.speedLabel = label;
        return label;
    }

    /// <summary>Takes the line out of <paramref name="canvas"/> again unless <paramref name="devTools"/>: the car stops writing to it.</summary>
    public static void DevOnly(GameObject canvas, bool devTools)
    {
        if (devTools) return;
        foreach (var label in canvas.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (label.GameObject.Name != Name) continue;
            foreach (var state in canvas.Scene.FindObjectsOfType<CubeController>(includeInactive: true))
                if (state.speedLabel == label) state.speedLabel = null;
            label.GameObject.SetActive(false);
        }
    }
}
