using TurboGoal.Game.Match;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The goalie practice's ball: a goal against blasts the player's car, sends it back to its spot after
/// 3 s and puts the ball back on the same launcher spot for another countdown and another launch.
/// </summary>
public sealed class TraingGoalie : Component
{
    public const float CarResetDelay = 3f;

    /// <summary>The goal the player keeps; a scene may guard another one than the far goal.</summary>
    public string goalTag = Tags.OpponentGoal;

    public Resettable? playerreset;
    public CountdownTimer? time;
    public Explode? explode;
    public VehicleController? player;
    public Transform? ball;
    public GoalieManager? goal;
    public RigidBody? football;
    /// <summary>The race flow whose countdown starts the next shot.</summary>
    public RaceManager? race;

    protected override void Start() => StartRoutine(Resolve());

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(goalTag) || goal is null || !goal.Concede()) return;
        if (time is not null) time.State = TimerState.Disabled;
        explode?.Explosion();
        playerreset?.ResetAfterSeconds(CarResetDelay);
        football ??= GetComponent<RigidBody>();
        BallSpot.Place(football, BallSpot.At(goal.newPositions, goal.positionindex));
        BallSpot.Freeze(football);
        if (player is not null) player.CanControl = false;
        FindObjectOfType<SoundPlayer>()?.PlaySound(SoundNames.GameLose);
        if (race is { IsDestroyed: false } flow) flow.StartCountdown(0f);
        goal.ReplayShot();
    }

    private IEnumerator<Wait?> Resolve()
    {
        yield return Wait.Seconds(2);
        var car = FindWithTag(Tags.Player);
        playerreset = car?.GetComponent<Resettable>();
        explode = car?.GetComponent<Explode>();
        player = car?.GetComponent<VehicleController>();
        ball = Transform;
        football = GetComponent<RigidBody>();
    }
}
