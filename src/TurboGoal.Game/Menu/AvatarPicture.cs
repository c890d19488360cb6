using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>An avatar: a coloured badge with an icon on it (there are no picture files).</summary>
public readonly record struct AvatarPicture(Color Color, string Icon);
