using TurboGoal.Desktop.Rendering;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

public sealed class LitShaderTests
{
    /// <summary>
    /// High leaves out the highlight and the sky's sheen only where they cannot show: the light they
    /// add to the glossiest surface it lights so, by the lit program's own formulas, stays near one percent.
    /// </summary>
    [Fact]
    public void High_lights_as_matte_only_surfaces_whose_highlight_cannot_show()
    {
        var gloss = LitShader.HighMatteGlossiness;
        var shininess = MathF.Pow(2f, 3f + gloss * 8f);
        var highlight = 0.04f * (shininess + 8f) / 25f * gloss;
        var sheen = gloss * 0.12f * 0.6f; // a grazing look far down the turf
        Assert.True(highlight < 0.01f && sheen < 0.015f, $"highlight {highlight:0.000}, sheen {sheen:0.000}");

        var turf = new Material("Turf", Color.White) { Glossiness = 0.15f };
        var paint = new Material("Paint", Color.White) { Glossiness = 0.85f, Metallic = 0.45f };
        var brushedMetal = new Material("Metal", Color.White) { Glossiness = 0.1f, Metallic = 0.8f };
        Assert.True(LitShader.IsMatte(turf, QualitySettings.High));
        Assert.False(LitShader.IsMatte(paint, QualitySettings.High));
        Assert.False(LitShader.IsMatte(brushedMetal, QualitySettings.High));
        Assert.False(LitShader.IsMatte(turf, QualitySettings.Low));
    }
}
