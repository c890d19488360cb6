namespace TurboGoal.Game.Vehicle;

/// <summary>The three suspension values of a wheel, read and written together.</summary>
public record struct SuspensionSpring(float spring, float damper, float targetPosition);
