using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// The car's signed forward speed in metres and game units a second, in a small line under the km/h:
/// top left, clear of the score at the top centre on narrow screens too.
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
}
