using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>The full boost pad: fills both meters to 1 and re-arms after 7 s.</summary>
public sealed class NosPick : Component
{
    /// <summary>The air control whose meters the pad fills; the one on "BoostScript" when the scene gives none.</summary>
    public CubeAirControl? controller;
    public BoxCollider? collider;
    /// <summary>The pad and everything below it; index 0 is the pad itself. Its whole hierarchy when the scene gives none.</summary>
    public Transform[] particles = [];

    // When the pad re-arms after a pickup; NaN while it is armed.
    private double rearmAt = double.NaN;

    protected override void Awake()
    {
        collider ??= GetComponent<BoxCollider>();
        if (particles.Length == 0) particles = BoostPad.Hierarchy(GameObject);
    }

    protected override void Start() => controller ??= FindWithTag(Tags.BoostScript)?.GetComponent<CubeAirControl>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!BoostPad.Picks(other, controller)) return;
        controller!.BoostMeter = 1f;
        controller.FlyMeter = 1f;
        rearmAt = BoostPad.Disarm(this, collider, particles, SoundNames.FullPickUp);
    }

    protected override void LateUpdate() => BoostPad.RearmWhenDue(this, ref rearmAt, collider, particles);
}
