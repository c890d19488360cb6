namespace TurboGoal.Platform.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc across the forward axis, spreading within the cone angle.</summary>
    Cone,

    /// <summary>From inside a sphere, outwards in every direction.</summary>
    Sphere,
}
