using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Garage;

/// <summary>Fits the saved roof prop on the player's car 0.3 s into a match; with none saved, or one not owned, prop 0, the bare roof.</summary>
public sealed class PropsGetting : Component
{
    public Prefab[] props = [];
    public Transform? propPos;
    public int currentIndex;
    public ICarDress? dress;

    protected override void Start() => StartRoutine(Fit());

    private IEnumerator<Wait?> Fit()
    {
        yield return Wait.Seconds(0.3f);
        propPos = dress?.PropAnchor;
        currentIndex = Catalogue.Checked(PrefKeys.Props.Get(Prefs), props.Length, Log, PrefKeys.Props.Key);
        // The build has already said so in the log when the stored prop is not the player's.
        if (!PropCatalogue.Owned(Prefs, currentIndex)) currentIndex = 0;
        dress?.FitProp(currentIndex);
    }
}
