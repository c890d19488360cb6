using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>
/// A stadium's side: on waking it records "OrangeStadium" and, half a second later, paints the player's
/// car (the object tagged "MyCar", or the body of the car it belongs to) in the orange team colour.
/// Every car's paint is its own, so no other car changes.
/// </summary>
public sealed class StadiumColor : Component
{
    public const string OrangeSide = "OrangeStadium";
    public const string BlueSide = "BlueStadium";

    public MeshRenderer? car;
    public GameObject? stadiumPlane;
    public Light? directionalLight;

    protected override void Awake()
    {
        Log.Info("The stadium is on the orange side.");
        PrefKeys.StadiumColor.Set(Prefs, OrangeSide);
        Invoke(OrangeColor, 0.5f);
    }

    public void OrangeColor() => Paint(PrefKeys.OrangeColor.Get(Prefs));

    public void BlueColor() => Paint(PrefKeys.BlueColor.Get(Prefs));

    private void Paint(float hue)
    {
        if (FindWithTag("MyCar") is not { } tagged) return;
        car = tagged.GetComponent<MeshRenderer>() ?? tagged.Transform.Parent?.GameObject.GetComponentInChildren<MeshRenderer>();
        // A built car's paint is its own and also colours its tuning parts: paint that, not a copy.
        if (car is not null) car.GetSharedMaterial(0).Color = CarLook.TeamColour(hue);
    }
}
