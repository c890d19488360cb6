namespace TurboGoal.Platform.Core;

/// <summary>One point of a <see cref="Curve"/>: the value at a time (or any other x).</summary>
public readonly record struct CurveKey(float Time, float Value);
