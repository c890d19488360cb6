using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>A body colour or rim colour of the customise screen: its name, identity in the keys, price and colour.</summary>
public sealed record PaintOption(string Name, int ID, int Price, Color Color);
