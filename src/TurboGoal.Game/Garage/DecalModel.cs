using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>One livery decal: its unlock key, where it runs on the body, its pattern and colour.</summary>
public sealed record DecalModel(string Name, DecalLayout Layout, TexturePattern Pattern, Color Tint, int Price);
