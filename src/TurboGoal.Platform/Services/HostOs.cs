/*
 * Picks the launcher OpenCommand.For builds; Linux takes its default branch.
 */
namespace TurboGoal.Platform.Services;

public enum HostOs
{
    Linux,
    MacOS,
    Windows,
}
