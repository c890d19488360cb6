using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Garage;

/// <summary>Fits the saved wheel on the player's car 0.3 s into a match, once the car has settled.</summary>
public sealed class WheelsGetting : Component
{
    public Prefab[] wheels = [];
    public Transform? FL, FR, RL, RR;
    public int currentIndex;
    /// <summary>The car's visible parts; the fitted wheels live in its wheel holders so they turn with the tyres.</summary>
    public ICarDress? dress;

    protected override void Start() => StartRoutine(Fit());

    private IEnumerator<Wait?> Fit()
    {
        yield return Wait.Seconds(0.3f);
        currentIndex = Catalogue.Checked(PrefKeys.Wheels.Get(Prefs), wheels.Length, Log, PrefKeys.Wheels.Key);
        // The build has already said so in the log when the stored wheel is not the player's.
        if (!WheelCatalogue.Owned(Prefs, currentIndex)) currentIndex = 0;
        dress?.FitWheel(currentIndex);
    }
}
