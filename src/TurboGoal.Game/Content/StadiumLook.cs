using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Content;

/// <summary>
/// The tunables of one stadium theme: sky, fog and ambient light, the main light, and the colours of
/// the arena's surfaces and stands. The geometry is the same in every theme but for a few extras
/// (<see cref="FloodlightTowers"/>, <see cref="Roofed"/>), so a theme costs the renderer about what
/// the others do.
/// </summary>
public sealed record StadiumLook
{
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color SkyGround { get; init; }
    public required Color FogColor { get; init; }
    public required float FogDensity { get; init; }

    /// <summary>Ambient light with the main light on, and the brighter one that stands in for it at Low quality.</summary>
    public required Color LitAmbient { get; init; }
    public required Color UnlitAmbient { get; init; }

    /// <summary>The main light's pitch and yaw in degrees; it also places the sun in the sky.</summary>
    public required Vector2 LightAngles { get; init; }
    public required Color LightColor { get; init; }
    public required float LightIntensity { get; init; }
    public required float ShadowStrength { get; init; }

    public required Color Turf { get; init; }
    public required Color Wall { get; init; }
    public float WallGloss { get; init; } = 0.5f;
    public required Color Glass { get; init; }
    public required Color LinesGlow { get; init; }
    public float StripGlow { get; init; } = 1.1f;

    /// <summary>Stands are unlit: these colours already carry the theme's light.</summary>
    public required Color Concrete { get; init; }
    public required Color CrowdBlue { get; init; }
    public required Color CrowdOrange { get; init; }

    /// <summary>The floodlight lamps and the stands' roof bands.</summary>
    public required Color Lamps { get; init; }

    public bool FloodlightTowers { get; init; } = true;

    /// <summary>A closed roof over the pitch with coloured light bands across it and glowing corners.</summary>
    public bool Roofed { get; init; }

    public Color Roof { get; init; } = new(0.05f, 0.04f, 0.08f);
    public Color AccentA { get; init; } = new(1f, 0.12f, 0.78f);
    public Color AccentB { get; init; } = new(0.1f, 0.9f, 1f);

    public static StadiumLook For(StadiumTheme theme) => theme switch
    {
        StadiumTheme.Day => Day,
        StadiumTheme.Neon => Neon,
        _ => Night,
    };

    /// <summary>Dusk over the city: deep blue overhead, a warm glow low down, a light haze in the stands, cold floodlight.</summary>
    public static readonly StadiumLook Night = new()
    {
        SkyTop = new(0.02f, 0.035f, 0.1f),
        SkyHorizon = new(0.32f, 0.2f, 0.34f),
        SkyGround = new(0.05f, 0.05f, 0.08f),
        FogColor = new(0.1f, 0.09f, 0.17f),
        FogDensity = 0.0045f,
        LitAmbient = new(0.3f, 0.33f, 0.43f),
        UnlitAmbient = new(0.9f, 0.93f, 1.05f),
        // High and from behind the near stand, so the car's shadow falls ahead of it in the chase view.
        LightAngles = new(58f, 24f),
        LightColor = new(0.92f, 0.95f, 1f),
        LightIntensity = 1.05f,
        ShadowStrength = 0.75f,
        Turf = new(0.16f, 0.42f, 0.2f),
        Wall = new(0.16f, 0.2f, 0.32f),
        Glass = new(0.5f, 0.65f, 1f, 0.07f),
        LinesGlow = new(0.3f, 0.32f, 0.36f),
        Concrete = new(0.1f, 0.11f, 0.15f),
        CrowdBlue = new(0.13f, 0.2f, 0.45f),
        CrowdOrange = new(0.45f, 0.22f, 0.1f),
        Lamps = new(1f, 0.97f, 0.9f),
    };

    /// <summary>An afternoon match: blue sky, a warm low sun throwing long shadows, sunlit stands, floodlights off.</summary>
    public static readonly StadiumLook Day = new()
    {
        SkyTop = new(0.18f, 0.42f, 0.85f),
        SkyHorizon = new(0.72f, 0.83f, 0.95f),
        SkyGround = new(0.42f, 0.4f, 0.36f),
        FogColor = new(0.7f, 0.79f, 0.9f),
        FogDensity = 0.0025f,
        LitAmbient = new(0.46f, 0.5f, 0.6f),
        UnlitAmbient = new(1f, 0.98f, 0.95f),
        // Lower than the floodlights and from behind the near stand's left: shadows run long towards the far goal.
        LightAngles = new(42f, 32f),
        LightColor = new(1f, 0.93f, 0.8f),
        LightIntensity = 1.2f,
        ShadowStrength = 0.65f,
        Turf = new(0.3f, 0.52f, 0.16f),
        Wall = new(0.52f, 0.56f, 0.62f),
        WallGloss = 0.35f,
        Glass = new(0.85f, 0.92f, 1f, 0.06f),
        LinesGlow = new(0.12f, 0.12f, 0.12f),
        StripGlow = 0.55f,
        Concrete = new(0.6f, 0.6f, 0.58f),
        CrowdBlue = new(0.25f, 0.42f, 0.85f),
        CrowdOrange = new(0.92f, 0.55f, 0.22f),
        Lamps = new(0.7f, 0.72f, 0.75f),
    };

    /// <summary>Indoors: a dark roof with magenta and cyan bands across it, glowing lines and corners, no sky.</summary>
    public static readonly StadiumLook Neon = new()
    {
        SkyTop = new(0.03f, 0.01f, 0.06f),
        SkyHorizon = new(0.07f, 0.02f, 0.1f),
        SkyGround = new(0.02f, 0.01f, 0.03f),
        FogColor = new(0.08f, 0.02f, 0.12f),
        FogDensity = 0.004f,
        LitAmbient = new(0.3f, 0.22f, 0.42f),
        UnlitAmbient = new(0.85f, 0.78f, 1.05f),
        // Straight down from the rig under the roof: the sun of the sky shader stays behind the roof.
        LightAngles = new(82f, 10f),
        // Near white with a touch of magenta: a bluer light turns the orange team's cars brown.
        LightColor = new(1f, 0.9f, 0.98f),
        LightIntensity = 1f,
        ShadowStrength = 0.8f,
        Turf = new(0.08f, 0.3f, 0.26f),
        Wall = new(0.06f, 0.05f, 0.11f),
        WallGloss = 0.8f,
        Glass = new(0.7f, 0.2f, 1f, 0.1f),
        LinesGlow = new(0.15f, 0.75f, 0.9f),
        StripGlow = 1.5f,
        Concrete = new(0.05f, 0.04f, 0.08f),
        CrowdBlue = new(0.12f, 0.16f, 0.42f),
        CrowdOrange = new(0.4f, 0.12f, 0.3f),
        Lamps = new(1f, 0.15f, 0.8f),
        FloodlightTowers = false,
        Roofed = true,
    };
}
