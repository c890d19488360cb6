using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The header's coins and trophies, kept current every frame: a purchase on any screen (the item
/// shop, the wheels, the balls, the pass) shows in the header at once, not only after the next screen
/// change.
/// </summary>
public sealed class WalletBadge : Component
{
    public Text? coins;
    public Text? trophies;

    private int shownCoins = -1;
    private int shownTrophies = -1;

    /// <summary>Coins as the header shows them: group separators, no decimals.</summary>
    public static string Coins(int balance) => balance.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A price or sum as every screen and dialog writes it: the wallet's own name, coins.</summary>
    public static string Price(int amount) => Coins(amount) + " coins";

    public static string Trophies(int count) => count.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        var balance = PlayerData.currency;
        var count = PrefKeys.Trophies.Get(Prefs);
        if (balance == shownCoins && count == shownTrophies) return;
        (shownCoins, shownTrophies) = (balance, count);
        if (coins is not null) coins.Value = Coins(balance);
        if (trophies is not null) trophies.Value = Trophies(count);
    }
}
