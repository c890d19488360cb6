using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// One variant of the lit program and its uniform locations; frame values are set once, surface
/// values per draw. Uniforms a variant leaves out have no location and are not sent.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int emission, surface, tiling, lightViewProjection, lightDirection, lightColor, ambientColor;
    private readonly int skyColor, groundColor, viewPosition, fogColor, fogDensity, shadowMap, shadowMode, shadowTexel, shadowStrength;
    private int currentShadowMode = -1;

    public LitShader(LitVariant variant)
    {
        var defines = Defines(variant);
        Shader = variant == LitVariant.Unlit
            ? Raylib.LoadShaderFromMemory(ShaderSources.UnlitVertex, ShaderSources.UnlitFragment)
            : Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(defines), ShaderSources.LitFragment(defines));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException($"The {variant} lit shader did not compile; see the log above.");
        emission = Location("emission");
        surface = Location("surface");
        tiling = Location("tiling");
        lightViewProjection = Location("lightViewProjection");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        skyColor = Location("skyColor");
        groundColor = Location("groundColor");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        shadowMap = Location("shadowMap");
        shadowMode = Location("shadowMode");
        shadowTexel = Location("shadowTexel");
        shadowStrength = Location("shadowStrength");
    }

    public Shader Shader { get; }

    /// <summary>The texture slot the shadow map is bound to, clear of the material's own slots.</summary>
    public const int ShadowSlot = 10;

    /// <summary>
    /// At Medium, surfaces this matte or more go without highlights and are lit per vertex: the turf
    /// and the walls, which fill most of the screen. The car, the ball and the lines keep theirs.
    /// </summary>
    public const float MatteGlossiness = 0.5f;

    /// <summary>
    /// At High, surfaces this matte and not metallic go without highlights: at 0.15 (the turf) the
    /// highlight and the sky's sheen add at most about one percent of the light, below what shows.
    /// </summary>
    public const float HighMatteGlossiness = 0.15f;

    /// <summary>Whether <paramref name="material"/> is lit as a matte surface at <paramref name="level"/>.</summary>
    public static bool IsMatte(TurboGoal.Platform.Rendering.Material material, int level) => level switch
    {
        TurboGoal.Platform.Rendering.QualitySettings.Medium => material.Glossiness <= MatteGlossiness,
        TurboGoal.Platform.Rendering.QualitySettings.High => material.Glossiness <= HighMatteGlossiness && material.Metallic <= 0.05f,
        _ => false,
    };

    public void SetFrame(in FrameLighting f)
    {
        Set(lightDirection, f.LightDirection);
        Set(lightColor, f.LightColor);
        Set(ambientColor, f.Ambient);
        Set(skyColor, f.Sky);
        Set(groundColor, f.Ground);
        Set(viewPosition, f.ViewPosition);
        Set(fogColor, f.FogColor);
        Raylib.SetShaderValue(Shader, fogDensity, f.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowTexel, f.ShadowTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, shadowStrength, f.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, f.LightViewProjection);
        Raylib.SetShaderValue(Shader, shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        currentShadowMode = -1;
    }

    public void SetShadowMode(int mode)
    {
        if (mode == currentShadowMode) return;
        currentShadowMode = mode;
        Raylib.SetShaderValue(Shader, shadowMode, mode, ShaderUniformDataType.Int);
    }

    public void SetSurface(Vector3 emissionColor, Vector3 glossMetalUnlit, Vector2 repeat)
    {
        Set(emission, emissionColor);
        Set(surface, glossMetalUnlit);
        Raylib.SetShaderValue(Shader, tiling, repeat, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static string Defines(LitVariant variant) => variant switch
    {
        LitVariant.Low => "#define VERTEX_LIGHT\n",
        LitVariant.Glass => "#define VERTEX_LIGHT\n#define SHEEN\n",
        LitVariant.MediumMatte => "#define VERTEX_LIGHT\n#define SHADOWS\n#define ONE_TAP_SHADOW\n",
        LitVariant.Medium => "#define SPECULAR\n#define GLOSS_FLOOR " + MatteGlossiness.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture) + "\n#define SHADOWS\n#define ONE_TAP_SHADOW\n",
        LitVariant.Unlit => "",
        LitVariant.HighSoft => "#define SPECULAR\n#define ENVIRONMENT\n#define SHADOWS\n#define SOFT_SHADOW\n",
        LitVariant.HighUnshadowed => "#define SPECULAR\n#define ENVIRONMENT\n",
        LitVariant.MediumUnshadowed => "#define SPECULAR\n#define GLOSS_FLOOR " + MatteGlossiness.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture) + "\n",
        LitVariant.HighMatte => "#define VERTEX_LIGHT\n#define SHADOWS\n",
        _ => "#define SPECULAR\n#define ENVIRONMENT\n#define SHADOWS\n",
    };

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}

/// <summary>What the lit shader needs once per frame.</summary>
internal struct FrameLighting
{
    public Vector3 LightDirection;
    public Vector3 LightColor;
    public Vector3 Ambient;
    public Vector3 Sky;
    public Vector3 Ground;
    public Vector3 ViewPosition;
    public Vector3 FogColor;
    public float FogDensity;
    public float ShadowTexel;
    public float ShadowStrength;
    public Matrix4x4 LightViewProjection;
}
