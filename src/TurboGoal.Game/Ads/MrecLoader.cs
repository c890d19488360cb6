using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;

namespace TurboGoal.Game.Ads;

/// <summary>The medium rectangle of a scene: created at start, shown and hidden on request, put away with its scene.</summary>
public sealed class MrecLoader : Component
{
    /// <summary>Empty: the unit id of the service settings.</summary>
    public string mrecAdUnitId = string.Empty;
    public AdPosition GameAdViewPosition = AdPosition.Centered;

    private bool created;

    public string UnitId => mrecAdUnitId.Length > 0 ? mrecAdUnitId : Services.Settings.MrecAdUnitId;

    protected override void Start() => InitializeMRecAds();

    public void InitializeMRecAds()
    {
        created = true;
        Services.Ads.Mrec.Create(UnitId, GameAdViewPosition);
    }

    public bool IsCreated => created;

    public bool IsShowing => created && Services.Ads.Mrec.IsShowing(UnitId);

    public void ShowMREC() => Services.Ads.Mrec.Show(UnitId);

    public void HideMREC() => Services.Ads.Mrec.Hide(UnitId);

    protected override void OnDestroy()
    {
        if (IsShowing) HideMREC();
    }
}
