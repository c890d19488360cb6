namespace TurboGoal.Platform.Vehicle;

/// <summary>What one wheel of a recorded vehicle showed in one physics step.</summary>
/// <param name="SteerAngle">Degrees about the car's up axis, positive turning right.</param>
/// <param name="Rpm">Spin, positive rolling forward.</param>
/// <param name="Compression">Suspension, 0 fully extended, 1 fully compressed.</param>
public readonly record struct WheelFrame(float SteerAngle, float Rpm, float Compression)
{
    public static WheelFrame Lerp(in WheelFrame from, in WheelFrame to, float t) => new(
        from.SteerAngle + (to.SteerAngle - from.SteerAngle) * t,
        from.Rpm + (to.Rpm - from.Rpm) * t,
        from.Compression + (to.Compression - from.Compression) * t);
}
