using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class CurveTests
{
    // Keys added out of order on purpose: the curve sorts them.
    private static Curve Plateau() => new Curve().AddKey(2f, 10f).AddKey(0f, 0f).AddKey(3f, 4f).AddKey(1f, 10f);

    [Theory]
    [InlineData(-5f, 0f)]   // flat before the first key
    [InlineData(0f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 10f)] // between two equal keys it stays flat: no overshoot
    [InlineData(2f, 10f)]
    [InlineData(3f, 4f)]
    [InlineData(9f, 4f)]    // flat after the last key
    public void The_curve_passes_through_its_keys_and_holds_the_end_values(float x, float expected) =>
        Assert.Equal(expected, Plateau().Evaluate(x), 1e-4f);

    [Fact]
    public void Between_rising_keys_the_curve_rises_smoothly_without_leaving_their_range()
    {
        var curve = Plateau();
        var previous = curve.Evaluate(0f);
        for (var x = 0.05f; x <= 1f; x += 0.05f)
        {
            var y = curve.Evaluate(x);
            Assert.InRange(y, previous, 10f);
            previous = y;
        }
        Assert.True(curve.Evaluate(0.5f) is > 2f and < 8f);
    }

    [Fact]
    public void Empty_single_and_replaced_keys()
    {
        Assert.Equal(0f, new Curve().Evaluate(3f));
        Assert.Equal(7f, new Curve().AddKey(1f, 7f).Evaluate(-100f));
        var curve = new Curve().AddKey(0f, 1f).AddKey(1f, 2f).AddKey(1f, 5f);
        Assert.Equal(2, curve.Keys.Count);
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.AddKey(float.NaN, 1f));
    }
}
