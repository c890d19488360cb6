/*
 * Analytics logs these names in lower case, so renaming changes output.
 */
namespace TurboGoal.Platform.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
