using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>The stadium's surfaces: a night-time arena in the two team colours, blue at the player's end and orange at the far end.</summary>
public sealed class StadiumMaterials
{
    public static readonly Color TeamBlue = new(0.12f, 0.45f, 1f);
    public static readonly Color TeamOrange = new(1f, 0.45f, 0.08f);

    public Material Turf { get; } = new("Turf", new Color(0.16f, 0.42f, 0.2f))
    {
        MainTexture = TexturePattern.Stripes,
        MainTextureScale = new Vector2(1f, 11f),
        Glossiness = 0.15f,
    };

    public Material Lines { get; } = new("Lines And Frames", new Color(0.92f, 0.95f, 1f)) { EmissionColor = new Color(0.3f, 0.32f, 0.36f), Glossiness = 0.6f };
    public Material Wall { get; } = new("Wall", new Color(0.16f, 0.2f, 0.32f)) { Glossiness = 0.5f, Metallic = 0.15f };
    public Material Glass { get; } = new("Glass", new Color(0.5f, 0.65f, 1f, 0.07f)) { Unlit = true };
    public Material BlueStrip { get; } = Glow("Blue Strip", TeamBlue, 1.1f);
    public Material OrangeStrip { get; } = Glow("Orange Strip", TeamOrange, 1.1f);
    // The stands are far off and only ever seen through the glass: drawn unlit in colours that
    // already have the night's light in them, which keeps the many pixels they cover cheap.
    public Material Concrete { get; } = new("Concrete", new Color(0.1f, 0.11f, 0.15f)) { MainTexture = TexturePattern.Noise, Unlit = true };
    public Material[] Crowd { get; } =
    [
        new("Crowd Blue", new Color(0.13f, 0.2f, 0.45f)) { MainTexture = TexturePattern.Noise, Unlit = true },
        new("Crowd Orange", new Color(0.45f, 0.22f, 0.1f)) { MainTexture = TexturePattern.Noise, Unlit = true },
    ];
    public Material Floodlight { get; } = new("Floodlight", new Color(1f, 0.97f, 0.9f)) { Unlit = true };
    public Material BlueNet { get; } = new("Blue Net", TeamBlue.WithAlpha(0.3f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(24f, 10f), EmissionColor = Scaled(TeamBlue, 0.35f) };
    public Material OrangeNet { get; } = new("Orange Net", TeamOrange.WithAlpha(0.3f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(24f, 10f), EmissionColor = Scaled(TeamOrange, 0.35f) };
    public Material PadRing { get; } = new("Pad Ring", new Color(0.16f, 0.17f, 0.2f)) { Glossiness = 0.6f, Metallic = 0.5f };
    public Material FullPadCore { get; } = Glow("Full Pad Core", new Color(1f, 0.62f, 0.1f), 1.4f);

    public static Color Scaled(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Material Glow(string name, Color color, float strength) =>
        new(name, color) { EmissionColor = Scaled(color, strength), Glossiness = 0.3f };
}
