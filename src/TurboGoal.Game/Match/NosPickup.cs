using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>The small boost pad: adds 6 × frame time to each meter (the meter stops at 1) and re-arms after 7 s.</summary>
public sealed class NosPickup : Component
{
    public CubeAirControl? controls;
    public BoxCollider? collider;
    /// <summary>The pad and everything below it; index 0 is the pad itself.</summary>
    public Transform[] particle = [];

    // When the pad re-arms after a pickup; NaN while it is armed.
    private double rearmAt = double.NaN;

    protected override void Awake()
    {
        collider ??= GetComponent<BoxCollider>();
        if (particle.Length == 0) particle = BoostPad.Hierarchy(GameObject);
    }

    protected override void Start() => controls ??= FindWithTag(Tags.BoostScript)?.GetComponent<CubeAirControl>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!BoostPad.Picks(other, controls)) return;
        var gain = 6f * Time.DeltaTime;
        controls!.BoostMeter += gain;
        controls.FlyMeter += gain;
        rearmAt = BoostPad.Disarm(this, collider, particle, SoundNames.PickUp);
    }

    protected override void LateUpdate() => BoostPad.RearmWhenDue(this, ref rearmAt, collider, particle);
}
