namespace TurboGoal.Game.Replays;

/// <summary>
/// One file on the shelf as the list shows it: its name, whether the player keeps it and what they
/// called it, and either the match's summary or the reason it cannot be played.
/// </summary>
public sealed record ReplayEntry(string Path, bool Kept, string? Title, ReplayRecording? Recording, ReplayProblem? Problem)
{
    public string FileName => System.IO.Path.GetFileName(Path);
    public bool Playable => Recording is not null;
}
