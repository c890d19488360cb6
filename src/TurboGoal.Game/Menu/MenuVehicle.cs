using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>One car of the menu: its name, the car the match spawns, its stand-in on the showcase and its stats.</summary>
public sealed class MenuVehicle
{
    /// <summary>Also the preference key of the car's unlock flag.</summary>
    public string name = string.Empty;
    public string resourceName = string.Empty;
    /// <summary>The car's display object in the menu scene.</summary>
    public GameObject? vehicle;
    public int price;
    public bool unlocked = true;
    public Button? car;
    public Image? lockImage;
    public float speed;
    public float acceleration;
    public float handling;
    public float braking;
}
