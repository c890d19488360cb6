/*
 * Pins the listed easing curves by sampling `Easing.Evaluate` at 0, 0.5 and 1, and scans two back
 * curves for the stretch where they rise above 1.
 */
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Every_curve_runs_from_0_to_1_through_its_halfway_value(Ease ease, float halfway)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // The midpoint tells the curves apart: in-quad gives 0.5 * 0.5 = 0.25, and out-quad
        // mirrors it as 1 - 0.25 = 0.75.
        Assert.Equal(halfway, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    public void Back_curves_overshoot_the_end_before_settling(Ease ease)
    {
        // The overshoot lies between the sampled ends, so 101 samples in steps of 0.01 search for
        // it.
        var peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(peak > 1.05f, $"peak {peak}");
    }
}
