using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>A raw contact reported by an input source: an id that stays the same while the finger is down, and where it is.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
