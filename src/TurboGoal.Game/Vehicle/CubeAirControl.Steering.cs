using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Vehicle;

// Air steering: the stick latches yaw and pitch, and every physics step turns the flags into torques.
public sealed partial class CubeAirControl
{
    /// <summary>
    /// Maps the stick to yaw and pitch. Between the thresholds nothing changes, so yaw and pitch stay on
    /// with their last sign until the stick is exactly centred. x is compared in double precision.
    /// </summary>
    public void ReadStick(float x, float y)
    {
        if (x > 0.6)
        {
            _inputYaw = 0.8f;
            yaw = true;
        }
        if (x < -0.6)
        {
            _inputYaw = -0.8f;
            yaw = true;
        }
        if (x == 0f && y == 0f)
        {
            yaw = false;
            pitch = false;
            _inputPitch = 0f;
            _inputYaw = 0f;
        }
        if (y >= 0.7f)
        {
            _inputPitch = 0.5f;
            pitch = true;
        }
        if (y <= -0.7f)
        {
            _inputPitch = -0.5f;
            pitch = true;
        }
    }

    /// <summary>
    /// Roll, double-jump pitch, pitch and yaw torques in acceleration mode. Roll and pitch turn about the
    /// car's axes; yaw and the roll damping about this object's own axes (world axes for an unrotated
    /// object that is not on the car).
    /// </summary>
    protected override void FixedUpdate()
    {
        if (player is null || playertranform is null) return;
        var carForward = playertranform.Forward;
        var carRight = playertranform.Right;
        var omega = player.AngularVelocity;
        var omegaCar = playertranform.InverseTransformDirection(omega);
        var omegaOwn = Transform.InverseTransformDirection(omega);

        if (rollRight)
        {
            _inputRoll = 2f;
            Torque(carForward * RollTorque);
            if (isUseDamperTorque) Torque(Transform.Forward * (Dr * omegaCar.Z));
        }
        if (rollLeft)
        {
            _inputRoll = -2f;
            Torque(carForward * -RollTorque);
            if (isUseDamperTorque) Torque(Transform.Forward * (Dr * omegaCar.Z));
        }
        if (doubletochpitch)
        {
            Torque(carRight * DoubleJumpPitchTorque);
            if (isUseDamperTorque) Torque(carRight * (DoubleJumpPitchDamping * omegaCar.X));
        }
        if (pitch) AirTorque.Pitch(player!, carRight, _inputPitch, omegaCar.X, isUseDamperTorque);
        if (yaw) AirTorque.Yaw(player!, Transform.Up, _inputYaw, omegaOwn.Y, isUseDamperTorque);
    }

    private void Torque(Vector3 torque) => player!.AddTorque(torque, ForceMode.Acceleration);
}
