using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Garage;

/// <summary>An underglow in a random colour: on start its renderer gets a new material of its own.</summary>
public sealed class RandomNeonColor : Component
{
    public const string ShadowTexture = "_ShadowTex";
    public const string FalloffTexture = "_FalloffTex";

    public MeshRenderer? projector;
    public TexturePattern texture;
    public Material? NeonMat;
    public Color color;

    protected override void Start()
    {
        projector = GetComponent<MeshRenderer>();
        if (projector is null) return;
        // Glow is light, not a lit surface: it reads the same in the night and the day stadium.
        NeonMat = new Material("Neon") { Unlit = true };
        projector.SharedMaterial = NeonMat;
        color = new Color(Random.Value, Random.Value, Random.Value);
        NeonMat.SetColor(Material.ColorProperty, color);
        NeonMat.SetColor(Material.EmissionColorProperty, color);
        NeonMat.SetTexture(ShadowTexture, texture);
        NeonMat.SetTexture(FalloffTexture, texture);
    }
}
