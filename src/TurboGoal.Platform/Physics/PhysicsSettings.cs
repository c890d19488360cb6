using System.Numerics;

namespace TurboGoal.Platform.Physics;

/// <summary>World settings shared by every scene: gravity and which layers collide.</summary>
public sealed class PhysicsSettings
{
    private readonly uint[] collidesWith = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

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
    }

    public bool LayersCollide(int layerA, int layerB) => (collidesWith[layerA] & (1u << layerB)) != 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
    }
}
