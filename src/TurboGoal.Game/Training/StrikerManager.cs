using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The striker practice's scene object: names the mode, and when the shot clock runs out puts the car
/// and the frozen ball back for the same spot again and starts the kickoff countdown.
/// </summary>
public sealed class StrikerManager : Component
{
    public const string ModeName = "Striker";

    public Resettable? playerreset;
    public CountdownTimer? time;
    public VehicleController? player;
    public Transform? ball;
    public TraningGoal? goal;
    public RigidBody? football;
    /// <summary>The race flow whose countdown starts the next shot.</summary>
    public RaceManager? race;

    protected override void Awake() => PrefKeys.Mode.Set(Prefs, ModeName);

    protected override void Start() => StartRoutine(Resolve());

    /// <summary>The shot clock ran out: the same spot again, after a fresh countdown.</summary>
    public void TimeOver()
    {
        // Nothing to repeat once the last goal is in.
        if (goal is { IsComplete: true }) return;
        BallSpot.Rearm(time);
        playerreset?.ResetAfterSeconds(0f);
        if (goal is not null) BallSpot.Place(football, BallSpot.At(goal.newPositions, goal.positionindex));
        BallSpot.Freeze(football);
        if (player is not null) player.CanControl = false;
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
    }

    private IEnumerator<Wait?> Resolve()
    {
        yield return Wait.Seconds(2);
        var car = FindWithTag(Tags.Player);
        playerreset = car?.GetComponent<Resettable>();
        player = car?.GetComponent<VehicleController>();
        var found = FindWithTag(Tags.FootBall);
        ball = found?.Transform;
        football = found?.GetComponent<RigidBody>();
    }
}
