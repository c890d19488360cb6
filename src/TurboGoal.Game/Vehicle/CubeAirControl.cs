using System.Numerics;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Everything the player's car does beyond driving: jumps, double jump, roll hops, flying, air
/// steering from the on-screen stick, and the boost flag that the car's <see cref="BoostHook"/> reads.
/// Sits on its own object tagged "BoostScript", finds the car by the tag "Player" one second after it
/// starts, and owns the boost and fly meters (the fill amounts of two HUD images). Until the car is
/// found the handlers and passes leave the car alone.
/// </summary>
public sealed partial class CubeAirControl : Component
{
    public const float BoostForce = 9f;

    /// <summary>The upward push that follows each frame of flying by 0.2 s.</summary>
    public const float LiftForce = 30f;
    public const double LiftDelaySeconds = 0.2;
    public const float Tr = 36.079567f;
    public const float Tp = 12.145998f;
    public const float Ty = 8.919628f;
    public const float Dr = -4.471663f;
    public const float Dp = -2.7981942f;
    public const float Dy = -1.8864919f;

    /// <summary>The roll steps use twice the roll coefficient.</summary>
    public const float RollTorque = 72.159134f;

    /// <summary>The double jump pitches at 0.6 of the pitch coefficients.</summary>
    public const float DoubleJumpPitchTorque = 7.287599f;
    public const float DoubleJumpPitchDamping = -1.6789166f;

    /// <summary>A full meter lasts five seconds of flying or boosting.</summary>
    public const float MeterDrainPerSecond = 0.2f;

    public Image? boostFill;
    public Image? flyFill;
    public bool isUseDamperTorque = true;
    public bool isflying;
    public bool yaw;
    public bool pitch;
    public bool rollRight;
    public bool rollLeft;
    public bool isboosting;
    public bool jumped;
    public bool doubletochpitch;
    public bool forButton;
    public bool boostispressing;
    public float BoostForceMultiplier = 1f;
    public float jumpForce = 30f;
    public float _inputRoll;
    public float _inputPitch;
    public float _inputYaw;
    public Transform? playertranform;
    public RigidBody? player;
    public Joystick? joystick;
    public bool getobject;
    public VehicleController? vehicleController;
    public List<VehicleWheel> wheelcolliders = new();
    public ChaseCamera? chaseCamera;
    public ParticleSystem? nosparticle;
    public AudioSource? nosSound;
    public AudioSource? airSound;
    public SuspensionSpring spring;
    public int NaturalFreaquency;

    private readonly DelayedLifts lifts = new();

    // The presses' timed ends, made once: a jump or a roll schedules one of these, not a new routine.
    private readonly Action falseClick, falseRoll, falsePitch, restoreCameraDamping;

    public CubeAirControl()
    {
        falseClick = FalseClick;
        falseRoll = FalseRoll;
        falsePitch = FalsePitch;
        restoreCameraDamping = RestoreCameraDamping;
    }

    /// <summary>The boost reserve, 0..1; a scene without the meter has none.</summary>
    public float BoostMeter
    {
        get => boostFill?.FillAmount ?? 0f;
        set { if (boostFill is not null) boostFill.FillAmount = value; }
    }

    /// <summary>The flying reserve, 0..1; a scene without the meter has none.</summary>
    public float FlyMeter
    {
        get => flyFill?.FillAmount ?? 0f;
        set { if (flyFill is not null) flyFill.FillAmount = value; }
    }

    public void Jump()
    {
        if (jumped || player is null) return;
        jumped = true;
        player.AddForce(Vector3.UnitY * jumpForce, ForceMode.VelocityChange);
        Invoke(falseClick, 2f);
    }

    /// <summary>A kick along world +z whatever the heading, and a pitch for one second.</summary>
    public void DoubleJump()
    {
        if (player is null) return;
        player.AddForce(Vector3.UnitZ * 4f, ForceMode.VelocityChange);
        if (chaseCamera is not null) chaseCamera.RotationDamping = 0f;
        doubletochpitch = true;
        Invoke(falsePitch, 1f);
        Invoke(restoreCameraDamping, 2.5f);
    }

    /// <summary>Hops and rolls with the negative roll torque.</summary>
    public void RightRoll()
    {
        if (player is null) return;
        player.AddForce(Vector3.UnitY * 7f, ForceMode.VelocityChange);
        rollLeft = true;
        Invoke(falseRoll, 0.1f);
    }

    /// <summary>Hops and rolls with the positive roll torque.</summary>
    public void LeftRoll()
    {
        if (player is null) return;
        player.AddForce(Vector3.UnitY * 7f, ForceMode.VelocityChange);
        rollRight = true;
        Invoke(falseRoll, 0.1f);
    }

    public void FlybuttonDown()
    {
        forButton = true;
        nosparticle?.Play();
        isflying = true;
    }

    public void FlybuttonUp()
    {
        nosparticle?.Stop();
        isflying = false;
    }

    public void BoosterDown() => boostispressing = true;

    public void BoosterUp()
    {
        if (getobject) nosparticle?.Stop();
        boostispressing = false;
    }

    public void FlySoundPlay() => airSound?.Play();
    public void FluSoundStop() => airSound?.Stop();
    public void PlaySound() => nosSound?.Play();
    public void StopSound() => nosSound?.Stop();

    /// <summary>One forward thrust along the car's heading.</summary>
    public void Boosting()
    {
        if (player is null || playertranform is null) return;
        player.AddForce(playertranform.Forward * (BoostForceMultiplier * BoostForce), ForceMode.Acceleration);
    }

    /// <summary>Retunes every wheel of the car: spring = sprung mass × natural frequency², damper = <paramref name="c"/>.</summary>
    public void WheelDamping(int c)
    {
        var car = FindWithTag(Tags.Player);
        if (car is null) return;
        var body = car.GetComponent<RigidBody>() ?? car.GetComponentInParent<RigidBody>();
        var wheels = car.GetComponentsInChildren<VehicleWheel>();
        foreach (var wheel in wheels)
        {
            spring = new SuspensionSpring(wheel.Spring, wheel.Damper, wheel.TargetPosition);
            var sprungMass = body is null ? wheel.SprungMass : wheel.EffectiveSprungMass(body, wheels.Count);
            spring.spring = sprungMass * NaturalFreaquency * NaturalFreaquency;
            spring.damper = c;
            wheel.Spring = spring.spring;
            wheel.Damper = spring.damper;
            wheel.TargetPosition = spring.targetPosition;
        }
    }

    public void Testing() => BoostMeter += 6f * Time.DeltaTime;

    protected override void Awake()
    {
        BoostMeter = 0.3f;
        FlyMeter = 0.3f;
    }

    protected override void Start() => StartRoutine(ResolveCar());

    // After the routines, where a routine per frame of flying used to push.
    protected override void LateUpdate() => lifts.ApplyDue(Time.TimeAsDouble, player);

    protected override void OnDisable() => lifts.Clear();

    protected override void Update()
    {
        UpdateFlying();
        UpdateBoost();
        if (getobject && wheelcolliders.Count > 0 && !wheelcolliders[0].IsGrounded && joystick is not null)
            ReadStick(joystick.Horizontal, joystick.Vertical);
    }

    private void UpdateFlying()
    {
        if (isflying)
        {
            if (FlyMeter > 0f)
            {
                FlyMeter -= MeterDrainPerSecond * Time.DeltaTime;
                Fly();
            }
            if (FlyMeter <= 0f) StopFlyEffects();
        }
        else StopFlyEffects();
    }

    private void StopFlyEffects()
    {
        FluSoundStop();
        if (getobject) nosparticle?.Stop();
    }

    private void UpdateBoost()
    {
        if (!boostispressing)
        {
            BoosterUp();
            return;
        }
        // During a kickoff freeze or after the match the meter keeps its reserve and the flag stays set.
        if (vehicleController is null || !vehicleController.CanControl) return;
        BoostMeter -= MeterDrainPerSecond * Time.DeltaTime;
        if (BoostMeter > 0f)
        {
            if (getobject) nosparticle?.Play();
            return;
        }
        if (getobject) nosparticle?.Stop();
        StopSound();
        BoosterUp();
    }

    /// <summary>
    /// Once per rendered frame while flying. Each frame pushes its share of the 60-frame push, so a fast
    /// window climbs no harder than a 60 Hz one and 60 frames a second push exactly the tuned amount.
    /// </summary>
    private void Fly()
    {
        var share = FrameForces.Share(Time.DeltaTime);
        if (player is not null && playertranform is not null)
            player.AddForce(playertranform.Forward * (BoostForceMultiplier * BoostForce * share), ForceMode.Acceleration);
        lifts.Add(Time.TimeAsDouble + LiftDelaySeconds, LiftForce * share);
    }

    private IEnumerator<Wait?> ResolveCar()
    {
        yield return Wait.Seconds(1f);
        nosparticle = FindWithTag(Tags.NOSParticle)?.GetComponent<ParticleSystem>();
        var car = FindWithTag(Tags.Player);
        if (car is not null)
        {
            player = car.GetComponent<RigidBody>() ?? car.GetComponentInParent<RigidBody>();
            vehicleController = car.GetComponent<VehicleController>();
            playertranform = car.Transform;
            wheelcolliders = car.GetComponentsInChildren<VehicleWheel>();
        }
        getobject = true;
    }

    private void FalseClick() => jumped = false;

    private void FalseRoll()
    {
        rollRight = false;
        rollLeft = false;
    }

    private void FalsePitch() => doubletochpitch = false;

    private void RestoreCameraDamping()
    {
        if (chaseCamera is not null) chaseCamera.RotationDamping = 3f;
    }
}
