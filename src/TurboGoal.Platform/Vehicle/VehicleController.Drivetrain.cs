using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleController
{
    private float maxEngineTorque = 180f;
    private float maxTorqueRpm = 4200f;
    private float minRpm = 900f;
    private float maxRpm = 7000f;
    private Curve torqueCurve = new();
    // Refilled in place: a boost flips the torque limit many times a match.
    private readonly Curve autoTorqueCurve = new();
    private bool curveDirty = true;
    private float[] gears = [3.4f, 2.3f, 1.7f, 1.3f, 1.05f, 0.86f];

    /// <summary>Engine speed the wheels would turn the engine at in the current gear, RPM (before idle and limiter).</summary>
    public float WheelDrivenRpm { get; private set; }

    /// <summary>
    /// The controller's own drive torque for one wheel at <paramref name="throttle"/>: <see cref="TorqueFormula"/>
    /// with the current clutch. Unpowered wheels, a stopped engine, control off or wheels turning the engine
    /// past its maximum RPM (the rev limiter) give 0.
    /// </summary>
    public float DriveTorque(VehicleWheel wheel, float throttle)
    {
        if (!wheel.IsPowered || !EngineRunning || !CanControl || WheelDrivenRpm >= maxRpm) return 0f;
        return TorqueFormula(wheel, throttle, Clutch);
    }

    /// <summary>
    /// The drive-torque formula alone, for hooks that drive a wheel past the controller's own gates:
    /// power multiplier × direction × throttle × (1 + nitrous) × torque curve(RPM) × gear ratio × final ratio
    /// × <paramref name="clutch"/> ÷ the number of powered wheels (at least 1).
    /// </summary>
    public float TorqueFormula(VehicleWheel wheel, float throttle, float clutch) =>
        wheel.PowerMultiplier * Direction * throttle * (1f + NitrousInput) * EngineTorqueCurve.Evaluate(EngineRpm)
        * CurrentGearRatio * FinalRatio * clutch / Math.Max(1, PoweredWheelCount);

    public void ShiftUp()
    {
        if (Direction < 0 || CurrentGear >= gears.Length - 1) return;
        CurrentGear++;
        Clutch = 0f;
    }

    public void ShiftDown()
    {
        if (Direction < 0 || CurrentGear <= 0) return;
        CurrentGear--;
        Clutch = 0f;
    }

    /// <summary>Torque rises from 70 % at idle to the peak, then falls to 75 % at the limiter.</summary>
    private void RebuildTorqueCurve()
    {
        torqueCurve = autoTorqueCurve;
        torqueCurve.Clear();
        var peakAt = Math.Clamp(maxTorqueRpm, minRpm, maxRpm);
        torqueCurve.AddKey(0f, 0f);
        if (minRpm > 0f) torqueCurve.AddKey(minRpm, maxEngineTorque * 0.7f);
        torqueCurve.AddKey(peakAt, maxEngineTorque);
        if (maxRpm > peakAt) torqueCurve.AddKey(maxRpm, maxEngineTorque * 0.75f);
        // Here, while the scene starts, not at the first kickoff's first throttle.
        torqueCurve.Prepare();
        curveDirty = false;
    }

    private void UpdateEngine(float dt)
    {
        var poweredRpm = 0f;
        var powered = 0;
        foreach (var w in wheels)
        {
            if (!w.IsPowered) continue;
            poweredRpm += MathF.Abs(w.Rpm);
            powered++;
        }
        WheelDrivenRpm = powered == 0 ? 0f : poweredRpm / powered * CurrentGearRatio * FinalRatio;
        if (!EngineRunning)
        {
            EngineRpm = Math.Max(0f, EngineRpm - maxRpm * dt);
            return;
        }
        // With the clutch slipping the engine revs freely with the throttle; once it bites the wheels set the speed.
        var free = minRpm + (maxRpm - minRpm) * ThrottleInput * 0.6f;
        var target = Clutch >= 1f ? WheelDrivenRpm : WheelDrivenRpm * Clutch + free * (1f - Clutch);
        target = Math.Clamp(target, minRpm, maxRpm);
        EngineRpm += (target - EngineRpm) * Math.Min(1f, dt * 12f);
        EngineRpm = Math.Clamp(EngineRpm, minRpm, maxRpm);
    }

    private void UpdateGearbox(float dt)
    {
        if (Clutch < 1f) Clutch = ShiftTime <= 0f ? 1f : Math.Min(1f, Clutch + dt / ShiftTime);
        if (Direction < 0)
        {
            CurrentGear = 0;
            return;
        }
        if (!AutomaticGears || Clutch < 1f) return;
        if (WheelDrivenRpm > ShiftUpRpm && CurrentGear < gears.Length - 1) ShiftUp();
        else if (WheelDrivenRpm < ShiftDownRpm && CurrentGear > 0 && gears[CurrentGear - 1] / gears[CurrentGear] * WheelDrivenRpm < ShiftUpRpm)
            ShiftDown();
    }

    private void UpdateSteering(float dt)
    {
        var lockAngle = MaxSteerAngle;
        if (!ReducedProcessing && HighSpeedSteerAngleAtSpeed > 0f)
        {
            var t = Math.Clamp(Speed / HighSpeedSteerAngleAtSpeed, 0f, 1f);
            lockAngle = MaxSteerAngle + (HighSpeedSteerAngle - MaxSteerAngle) * t;
        }
        var target = SteerInput * lockAngle;
        var step = SteerSpeed * dt;
        CurrentSteerAngle = SteerSpeed <= 0f || MathF.Abs(target - CurrentSteerAngle) <= step
            ? target
            : CurrentSteerAngle + MathF.Sign(target - CurrentSteerAngle) * step;
    }

    private void WriteWheelControls(VehicleWheel wheel)
    {
        wheel.MotorTorque = DriveTorque(wheel, ThrottleInput);
        wheel.BrakeTorque = CanControl ? BrakeInput * MaxBrakeTorque : HandbrakeTorque;
        wheel.SteerAngle = wheel.IsSteered ? CurrentSteerAngle : 0f;
    }
}
