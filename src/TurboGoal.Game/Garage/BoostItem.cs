using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>One boost trail: its unlock key and the exhaust flame's colours from the nozzle to the tip.</summary>
public sealed record BoostItem(string Name, Color Start, Color End, float Size, int Price);
