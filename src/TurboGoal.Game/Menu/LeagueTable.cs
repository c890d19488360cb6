namespace TurboGoal.Game.Menu;

/// <summary>
/// The fourteen trophy leagues. League k (1..14) covers lower ≤ trophies &lt; upper; league 0 is
/// everything below the first bound. At and above the top bound the player stays in the top league:
/// there is nowhere further to climb, and showing nothing there would look like a fall.
/// </summary>
public static class LeagueTable
{
    public const int Count = 14;

    /// <summary>Bounds: league k runs from Bounds[k - 1] to Bounds[k].</summary>
    public static readonly int[] Bounds = [100, 300, 500, 700, 1000, 1300, 1500, 1800, 2000, 2400, 2800, 3200, 3600, 4000, 4500];

    public static int LeagueOf(int trophies)
    {
        if (trophies < Bounds[0]) return 0;
        for (var k = 1; k <= Count; k++)
            if (trophies < Bounds[k]) return k;
        return Count;
    }

    public static int Lower(int league) => league <= 0 ? 0 : Bounds[league - 1];

    public static int Upper(int league) => Bounds[Math.Clamp(league, 0, Count)];

    public static string TargetLabel(int league) => "/" + Upper(league).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
