namespace TurboGoal.Platform.Vehicle;

/// <summary>How the on-screen driving controls steer: left and right buttons, or a wheel to turn.</summary>
public enum MobileInputMode
{
    TouchScreen,
    SteeringWheel,
}
