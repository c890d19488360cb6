namespace TurboGoal.Platform.Services;

/// <summary>What a rewarded ad grants; the game decides what it means.</summary>
public sealed record AdReward(string Label, int Amount);
