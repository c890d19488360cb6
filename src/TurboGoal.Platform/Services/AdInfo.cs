namespace TurboGoal.Platform.Services;

/// <summary>What an ad event is about: the unit, its format, the network that filled it and the revenue it paid.</summary>
public sealed record AdInfo(string UnitId, AdFormat Format, string NetworkName, double Revenue);
