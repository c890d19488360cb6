namespace TurboGoal.Platform.Core;

/// <summary>
/// How large a file the game keeps appending to may grow before it is rotated, and how many of the
/// rotated copies ("name.1" the newest, up to "name.N") are kept.
/// </summary>
public readonly record struct FileSizeLimit(long MaxBytes, int KeptOldFiles)
{
    /// <summary>1 MiB and three older copies: a few weeks of play, a few megabytes on disk at most.</summary>
    public static FileSizeLimit Default => new(1 << 20, 3);
}
