using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>One wheel of the garage: its unlock key, look and price in coins (0: free).</summary>
public sealed record WheelModel(string Name, WheelStyle Style, int Spokes, float RimRatio, Color Rim, Color Tyre, int Price);
