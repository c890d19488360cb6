using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// A stadium's side. On waking it records "OrangeStadium": the stadium is the orange side's ground, and
/// the player's team is the visiting blue one. Half a second later it paints the team glow of the
/// player's car (the car of the object tagged "MyCar") in the blue team colour. Only the glow: the body
/// keeps the paint the player bought, and no other car changes.
/// </summary>
public sealed class StadiumColor : Component
{
    public const string OrangeSide = "OrangeStadium";
    public const string BlueSide = "BlueStadium";

    public GameObject[] tobeFalse = [];
    public GameObject[] tobeTrue = [];
    public MeshRenderer? car;
    public GameObject? stadiumPlane;
    public Light? directionalLight;

    protected override void Awake()
    {
        Log.Info("The stadium is the orange side's ground; the player plays for blue.");
        PrefKeys.StadiumColor.Set(Prefs, OrangeSide);
        // The player's own side: painting the player's car orange would dress it as an opponent.
        Invoke(BlueColor, 0.5f);
    }

    public void OrangeColor() => Paint(PrefKeys.OrangeColor.Get(Prefs));

    public void BlueColor() => Paint(PrefKeys.BlueColor.Get(Prefs));

    /// <summary>A team glow in <paramref name="colour"/>: it gives off the colour it shows.</summary>
    internal static void Glow(Material material, Color colour)
    {
        material.Color = colour;
        material.EmissionColor = colour;
    }

    private void Paint(float hue)
    {
        if (FindWithTag(Tags.MyCar) is not { } tagged) return;
        var root = tagged.Transform.Parent?.GameObject ?? tagged;
        car = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Name == ICarDress.UnderglowName) { car = renderer; break; }
        if (car is not null) Glow(car.GetSharedMaterial(0), CarLook.TeamColour(hue));
    }
}
