using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>Paints its own renderer in the colour of the stadium's side ("BlueStadium" blue, "OrangeStadium" orange); any other side leaves it as it is.</summary>
public sealed class ChooseColorPlayer : Component
{
    public MeshRenderer? meshRenderer;
    /// <summary>Set: the other side's colour (the opponents' cars).</summary>
    public bool opposite;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        var side = PrefKeys.StadiumColor.Get(Prefs);
        var blue = side == StadiumColor.BlueSide;
        if (!blue && side != StadiumColor.OrangeSide) return;
        var hue = blue != opposite ? PrefKeys.BlueColor.Get(Prefs) : PrefKeys.OrangeColor.Get(Prefs);
        // Its own material: the shared one would repaint every car built from the same paint.
        if (meshRenderer is not null) meshRenderer.Material.Color = CarLook.TeamColour(hue);
    }
}
