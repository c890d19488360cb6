namespace TurboGoal.Game.Garage;

/// <summary>One carousel item's sale record: unlock key, price in coins (0: free) and whether it is owned.</summary>
public sealed class StadiumBlueprints
{
    public string name = string.Empty;
    public int index;
    public int price;
    public bool isUnlocked;
}
