using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>The other side's colour: "BlueStadium" paints orange, "OrangeStadium" blue (the same rule as <see cref="ChooseColorPlayer"/>, swapped).</summary>
public static class ChooseColor
{
    public static ChooseColorPlayer AddTo(GameObject target) => target.AddComponent<ChooseColorPlayer>(c => c.opposite = true);
}
