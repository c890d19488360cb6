/*
 * Shapes tween progress with one closed formula per curve, each running from 0 at the start to 1
 * at the end.
 */
namespace TurboGoal.Platform.Tween;

/// <summary>The easing curves: progress 0..1 in, shaped progress out (the back curves overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOut = BackOvershoot * 1.525f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Progress is used as given, without clamping. The in-out curves join two halves at 0.5:
    /// InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. The back curves leave the 0..1 range: at
    /// 0.5 InBack gives about -0.088 and OutBack about 1.088, so setters must accept such values.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
        Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Ease.OutBack => 1f + Square(t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
        Ease.InOutBack => t < 0.5f
            ? Square(2f * t) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
            : (Square(2f * t - 2f) * ((BackInOut + 1f) * (2f * t - 2f) + BackInOut) + 2f) / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
