namespace TurboGoal.Game.Replays;

/// <summary>The theatre's ways of looking at the match.</summary>
public enum TheatreCamera
{
    Ball,
    Chase,
    Free,
    Broadcast,
}
