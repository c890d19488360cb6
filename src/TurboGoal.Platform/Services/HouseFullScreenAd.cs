/*
 * Takes each unit from idle through loading to ready: Load starts a countdown, the owner's Update
 * runs it down through Advance, and Show spends the ready ad by opening the owner's overlay. The
 * owner then detects clicks, closing and earned rewards, and calls the Raise methods so that
 * subscribers hear of them from this format. Both formats share the owner's single overlay slot,
 * so a Show fails while either one is on screen.
 */
namespace TurboGoal.Platform.Services;

/// <summary>
/// Offline interstitials or rewarded ads. A load answers after the configured delay in game time,
/// filled with a house ad or, when loads are set to fail, with "no fill". Showing opens the
/// service's overlay and uses the loaded ad up.
/// </summary>
public sealed class HouseFullScreenAd : IFullScreenAd
{
    public const string NetworkName = "House";
    public const int NoFillCode = 204;
    public const int NotReadyCode = -24;

    private readonly HouseAdService owner;
    private readonly Dictionary<string, Unit> units = new(StringComparer.Ordinal);
    /// <summary>
    /// Ids whose load ended in the current Advance; a field so that the list is reused between
    /// frames.
    /// </summary>
    private readonly List<string> due = new();

    internal HouseFullScreenAd(AdFormat format, HouseAdService owner)
    {
        Format = format;
        this.owner = owner;
    }

    public AdFormat Format { get; }

    public event Action<AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? RevenuePaid;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo, AdReward>? RewardReceived;

    /// <summary>Units with a load under way.</summary>
    public int LoadsPending
    {
        get
        {
            var count = 0;
            foreach (var unit in units.Values)
                if (unit.Loading) count++;
            return count;
        }
    }

    public void Load(string unitId)
    {
        var unit = UnitFor(unitId);
        // A repeated Load neither restarts the countdown nor replaces a ready ad, and it raises no
        // event.
        if (unit.Ready || unit.Loading) return;
        unit.Loading = true;
        // Even a delay of 0 waits for the next Advance, so no load event is raised inside Load.
        unit.SecondsLeft = owner.Settings.HouseAdLoadSeconds;
    }

    public bool IsReady(string unitId) => units.TryGetValue(unitId, out var unit) && unit.Ready;

    public void Show(string unitId)
    {
        var info = InfoFor(unitId);
        if (!IsReady(unitId))
        {
            DisplayFailed?.Invoke(info, new AdError(NotReadyCode, "The ad is not ready."));
            return;
        }
        if (owner.Overlay is not null)
        {
            DisplayFailed?.Invoke(info, new AdError(NotReadyCode, "Another full-screen ad is showing."));
            return;
        }
        // Ready drops before the events are raised, so a Displayed handler can already load the
        // next ad for this unit.
        units[unitId].Ready = false;
        var seconds = Format == AdFormat.Rewarded ? owner.Settings.RewardedSeconds : owner.Settings.InterstitialSeconds;
        owner.Open(this, Format == AdFormat.Rewarded
            ? new AdOverlay(info, "TurboGoal", "Watch to the end to earn your reward.", seconds)
            : new AdOverlay(info, "TurboGoal", "New cars, rims and stadiums are waiting in the garage.", seconds));
        Displayed?.Invoke(info);
        RevenuePaid?.Invoke(info);
    }

    internal void Advance(float gameSeconds)
    {
        if (LoadsPending == 0) return;
        // Handlers may load again, so settle every due unit before raising any event.
        due.Clear();
        foreach (var (id, unit) in units)
        {
            if (!unit.Loading) continue;
            // A load of 0.5 seconds with frames of 0.2 goes to 0.3, 0.1 and -0.1, so it settles on
            // the third frame.
            unit.SecondsLeft -= gameSeconds;
            if (unit.SecondsLeft > 0f) continue;
            unit.Loading = false;
            unit.Ready = !owner.Settings.HouseAdLoadsFail;
            due.Add(id);
        }
        // A handler that loads a new unit adds to the dictionary, so this loop walks the separate
        // list of ids.
        foreach (var id in due)
        {
            if (units[id].Ready) Loaded?.Invoke(InfoFor(id));
            else LoadFailed?.Invoke(id, new AdError(NoFillCode, "No fill."));
        }
    }

    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info);
    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info);
    internal void RaiseReward(AdInfo info) => RewardReceived?.Invoke(info, new AdReward("XP", 1));

    private AdInfo InfoFor(string unitId) => new(unitId, Format, NetworkName, 0d);

    private Unit UnitFor(string unitId)
    {
        if (!units.TryGetValue(unitId, out var unit)) units[unitId] = unit = new Unit();
        return unit;
    }

    private sealed class Unit
    {
        public bool Loading;
        public bool Ready;
        public float SecondsLeft;
    }
}
