namespace TurboGoal.Game.Ads;

/// <summary>How long a full-screen loader waits before loading again after failures in a row: 2, 4, 8 ... then 64 s.</summary>
public static class AdBackoff
{
    public const int MaxExponent = 6;

    public static float DelaySeconds(int retryAttempt) => MathF.Pow(2f, Math.Clamp(retryAttempt, 0, MaxExponent));
}
