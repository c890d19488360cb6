namespace TurboGoal.Game.Progression;

/// <summary>Sums of balances and experience that stop at the integer limits instead of wrapping round.</summary>
internal static class Saturating
{
    public static int Add(int value, long change) => int.CreateSaturating(value + change);
}
