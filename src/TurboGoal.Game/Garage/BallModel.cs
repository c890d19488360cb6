using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>One match ball: its unlock key, skin and price in coins (0: free).</summary>
public sealed record BallModel(string Name, Color Color, TexturePattern Pattern, Color Glow, int Price);
