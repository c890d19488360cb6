using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>One roof prop: its unlock key, look and colours. Prop 0 is the empty roof.</summary>
public sealed record PropModel(string Name, PropShape Shape, Color Main, Color Accent);
