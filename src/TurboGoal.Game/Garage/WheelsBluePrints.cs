namespace TurboGoal.Game.Garage;

/// <summary>One wheel's sale record: its unlock key, price in coins (0: free) and whether it may be kept.</summary>
public sealed class WheelsBluePrints
{
    public string name = string.Empty;
    public int index;
    public int price;
    public bool isUnlocked;
}
