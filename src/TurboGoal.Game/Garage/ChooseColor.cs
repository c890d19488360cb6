using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>The other side's colour on its own renderer: "BlueStadium" paints orange, "OrangeStadium" blue; any other side nothing.</summary>
public sealed class ChooseColor : Component
{
    public MeshRenderer? meshRenderer;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        ChooseColorPlayer.Paint(meshRenderer, Prefs, opposite: true);
    }
}
