using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Drives a car on its raycast wheels (<see cref="VehicleWheel"/> children, in child order). Sits on
/// the car's root, beside its rigid body. Every physics step, in this order:
/// <list type="number">
/// <item>inputs: the player's (keys, pad, on-screen controls) unless <see cref="ExternalController"/>; all
/// zero while <see cref="CanControl"/> is off;</item>
/// <item>the upright reset, the engine speed and the automatic gearbox;</item>
/// <item>every wheel casts its suspension ray; the all-wheels-grounded flag and the anti-roll bars follow;</item>
/// <item>for each wheel in turn: the controller writes its motor torque, brake torque and steer angle,
/// then <see cref="WheelStep"/> runs for that wheel, then the wheel's forces are applied. A handler
/// that overwrites the torques therefore acts in the same step;</item>
/// <item>down-force.</item>
/// </list>
/// With <see cref="ReducedProcessing"/> (a controller on something that is not a car, such as a ball)
/// the grounded flag, the anti-roll bars, the speed-sensitive steering, the centre-of-mass update and
/// the down-force are skipped, and the engine does not start by itself.
/// </summary>
public sealed partial class VehicleController : Component
{
    private readonly List<VehicleWheel> wheels = new();
    private float throttleInput;
    private float brakeInput;
    private float steerInput;
    private float nitrousInput;

    // Settings.

    /// <summary>Top speed in km/h; the wheels stop driving the car faster than this.</summary>
    public float MaxSpeed { get; set; } = 160f;

    /// <summary>Top speed in reverse, km/h.</summary>
    public float MaxReverseSpeed { get; set; } = 35f;

    /// <summary>Peak torque of the engine, N·m; the automatic torque curve peaks at this value.</summary>
    public float MaxEngineTorque { get => maxEngineTorque; set { maxEngineTorque = value; curveDirty = true; } }

    /// <summary>Engine speed of peak torque, RPM.</summary>
    public float MaxEngineTorqueAtRpm { get => maxTorqueRpm; set { maxTorqueRpm = value; curveDirty = true; } }

    public float MinEngineRpm { get => minRpm; set { minRpm = value; curveDirty = true; } }
    public float MaxEngineRpm { get => maxRpm; set { maxRpm = value; curveDirty = true; } }

    /// <summary>
    /// Engine torque (N·m) as a function of RPM. Built from the four settings above while
    /// <see cref="AutoTorqueCurve"/> is on; setting a curve turns that off.
    /// </summary>
    public Curve EngineTorqueCurve
    {
        get
        {
            if (AutoTorqueCurve && curveDirty) RebuildTorqueCurve();
            return torqueCurve;
        }
        set
        {
            torqueCurve = value ?? throw new ArgumentNullException(nameof(value));
            AutoTorqueCurve = false;
        }
    }

    public bool AutoTorqueCurve { get; set; } = true;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] Gears
    {
        get => gears;
        set
        {
            if (value is null || value.Length == 0) throw new ArgumentException("A car needs at least one forward gear.", nameof(value));
            gears = value;
            CurrentGear = Math.Min(CurrentGear, gears.Length - 1);
        }
    }

    public float ReverseGearRatio { get; set; } = 3.2f;
    public float FinalRatio { get; set; } = 3.9f;

    /// <summary>Shift gears by engine speed; off, only <see cref="ShiftUp"/> and <see cref="ShiftDown"/> change gear.</summary>
    public bool AutomaticGears { get; set; } = true;

    public float ShiftUpRpm { get; set; } = 6200f;
    public float ShiftDownRpm { get; set; } = 2600f;

    /// <summary>Seconds the clutch takes to bite again after a shift.</summary>
    public float ShiftTime { get; set; } = 0.15f;

    /// <summary>Brake torque per wheel at full brake input, N·m.</summary>
    public float MaxBrakeTorque { get; set; } = 3000f;

    /// <summary>Brake torque per wheel holding the car while control is off, N·m.</summary>
    public float HandbrakeTorque { get; set; } = 4000f;

    /// <summary>Steer angle at full lock at a standstill, degrees.</summary>
    public float MaxSteerAngle { get; set; } = 32f;

    /// <summary>Full-lock angle at <see cref="HighSpeedSteerAngleAtSpeed"/> and above: steering tightens with speed.</summary>
    public float HighSpeedSteerAngle { get; set; } = 10f;
    public float HighSpeedSteerAngleAtSpeed { get; set; } = 120f;

    /// <summary>How fast the front wheels turn towards the steer input, degrees per second.</summary>
    public float SteerSpeed { get; set; } = 240f;

    /// <summary>Anti-roll bar stiffness per axle, newtons at a full difference in suspension travel.</summary>
    public float AntiRoll { get; set; } = 12000f;

    /// <summary>Push into the ground per (m/s)² of speed while a wheel touches, N.</summary>
    public float DownForce { get; set; } = 1.5f;

    /// <summary>Below this speed (km/h) holding the brake selects reverse, and the gas selects forward again.</summary>
    public float ReverseSwitchSpeed { get; set; } = 3f;

    /// <summary>Start the engine when the car wakes.</summary>
    public bool StartEngineOnAwake { get; set; } = true;

    /// <summary>When set, written to the rigid body's centre of mass every step (cars keep it low to stay on their wheels).</summary>
    public Vector3? CenterOfMass { get; set; }

    /// <summary>Skip the car-only steps (see the class summary): for a controller on a ball.</summary>
    public bool ReducedProcessing { get; set; }

    // Switches and inputs.

    /// <summary>The control switch: off, the inputs read as zero and the wheels are held by the handbrake.</summary>
    public bool CanControl { get; set; } = true;

    public bool EngineRunning { get; private set; }

    /// <summary>Inputs come from code (an <see cref="AiDriver"/>, a replay) instead of the player's controls.</summary>
    public bool ExternalController { get; set; }

    /// <summary>Drive pedal, 0..1, in the current <see cref="Direction"/>: in reverse it drives backwards.</summary>
    public float ThrottleInput { get => throttleInput; set => throttleInput = Clamp01(value); }

    /// <summary>Brake pedal, 0..1, against the current <see cref="Direction"/>.</summary>
    public float BrakeInput { get => brakeInput; set => brakeInput = Clamp01(value); }

    /// <summary>Steering, -1 (left) .. 1 (right).</summary>
    public float SteerInput { get => steerInput; set => steerInput = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f); }

    /// <summary>Extra drive torque as a fraction, 0..1: the torque is multiplied by (1 + nitrous).</summary>
    public float NitrousInput { get => nitrousInput; set => nitrousInput = Clamp01(value); }

    /// <summary>+1 forward, -1 reverse.</summary>
    public int Direction
    {
        get => direction;
        set => direction = value < 0 ? -1 : 1;
    }

    private int direction = 1;

    // State.

    public float EngineRpm { get; set; }

    /// <summary>Index into <see cref="Gears"/> of the forward gear; in reverse the reverse ratio applies instead.</summary>
    public int CurrentGear { get; private set; }

    public float CurrentGearRatio => direction < 0 ? ReverseGearRatio : gears[CurrentGear];

    /// <summary>0 while a shift is under way, rising to 1 as the clutch bites.</summary>
    public float Clutch { get; private set; } = 1f;

    /// <summary>Engine torque at the current RPM, N·m.</summary>
    public float EngineTorque => EngineRunning ? EngineTorqueCurve.Evaluate(EngineRpm) : 0f;

    /// <summary>Speed in km/h (the rigid body's speed × 3.6), never negative.</summary>
    public float Speed { get; private set; }

    /// <summary>Velocity along the car's forward axis, m/s, negative when rolling backwards.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Every wheel touched the ground in the last physics step.</summary>
    public bool AllWheelsGrounded { get; private set; }

    public bool AnyWheelGrounded { get; private set; }

    /// <summary>The steer angle the steered wheels were given in the last step, degrees.</summary>
    public float CurrentSteerAngle { get; private set; }

    public IReadOnlyList<VehicleWheel> Wheels => wheels;
    public VehicleWheel? FrontLeft { get; private set; }
    public VehicleWheel? FrontRight { get; private set; }
    public VehicleWheel? RearLeft { get; private set; }
    public VehicleWheel? RearRight { get; private set; }

    public int PoweredWheelCount
    {
        get
        {
            var n = 0;
            foreach (var w in wheels)
                if (w.IsPowered) n++;
            return n;
        }
    }

    /// <summary>
    /// Runs once per wheel in every physics step, after the controller has written that wheel's motor
    /// torque, brake torque and steer angle and before the wheel's forces are applied.
    /// </summary>
    public event Action<VehicleController, VehicleWheel>? WheelStep;

    public void StartEngine()
    {
        if (EngineRunning) return;
        EngineRunning = true;
        EngineRpm = Math.Max(EngineRpm, MinEngineRpm);
    }

    public void KillEngine() => EngineRunning = false;

    /// <summary>Finds the wheels again, after wheels were added or removed.</summary>
    public void RefreshWheels()
    {
        wheels.Clear();
        wheels.AddRange(GetComponentsInChildren<VehicleWheel>(includeInactive: true));
        foreach (var w in wheels) w.Controller = this;
        AssignCorners();
    }

    protected override void Awake()
    {
        RefreshWheels();
        AwakePhysics();
        if (StartEngineOnAwake && !ReducedProcessing) StartEngine();
    }

    // Wheels built after the car woke (a prefab that adds them last) are picked up here.
    protected override void Start()
    {
        if (wheels.Count == 0) RefreshWheels();
        // The engine first reads its curve when it starts, at kickoff: made here, it costs play nothing.
        if (AutoTorqueCurve && curveDirty) RebuildTorqueCurve();
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        MeasureSpeed();
        ReadInputs();
        UpdateUprightReset(dt);
        UpdateEngine(dt);
        UpdateGearbox(dt);
        SenseGround();
        if (!ReducedProcessing) ApplyCenterOfMass();
        if (!ReducedProcessing) ApplyAntiRoll();
        UpdateSteering(dt);
        foreach (var wheel in wheels)
        {
            if (!wheel.GameObject.ActiveInHierarchy) continue;
            WriteWheelControls(wheel);
            WheelStep?.Invoke(this, wheel);
            ApplyWheelForces(wheel, dt);
        }
        if (!ReducedProcessing) ApplyDownForce();
    }

    private void AssignCorners()
    {
        FrontLeft = FrontRight = RearLeft = RearRight = null;
        if (wheels.Count == 0) return;
        var root = Transform;
        var local = wheels.Select(w => (wheel: w, at: root.InverseTransformPoint(w.Transform.Position))).ToList();
        var midZ = local.Average(p => p.at.Z);
        var front = local.Where(p => p.at.Z > midZ).OrderBy(p => p.at.X).ToList();
        var rear = local.Where(p => p.at.Z <= midZ).OrderBy(p => p.at.X).ToList();
        if (front.Count > 0) { FrontLeft = front[0].wheel; FrontRight = front[^1].wheel; }
        if (rear.Count > 0) { RearLeft = rear[0].wheel; RearRight = rear[^1].wheel; }
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
