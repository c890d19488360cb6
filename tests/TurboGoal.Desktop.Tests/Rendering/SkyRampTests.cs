using System.Numerics;
using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

/// <summary>
/// The sky program reads its colour from a ramp by height in place of computing it: what it reads
/// must be the computed colour, at the poles, at the horizon where the curve is steepest, and between.
/// </summary>
public sealed class SkyRampTests
{
    // A night sky and a day sky: top, horizon, ground.
    public static TheoryData<Vector3, Vector3, Vector3> Skies() => new()
    {
        { new(0.05f, 0.04f, 0.16f), new(0.32f, 0.2f, 0.42f), new(0.02f, 0.02f, 0.04f) },
        { new(0.25f, 0.5f, 0.95f), new(0.85f, 0.9f, 1f), new(0.3f, 0.32f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Skies))]
    public void The_ramp_reads_as_the_computed_sky_at_every_height(Vector3 top, Vector3 horizon, Vector3 ground)
    {
        var ramp = new Vector3[SkyRamp.Width];
        SkyRamp.Fill(ramp, top, horizon, ground);

        Assert.Equal(ground, ramp[0]);
        Assert.Equal(top, ramp[^1]);
        Assert.Equal(horizon, SkyRamp.Sample(ramp, 0f));
        var worst = 0f;
        // Evenly in height, and finely near the horizon.
        for (var i = -40000; i <= 40000; i++)
        {
            var y = i / 40000f;
            foreach (var h in (ReadOnlySpan<float>)[y, y * 1e-3f])
            {
                var e = Vector3.Abs(SkyRamp.Sample(ramp, h) - SkyRamp.Colour(h, top, horizon, ground));
                worst = MathF.Max(worst, MathF.Max(e.X, MathF.Max(e.Y, e.Z)));
            }
        }
        // Well within one step of an 8-bit screen.
        Assert.True(worst < 0.5f / 255f, $"worst difference {worst * 255f:0.00}/255");
    }
}
