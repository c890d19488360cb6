using System.Numerics;

namespace TurboGoal.Platform.Physics;

/// <summary>World settings shared by every scene: gravity, sleeping and which layers collide.</summary>
public sealed class PhysicsSettings
{
    private readonly uint[] collidesWith = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Lets bodies that have come to rest stop being simulated until something touches them.</summary>
    public bool AllowSleeping { get; set; } = true;

    /// <summary>True while no layer pair is ignored, so the world can skip the layer filter.</summary>
    internal bool AllLayersCollide { get; private set; } = true;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            collidesWith[layerA] &= ~(1u << layerB);
            collidesWith[layerB] &= ~(1u << layerA);
        }
        else
        {
            collidesWith[layerA] |= 1u << layerB;
            collidesWith[layerB] |= 1u << layerA;
        }
        AllLayersCollide = Array.TrueForAll(collidesWith, bits => bits == uint.MaxValue);
    }

    public bool LayersCollide(int layerA, int layerB) => (collidesWith[layerA & 31] & (1u << (layerB & 31))) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
    }
}
