namespace TurboGoal.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer, compiled at start from these strings.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The lit program, compiled once per <see cref="LitVariant"/> with defines: VERTEX_LIGHT lights
    /// each vertex (diffuse and ambient only, plus a sheen for glass with SHEEN); otherwise each pixel
    /// is lit with SPECULAR, ENVIRONMENT (reflected sky with fresnel) and SHADOWS as asked.
    /// </summary>
    public static string LitVertex(string defines) => "#version 330\n" + defines + LitVertexBody;

    public static string LitFragment(string defines) => "#version 330\n" + defines + LitFragmentBody;

    private const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform vec3 viewPosition;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        #ifdef VERTEX_LIGHT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 surface;
        out vec3 fragLight;
        #ifdef SHEEN
        out vec3 fragSheen;
        #endif
        #ifdef SHADOWS
        out vec3 fragDirect;
        out float fragNdl;
        #endif
        #else
        out vec3 fragNormal;
        #endif
        #ifdef SHADOWS
        uniform mat4 lightViewProjection;
        out vec4 fragLightSpace;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * tiling;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #ifdef VERTEX_LIGHT
            vec3 hemisphere = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 ambient = ambientColor * (0.55 + 0.45 * hemisphere / max(max(skyColor.r, skyColor.g), max(skyColor.b, 0.001)));
            float ndl = max(dot(n, -lightDirection), 0.0);
        #ifdef SHADOWS
            // The light that a shadow can take away is kept apart, for the pixel to darken.
            fragLight = ambient * (1.0 - surface.y * 0.85);
            fragDirect = lightColor * ndl * (1.0 - surface.y * 0.85);
            fragNdl = ndl;
        #else
            fragLight = (ambient + lightColor * ndl) * (1.0 - surface.y * 0.85);
        #endif
        #ifdef SHEEN
            vec3 toEye = normalize(viewPosition - world.xyz);
            float fresnel = pow(1.0 - abs(dot(n, toEye)), 5.0);
            vec3 reflected = reflect(-toEye, n);
            vec3 environment = mix(groundColor, skyColor, clamp(reflected.y * 0.5 + 0.5, 0.0, 1.0));
            float shininess = exp2(3.0 + surface.x * 8.0);
            float specular = pow(max(dot(n, normalize(toEye - lightDirection)), 0.0), shininess) * (shininess + 8.0) / 25.0 * surface.x;
            fragSheen = lightColor * specular * ndl * 0.04 + environment * mix(0.04, 1.0, fresnel) * surface.x * 0.12;
        #endif
        #else
            fragNormal = n;
        #endif
        #ifdef SHADOWS
            fragLightSpace = lightViewProjection * world;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 surface;          // glossiness, metallic, unlit
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        #ifdef VERTEX_LIGHT
        in vec3 fragLight;
        #ifdef SHEEN
        in vec3 fragSheen;
        #endif
        #ifdef SHADOWS
        in vec3 fragDirect;
        in float fragNdl;
        #endif
        #else
        in vec3 fragNormal;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity; black when the light is off
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        #endif
        #ifdef SHADOWS
        // A software rasterizer runs both sides of a branch, so a filter chosen by uniform would pay
        // for all three: each program compiles one in alone, ONE_TAP_SHADOW the cheapest,
        // SOFT_SHADOW the 3x3 filter, the bilinear one otherwise.
        in vec4 fragLightSpace;
        uniform sampler2D shadowMap;
        uniform int shadowMode;        // 0 none, otherwise the filter compiled in
        uniform float shadowTexel;
        uniform float shadowStrength;

        float depthTest(vec2 uv, float depth)
        {
            return texture(shadowMap, uv).r < depth ? 0.0 : 1.0;
        }

        float lit(float ndl)
        {
            if (shadowMode == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowTexel * (0.6 + 1.5 * (1.0 - ndl));
        #if defined(ONE_TAP_SHADOW)
            return depthTest(p.xy, depth);
        #elif defined(SOFT_SHADOW)
            float sum = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    sum += depthTest(p.xy + vec2(x, y) * shadowTexel * 1.5, depth);
            return sum / 9.0;
        #else
            vec2 texels = p.xy / shadowTexel - 0.5;
            vec2 f = fract(texels);
            vec2 base = (floor(texels) + 0.5) * shadowTexel;
            float a = depthTest(base, depth);
            float b = depthTest(base + vec2(shadowTexel, 0.0), depth);
            float c = depthTest(base + vec2(0.0, shadowTexel), depth);
            float d = depthTest(base + vec2(shadowTexel), depth);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        #endif
        }
        #endif

        void main()
        {
            // Unlit surfaces go with the unlit program, so no branch for them here: both sides of it would run.
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 toEye = viewPosition - fragPosition;
            // exp(-(density * distance)^2), from the squared distance: no root or power per pixel.
            float fog = exp(-fogDensity * fogDensity * dot(toEye, toEye));
        #ifdef VERTEX_LIGHT
        #ifdef SHADOWS
            float shade = fragNdl > 0.0 ? lit(fragNdl) : 1.0;
            shade = 1.0 - shadowStrength * (1.0 - shade);
            vec3 color = albedo.rgb * (fragLight + fragDirect * shade) + emission;
        #else
            vec3 color = albedo.rgb * fragLight + emission;
        #endif
        #ifdef SHEEN
            color += fragSheen;
        #endif
        #else
            float gloss = surface.x;
            float metal = surface.y;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            toEye = normalize(toEye);

            float ndl = max(dot(n, toLight), 0.0);
        #ifdef SHADOWS
            float shade = ndl > 0.0 ? lit(ndl) : 1.0;
            shade = 1.0 - shadowStrength * (1.0 - shade);
        #else
            float shade = 1.0;
        #endif

            vec3 hemisphere = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 ambient = ambientColor * (0.55 + 0.45 * hemisphere / max(max(skyColor.r, skyColor.g), max(skyColor.b, 0.001)));
            vec3 diffuse = albedo.rgb * (1.0 - metal * 0.85);
            vec3 color = diffuse * (ambient + lightColor * ndl * shade) + emission;
        #ifdef SPECULAR
        #ifndef GLOSS_FLOOR
        #define GLOSS_FLOOR 0.0
        #endif
            vec3 specularColor = mix(vec3(0.04), albedo.rgb, metal);
            if (gloss > GLOSS_FLOOR)
            {
                vec3 halfway = normalize(toLight + toEye);
                float shininess = exp2(3.0 + gloss * 8.0);
                float specular = pow(max(dot(n, halfway), 0.0), shininess) * (shininess + 8.0) / 25.0 * gloss;
                color += specularColor * specular * lightColor * ndl * shade;
        #ifdef ENVIRONMENT
                float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 5.0);
                vec3 reflected = reflect(-toEye, n);
                vec3 environment = mix(groundColor, skyColor, clamp(reflected.y * 0.5 + 0.5, 0.0, 1.0));
                color += environment * mix(specularColor, vec3(1.0), fresnel) * gloss * (0.12 + 0.5 * metal);
        #else
                // The sky's average in place of its reflection: the sheen without the per-pixel fresnel.
                color += mix(groundColor, skyColor, 0.6) * specularColor * gloss * (0.12 + 0.5 * metal);
        #endif
            }
        #endif
        #endif
            finalColor = vec4(mix(fogColor, color, fog), albedo.a);
        }
        """;

    /// <summary>Surfaces that take no light: the texture tinted, plus their glow; nothing else is computed.</summary>
    public const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform vec2 tiling;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord * tiling;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(albedo.rgb + emission, albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The sky: its colour by height from <see cref="SkyRamp"/> (texture0), and with SUN the sun's disc
    /// and glow, both powers from one logarithm.
    /// </summary>
    public static string SkyFragment(bool sun) => "#version 330\n" + (sun ? "#define SUN\n" : "") + "const float rampTexels = " + SkyRamp.Width + ".0;\n" + SkyFragmentBody;

    private const string SkyFragmentBody = """
        in vec3 direction;
        uniform sampler2D texture0;
        uniform vec3 sunDirection;   // towards the sun
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float root = sign(d.y) * sqrt(abs(d.y));
            vec3 color = texture(texture0, vec2(((root * 0.5 + 0.5) * (rampTexels - 1.0) + 0.5) / rampTexels, 0.5)).rgb;
        #ifdef SUN
            float sun = log2(max(dot(d, sunDirection), 1e-6));
            color += sunColor * (exp2(sun * 900.0) * 3.0 + exp2(sun * 12.0) * 0.18);
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;
}
