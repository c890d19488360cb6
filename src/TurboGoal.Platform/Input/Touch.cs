using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>One finger (or the held left mouse button, which is touch 0) this frame, in screen pixels, y down.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition);
