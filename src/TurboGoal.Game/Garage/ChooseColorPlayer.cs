using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// Paints its own renderer in the colour of the stadium's side ("BlueStadium" blue, "OrangeStadium"
/// orange); any other side leaves it as it is. On a car it sits on the team glow, so the paint the
/// player bought stays.
/// </summary>
public sealed class ChooseColorPlayer : Component
{
    public MeshRenderer? meshRenderer;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        Paint(meshRenderer, Prefs, opposite: false);
    }

    /// <summary>
    /// The side's colour (or, <paramref name="opposite"/>, the other side's) on the renderer's shared
    /// material. A car's materials are its own, so this reaches that car's glow and band and nothing else.
    /// </summary>
    internal static void Paint(MeshRenderer? renderer, PreferenceStore prefs, bool opposite)
    {
        var side = PrefKeys.StadiumColor.Get(prefs);
        var blue = side == StadiumColor.BlueSide;
        if (renderer is null || (!blue && side != StadiumColor.OrangeSide)) return;
        var hue = blue != opposite ? PrefKeys.BlueColor.Get(prefs) : PrefKeys.OrangeColor.Get(prefs);
        StadiumColor.Glow(renderer.GetSharedMaterial(0), CarLook.TeamColour(hue));
    }
}
