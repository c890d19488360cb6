/*
 * Tells strip ads from full-screen ones, and plain from rewarded.
 */
namespace TurboGoal.Platform.Services;

public enum AdFormat
{
    Banner,
    Mrec,
    Interstitial,
    Rewarded,
}
