using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The air practice's air control: the match's torque model and thrust with no meters, so flying and
/// boosting never run out, a jump with no cooldown, one sound for both, and gentler stick steps. The
/// flame and the sound start once when flying or boosting begins and stop once when both have ended,
/// so a held button plays the sound through instead of restarting it every frame.
/// </summary>
public sealed class TraningAirControls : Component
{
    public const float BoostForce = 9f;
    public const float Tr = CubeAirControl.Tr;
    public const float Tp = CubeAirControl.Tp;
    public const float Ty = CubeAirControl.Ty;
    public const float Dr = CubeAirControl.Dr;
    public const float Dp = CubeAirControl.Dp;
    public const float Dy = CubeAirControl.Dy;

    public bool isUseDamperTorque = true;
    public bool isflying;
    public bool yaw;
    public bool pitch;
    public bool roll;
    public bool isboosting;
    public float BoostForceMultiplier = 1f;
    public float jumpForce = 30f;
    public float _inputRoll;
    public float _inputPitch;
    public float _inputYaw;
    public Transform? playertranform;
    public RigidBody? player;
    public Joystick? joystick;
    public bool getobject;
    public List<VehicleWheel> wheelcolliders = new();
    public ParticleSystem? nosparticle;
    public AudioSource? nosSound;

    private readonly DelayedLifts lifts = new();

    /// <summary>Whether the flame and the sound are on, so each is switched once per change.</summary>
    public bool EffectsOn { get; private set; }

    /// <summary>No cooldown: every press is another upward kick.</summary>
    public void Jump() => player?.AddForce(Vector3.UnitY * jumpForce, ForceMode.VelocityChange);

    public void FlybuttonDown() => isflying = true;
    public void FlybuttonUp() => isflying = false;
    public void BoosterDown() => isboosting = true;
    public void BoosterUp() => isboosting = false;

    /// <summary>Forward thrust plus, 0.2 s later, a lift; per frame, each frame its share of the 60-frame push.</summary>
    public void Fly()
    {
        var share = FrameForces.Share(Time.DeltaTime);
        Push(share);
        lifts.Add(Time.TimeAsDouble + CubeAirControl.LiftDelaySeconds, CubeAirControl.LiftForce * share);
    }

    /// <summary>One frame's forward thrust, its share of the 60-frame push.</summary>
    public void Boosting() => Push(FrameForces.Share(Time.DeltaTime));

    private void Push(float share)
    {
        if (player is null || playertranform is null) return;
        player.AddForce(playertranform.Forward * (BoostForceMultiplier * BoostForce * share), ForceMode.Acceleration);
    }

    /// <summary>The stick's steps: past ±0.7 yaws by ±0.4, past ±0.8 pitches by ±0.2, centred clears both.</summary>
    public void ReadStick(float x, float y)
    {
        if (x > 0.7) { _inputYaw = 0.4f; yaw = true; }
        if (x < -0.7) { _inputYaw = -0.4f; yaw = true; }
        if (x == 0f && y == 0f)
        {
            yaw = false;
            pitch = false;
            _inputPitch = 0f;
            _inputYaw = 0f;
        }
        if (y >= 0.8f) { _inputPitch = 0.2f; pitch = true; }
        if (y <= -0.8f) { _inputPitch = -0.2f; pitch = true; }
    }

    protected override void Start() => StartRoutine(ResolveCar());

    protected override void LateUpdate() => lifts.ApplyDue(Time.TimeAsDouble, player);

    protected override void OnDisable() => lifts.Clear();

    protected override void Update()
    {
        if (isflying) Fly();
        if (isboosting) Boosting();
        SetEffects(isflying || isboosting);
        if (getobject && wheelcolliders.Count > 0 && !wheelcolliders[0].IsGrounded && joystick is not null)
            ReadStick(joystick.Horizontal, joystick.Vertical);
    }

    protected override void FixedUpdate()
    {
        if (player is null || playertranform is null) return;
        var carRight = playertranform.Right;
        var omega = player.AngularVelocity;
        var omegaCar = playertranform.InverseTransformDirection(omega);
        var omegaOwn = Transform.InverseTransformDirection(omega);
        if (roll)
        {
            Torque(Transform.Forward * (_inputRoll * Tr));
            if (isUseDamperTorque) Torque(Transform.Forward * (Dr * omegaOwn.Z));
        }
        if (pitch) AirTorque.Pitch(player, carRight, _inputPitch, omegaCar.X, isUseDamperTorque);
        if (yaw) AirTorque.Yaw(player, Transform.Up, _inputYaw, omegaOwn.Y, isUseDamperTorque);
    }

    private void SetEffects(bool on)
    {
        if (on == EffectsOn) return;
        EffectsOn = on;
        if (on)
        {
            if (getobject) nosparticle?.Play();
            nosSound?.Play();
        }
        else
        {
            if (getobject) nosparticle?.Stop();
            nosSound?.Stop();
        }
    }

    private void Torque(Vector3 torque) => player!.AddTorque(torque, ForceMode.Acceleration);

    private IEnumerator<Wait?> ResolveCar()
    {
        yield return Wait.Seconds(2f);
        nosparticle = FindWithTag(Tags.NOSParticle)?.GetComponent<ParticleSystem>();
        var car = FindWithTag(Tags.Player);
        if (car is not null)
        {
            player = car.GetComponent<RigidBody>() ?? car.GetComponentInParent<RigidBody>();
            playertranform = car.Transform;
            wheelcolliders = car.GetComponentsInChildren<VehicleWheel>();
        }
        getobject = true;
        // Effects asked for before the car was found start now.
        if (EffectsOn) nosparticle?.Play();
    }
}
