using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>Loads the wallet when the menu wakes and shows the coin and trophy balances.</summary>
public sealed class MenuWallet : Component
{
    public Text? walletText;

    private int shownCoins = int.MinValue;
    private int shownTrophies = int.MinValue;

    protected override void Awake()
    {
        PlayerData.Use(Engine);
        PlayerData.LoadCurrency();
    }

    protected override void Update()
    {
        if (walletText is null) return;
        var trophies = PrefKeys.Trophies.Get(Prefs);
        // The text is rebuilt only when a balance changes, not every frame.
        if (PlayerData.currency == shownCoins && trophies == shownTrophies) return;
        shownCoins = PlayerData.currency;
        shownTrophies = trophies;
        walletText.Value = $"Coins {shownCoins.ToString("N0", CultureInfo.InvariantCulture)}    Trophies {shownTrophies.ToString("N0", CultureInfo.InvariantCulture)}";
    }
}
