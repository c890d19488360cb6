using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>Loads the wallet when the menu wakes and shows the coin and trophy balances.</summary>
public sealed class MenuWallet : Component
{
    public Text? walletText;

    protected override void Awake()
    {
        PlayerData.Use(Engine);
        PlayerData.LoadCurrency();
    }

    protected override void Update()
    {
        if (walletText is null) return;
        var coins = PlayerData.currency.ToString("N0", CultureInfo.InvariantCulture);
        var trophies = PrefKeys.Trophies.Get(Prefs).ToString("N0", CultureInfo.InvariantCulture);
        walletText.Value = $"Coins {coins}    Trophies {trophies}";
    }
}
