namespace TurboGoal.Platform.Rendering;

public enum ParticleBlend
{
    /// <summary>Smoke, dust, confetti.</summary>
    Alpha,

    /// <summary>Light adds up: flames, boost, sparks.</summary>
    Additive,
}
