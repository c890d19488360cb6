using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Replays;

/// <summary>A whole match: how it started, every frame it consumed, and how it ended.</summary>
public sealed record ReplayRecording(ReplaySetup Setup, InputTape Tape, ReplayOutcome Outcome);
