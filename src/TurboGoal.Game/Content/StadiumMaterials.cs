using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>The stadium's surfaces in a theme's colours, with the two team colours: blue at the player's end and orange at the far end.</summary>
public sealed class StadiumMaterials
{
    public static readonly Color TeamBlue = new(0.12f, 0.45f, 1f);
    public static readonly Color TeamOrange = new(1f, 0.45f, 0.08f);

    public StadiumMaterials() : this(StadiumLook.Night) { }

    public StadiumMaterials(StadiumLook look)
    {
        Turf = new("Turf", look.Turf) { MainTexture = TexturePattern.Stripes, MainTextureScale = new Vector2(1f, 11f), Glossiness = 0.15f };
        Lines = new("Lines And Frames", new Color(0.92f, 0.95f, 1f)) { EmissionColor = look.LinesGlow, Glossiness = 0.6f };
        Wall = new("Wall", look.Wall) { Glossiness = look.WallGloss, Metallic = 0.15f };
        Glass = new("Glass", look.Glass) { Unlit = true };
        BlueStrip = Glow("Blue Strip", TeamBlue, look.StripGlow);
        OrangeStrip = Glow("Orange Strip", TeamOrange, look.StripGlow);
        // The stands are far off and only ever seen through the glass: drawn unlit in colours that
        // already have the theme's light in them, which keeps the many pixels they cover cheap.
        Concrete = new("Concrete", look.Concrete) { MainTexture = TexturePattern.Noise, Unlit = true };
        Crowd =
        [
            new("Crowd Blue", look.CrowdBlue) { MainTexture = TexturePattern.Noise, Unlit = true },
            new("Crowd Orange", look.CrowdOrange) { MainTexture = TexturePattern.Noise, Unlit = true },
        ];
        Floodlight = new("Floodlight", look.Lamps) { Unlit = true };
        // The roof is seen from below only, and lit by nothing but its own bands: unlit and dark, with a faint truss grid.
        Roof = new("Roof", look.Roof) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(14f, 20f), Unlit = true };
        AccentA = new("Accent A", look.AccentA) { Unlit = true };
        AccentB = new("Accent B", look.AccentB) { Unlit = true };
    }

    public Material Turf { get; }
    public Material Lines { get; }
    public Material Wall { get; }
    public Material Glass { get; }
    public Material BlueStrip { get; }
    public Material OrangeStrip { get; }
    public Material Concrete { get; }
    public Material[] Crowd { get; }
    public Material Floodlight { get; }
    public Material Roof { get; }
    public Material AccentA { get; }
    public Material AccentB { get; }
    public Material BlueNet { get; } = new("Blue Net", TeamBlue.WithAlpha(0.3f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(24f, 10f), EmissionColor = Scaled(TeamBlue, 0.35f) };
    public Material OrangeNet { get; } = new("Orange Net", TeamOrange.WithAlpha(0.3f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(24f, 10f), EmissionColor = Scaled(TeamOrange, 0.35f) };
    public Material PadRing { get; } = new("Pad Ring", new Color(0.16f, 0.17f, 0.2f)) { Glossiness = 0.6f, Metallic = 0.5f };
    public Material FullPadCore { get; } = Glow("Full Pad Core", new Color(1f, 0.62f, 0.1f), 1.4f);

    public static Color Scaled(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Material Glow(string name, Color color, float strength) =>
        new(name, color) { EmissionColor = Scaled(color, strength), Glossiness = 0.3f };
}
