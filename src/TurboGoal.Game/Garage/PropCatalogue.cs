using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>
/// The roof props, indexed as the props screen and the pass address them. Index 0 is the bare roof:
/// removing a prop stores 0, and 0 is what a removed prop looks like. A few props come with the
/// garage, some are sold for coins, and the pass's props are only ever won on the pass.
/// </summary>
public static class PropCatalogue
{
    public static readonly IReadOnlyList<PropModel> All =
    [
        new("Prop None", PropShape.None, Color.White, Color.White),
        new("Prop Antenna Ball", PropShape.Antenna, new Color(0.2f, 0.2f, 0.22f), new Color(1f, 0.85f, 0.1f)),
        new("Prop Traffic Cone", PropShape.Cone, new Color(1f, 0.45f, 0.05f), new Color(0.95f, 0.95f, 0.95f)),
        new("Prop Crown", PropShape.Crown, new Color(0.98f, 0.78f, 0.15f), new Color(0.85f, 0.1f, 0.2f)),
        new("Prop Shark Fin", PropShape.SharkFin, new Color(0.45f, 0.5f, 0.58f), new Color(0.9f, 0.9f, 0.95f)),
        new("Prop Halo", PropShape.Halo, new Color(1f, 0.95f, 0.6f), new Color(1f, 0.9f, 0.4f)),
        new("Prop Flag", PropShape.Flag, new Color(0.7f, 0.7f, 0.72f), new Color(0.1f, 0.75f, 0.3f)),
        new("Prop Horns", PropShape.Horns, new Color(0.9f, 0.88f, 0.8f), new Color(0.5f, 0.1f, 0.1f)),
        new("Prop Star", PropShape.Star, new Color(1f, 0.85f, 0.1f), new Color(1f, 0.6f, 0.1f)),
        new("Prop Top Hat", PropShape.TopHat, new Color(0.08f, 0.08f, 0.1f), new Color(0.8f, 0.1f, 0.15f)),
        new("Prop Propeller", PropShape.Propeller, new Color(0.15f, 0.45f, 0.95f), new Color(0.95f, 0.2f, 0.2f)),
        new("Prop Trophy", PropShape.Trophy, new Color(0.95f, 0.75f, 0.2f), new Color(0.3f, 0.2f, 0.1f)),
        new("Prop Duck", PropShape.Duck, new Color(1f, 0.88f, 0.1f), new Color(1f, 0.5f, 0.05f)),
    ];

    /// <summary>
    /// Coins per prop, in the order of <see cref="All"/>: one to eight wins' worth; 0 comes with the
    /// garage. A pass prop's entry is 0 too, but it is never sold (<see cref="FromPass"/>).
    /// </summary>
    public static readonly IReadOnlyList<int> Prices = [0, 0, 0, 2500, 1000, 0, 0, 1500, 0, 0, 0, 4000, 2000];

    /// <summary>The props the pass grants: the only way to get them.</summary>
    public static bool FromPass(int prop) => PassLevel(prop) >= 0;

    /// <summary>The label (from 1) of the first pass level that grants the prop, on either track; -1 for none.</summary>
    public static int PassLevel(int prop)
    {
        for (var level = 0; level < PassRewards.Levels; level++)
            if (Grants(PassRewards.FreeClaims[level], prop) || Grants(PassRewards.PremiumClaims[level], prop)) return level + 1;
        return -1;
    }

    public static int Price(int prop) => prop >= 0 && prop < Prices.Count ? Prices[prop] : 0;

    /// <summary>Sold in the garage for coins: neither free nor a pass reward.</summary>
    public static bool ForSale(int prop) => !FromPass(prop) && Price(prop) > 0;

    /// <summary>The player's: free, bought, or won on the pass.</summary>
    public static bool Owned(Platform.Prefs.PreferenceStore prefs, int prop)
    {
        if (prop < 0 || prop >= All.Count) return false;
        return FromPass(prop) ? PrefKeys.Unlocked(All[prop].Name).IsSet(prefs) : Catalogue.Owned(All[prop].Name, Price(prop), prefs);
    }

    private static bool Grants(PassReward reward, int prop) => reward.Kind == PassRewardKind.Prop && reward.Index == prop;
}
