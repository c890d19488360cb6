namespace TurboGoal.Platform.Core;

/// <summary>The four words of <see cref="GameRandom"/>'s generator.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
