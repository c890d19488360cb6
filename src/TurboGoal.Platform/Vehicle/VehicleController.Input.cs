/*
 * Turns the player's axes and on-screen controls into the throttle, brake and steering for one
 * physics step. A replay, switched-off control and an external driver are checked in that order,
 * and each ends the read early, leaving PlayerGas and PlayerBrake as they were. ReadInputs needs
 * ForwardSpeed measured beforehand, since the direction depends on it.
 */
namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>Player's gas and brake of the last step, 0..1, before the direction logic.</summary>
    public float PlayerGas { get; private set; }
    public float PlayerBrake { get; private set; }

    private void ReadInputs()
    {
        if (ReadPlaybackInputs()) return;
        if (!CanControl)
        {
            ThrottleInput = BrakeInput = SteerInput = 0f;
            return;
        }
        if (ExternalController) return;

        var settings = Engine.Vehicles;
        var vertical = Axis("Vertical");
        PlayerGas = Max(vertical, Axis("RT"), settings.IsPedalHeld(PedalKind.Gas) ? 1f : 0f);
        PlayerBrake = Max(-vertical, Axis("LT"), settings.IsPedalHeld(PedalKind.Brake) ? 1f : 0f);

        var steer = Axis("Horizontal");
        if (settings.MobileInputMode == MobileInputMode.SteeringWheel && settings.SteeringWheel is { } wheel)
            steer += wheel.SteerInput;
        else
            steer += (settings.IsPedalHeld(PedalKind.SteerRight) ? 1f : 0f) - (settings.IsPedalHeld(PedalKind.SteerLeft) ? 1f : 0f);
        // Stick and on-screen steering can add up past 1; the setter clamps the sum.
        SteerInput = steer;

        // Runs before the pedals are assigned, so a switch swaps them in the same step.
        ChooseDirection(PlayerGas, PlayerBrake);
        ThrottleInput = Direction > 0 ? PlayerGas : PlayerBrake;
        BrakeInput = Direction > 0 ? PlayerBrake : PlayerGas;
    }

    /// <summary>The arcade convention: holding the brake at a standstill backs up; the gas drives forward again.</summary>
    private void ChooseDirection(float gas, float brake)
    {
        var kmh = ForwardSpeed * 3.6f;
        // With the limit at 3, rolling forward at 0.5 m/s (1.8 km/h) lets the brake select
        // reverse; with both pedals down the direction stays.
        if (Direction > 0 && brake > 0f && gas <= 0f && kmh < ReverseSwitchSpeed) Direction = -1;
        else if (Direction < 0 && gas > 0f && brake <= 0f && -kmh < ReverseSwitchSpeed) Direction = 1;
    }

    private float Axis(string name) => Input.Bindings.Contains(name) ? Input.GetAxis(name) : 0f;

    /// <summary>
    /// The zero floor splits one signed axis into two pedals: vertical -0.6 gives gas 0, brake 0.6.
    /// </summary>
    private static float Max(float a, float b, float c) => Math.Max(0f, Math.Max(a, Math.Max(b, c)));
}
