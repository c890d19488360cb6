using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using Camera = TurboGoal.Platform.Rendering.Camera;
using Color = Raylib_cs.Color;
using Material = TurboGoal.Platform.Rendering.Material;
using Mesh = Raylib_cs.Mesh;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Draws a scene through its drawing camera: shadow map from the main light, sky, lit opaque
/// primitives front to back, blended ones back to front, then particles; below full render scale
/// into a smaller picture stretched over the window. The lit program is the quality level's own.
/// Lists are reused from frame to frame.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader[] variants = [new(LitVariant.Low), new(LitVariant.Medium), new(LitVariant.High), new(LitVariant.Glass), new(LitVariant.MediumMatte), new(LitVariant.Unlit),
        new(LitVariant.HighSoft), new(LitVariant.HighUnshadowed), new(LitVariant.MediumUnshadowed), new(LitVariant.HighMatte)];
    // The sky with the sun and without it (no light, as at Low): a branch would pay for the sun's powers anyway.
    private readonly Shader skyShader, sunlessSkyShader;
    private readonly int sunDirectionLoc, sunColorLoc;
    private readonly SkyRamp skyRamp = new();
    private readonly MeshCache meshes = new();
    private readonly PatternTextures patterns = new();
    private readonly ParticleRenderer particles = new();
    private readonly ShadowPass shadows;
    private readonly Raylib_cs.Material litMaterial;
    private Raylib_cs.Material skyMaterial;
    private readonly Shader defaultShader;
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    private readonly (Mesh Mesh, Matrix4x4 Offset)[] skyPieces = new (Mesh, Matrix4x4)[3];
    private readonly Comparison<DrawItem> backToFront = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Comparison<DrawItem> frontToBack = DrawItem.FrontToBack;
    private readonly RenderScaleController scaler = new();
    private RenderTexture2D scaled;
    private Scene? warmedScene;
    private int warmedRenderers = -1;

    public SceneRenderer()
    {
        shadows = new ShadowPass(meshes);
        skyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment(sun: true));
        sunlessSkyShader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment(sun: false));
        sunDirectionLoc = Raylib.GetShaderLocation(skyShader, "sunDirection");
        sunColorLoc = Raylib.GetShaderLocation(skyShader, "sunColor");
        litMaterial = Raylib.LoadMaterialDefault();
        defaultShader = litMaterial.Shader;
        skyMaterial = Raylib.LoadMaterialDefault();
    }

    /// <summary>Primitives drawn last frame, shadow pass included: the number the frame rate hangs on.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent last frame, shadow pass included.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws the scene; <paramref name="timer"/>, when given, gets the shadow and scene passes apart.</summary>
    public void Draw(Scene? scene, Engine engine, PassTimer? timer = null)
    {
        var camera = scene is null ? null : Camera.FindDrawing(scene);
        if (scene is null || camera is null)
        {
            DrawCalls = 0;
            Triangles = 0;
            Raylib.ClearBackground(Color.Black);
            timer?.Mark(RenderPass.Scene);
            return;
        }
        var light = Light.FindMain(scene);
        var renderables = SceneRenderables.For(scene);
        WarmUp(scene, renderables.Renderers);
        var shadowMode = shadows.Draw(renderables.Renderers, camera, light, engine);
        DrawCalls = shadows.DrawCalls;
        Triangles = shadows.Triangles;
        timer?.Mark(RenderPass.Shadow, shadows.DrawCalls, shadows.Triangles);

        var scale = scaler.Update(engine.Quality.RenderScale, Raylib.GetFrameTime());
        timer?.Stats.SetRenderScale(scale);
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        var toTexture = scale < QualitySettings.MaxRenderScale;
        if (toTexture) BeginScaled(Math.Max(1, screenWidth * scale / 100), Math.Max(1, screenHeight * scale / 100));
        DrawView(renderables, camera, light, engine, shadowMode);
        if (toTexture) EndScaled(screenWidth, screenHeight);
        timer?.Mark(RenderPass.Scene, DrawCalls - shadows.DrawCalls, Triangles - shadows.Triangles);
    }

    /// <summary>
    /// Bakes the mesh of every renderer the scene has and gives the draw lists room for all their
    /// pieces, when the scene or its number of renderers changes: a car part first coming into view
    /// mid-match would otherwise bake, and grow the lists, in the middle of play.
    /// </summary>
    private void WarmUp(Scene scene, IReadOnlyList<MeshRenderer> renderers)
    {
        if (scene == warmedScene && renderers.Count == warmedRenderers) return;
        warmedScene = scene;
        warmedRenderers = renderers.Count;
        var pieces = 0;
        for (var r = 0; r < renderers.Count; r++)
            if (renderers[r].Mesh is { } mesh) pieces += meshes.Get(mesh).Length;
        opaque.EnsureCapacity(pieces);
        blended.EnsureCapacity(pieces);
        shadows.Reserve(pieces);
    }

    public void Dispose()
    {
        if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
        shadows.Dispose();
        particles.Dispose();
        patterns.Dispose();
        meshes.Dispose();
        foreach (var v in variants) v.Dispose();
        skyRamp.Dispose();
        Raylib.UnloadShader(skyShader);
        Raylib.UnloadShader(sunlessSkyShader);
    }

    /// <summary>The scene through the camera: background, solid surfaces, sky, see-through surfaces, particles.</summary>
    private void DrawView(SceneRenderables renderables, Camera camera, Light? light, Engine engine, int shadowMode)
    {
        var settings = engine.RenderSettings;
        var clear = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.ClearColor : settings.SkyHorizonColor;
        Raylib.ClearBackground(RaylibConvert.ToColor(clear));
        var worldToCamera = camera.WorldToCameraMatrix;
        View3D.Begin(RaylibConvert.ViewMatrix(worldToCamera), ViewFrustum.Projection(camera));

        var frame = Lighting(camera, settings, light, shadowMode);
        var level = engine.Quality.Level;
        var shaders = Shaders(level, frame, shadowMode);
        if (shadowMode > 0) shadows.Bind();
        Collect(renderables.Renderers, camera, worldToCamera, level == QualitySettings.Low, shadows.MapViewProjection(shadowMode));
        DrawSurfaces(camera, settings, light, shadowMode, shaders);
        if (shadowMode > 0) shadows.Unbind();

        particles.Draw(renderables.ParticleSystems, camera.Transform.Right, camera.Transform.Up, camera.Transform.Position, frame.FogDensity);
        View3D.End();
    }

    /// <summary>What every lit program takes this frame: the light, the sky's colours for ambient light, fog and the shadow map.</summary>
    private FrameLighting Lighting(Camera camera, RenderSettings settings, Light? light, int shadowMode) => new()
    {
        LightDirection = light?.Direction ?? -Vector3.UnitY,
        LightColor = light is null ? Vector3.Zero : RaylibConvert.ToVector3(light.Color) * light.Intensity,
        Ambient = RaylibConvert.ToVector3(settings.AmbientColor),
        Sky = RaylibConvert.ToVector3(settings.SkyTopColor),
        Ground = RaylibConvert.ToVector3(settings.SkyGroundColor),
        ViewPosition = camera.Transform.Position,
        FogColor = RaylibConvert.ToVector3(settings.FogColor),
        FogDensity = settings.FogEnabled ? settings.FogDensity : 0f,
        ShadowTexel = shadows.Texel,
        ShadowStrength = light?.ShadowStrength ?? 0f,
        LightViewProjection = shadows.LightViewProjection(shadowMode),
    };

    /// <summary>
    /// The quality level's programs, given this frame's lighting; Medium and High (with its filtered
    /// shadows) have a matte one. Beside each shadowed program, one without shadows for surfaces none
    /// can reach (the same pixels).
    /// </summary>
    private SurfaceShaders Shaders(int level, in FrameLighting frame, int shadowMode)
    {
        var shaders = new SurfaceShaders(
            Opaque: level == QualitySettings.High && shadowMode == 3 ? variants[(int)LitVariant.HighSoft] : variants[Math.Clamp(level, 0, 2)],
            Glass: variants[(int)LitVariant.Glass],
            Matte: level switch
            {
                QualitySettings.Medium => variants[(int)LitVariant.MediumMatte],
                QualitySettings.High when shadowMode != 3 => variants[(int)LitVariant.HighMatte],
                _ => null,
            },
            Unlit: variants[(int)LitVariant.Unlit],
            OpaqueUnshadowed: level switch
            {
                QualitySettings.High => variants[(int)LitVariant.HighUnshadowed],
                QualitySettings.Medium => variants[(int)LitVariant.MediumUnshadowed],
                _ => null,
            },
            // A matte program lit per vertex without its shadow is Low's.
            MatteUnshadowed: level == QualitySettings.Medium || (level == QualitySettings.High && shadowMode != 3) ? variants[(int)LitVariant.Low] : null,
            Level: level);
        patterns.UseQuality(level);
        shaders.Opaque.SetFrame(frame);
        shaders.Glass.SetFrame(frame);
        shaders.Matte?.SetFrame(frame);
        shaders.OpaqueUnshadowed?.SetFrame(frame);
        shaders.MatteUnshadowed?.SetFrame(frame);
        return shaders;
    }

    /// <summary>The collected surfaces: solid ones near to far, then the sky behind them, then see-through ones far to near.</summary>
    private void DrawSurfaces(Camera camera, RenderSettings settings, Light? light, int shadowMode, SurfaceShaders shaders)
    {
        // The reflection into OpenGL's eye space turns front faces clockwise.
        Rlgl.SetCullFace(0);
        // Near to far, so that hidden pixels fail the depth test before they are shaded.
        opaque.Sort(frontToBack);
        DrawList(opaque, shadowMode, shaders);
        if (camera.ClearFlags == CameraClearFlags.Sky) DrawSky(camera, settings, light);
        if (blended.Count > 0)
        {
            blended.Sort(backToFront);
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            DrawList(blended, 0, shaders with { Opaque = shaders.Glass, Matte = null, OpaqueUnshadowed = null, MatteUnshadowed = null });
            Rlgl.EnableDepthMask();
        }
        Rlgl.SetCullFace(1);
    }

    private void BeginScaled(int width, int height)
    {
        // The target is kept while the size stays the same; a new scale or window size replaces
        // it.
        if (scaled.Id == 0 || scaled.Texture.Width != width || scaled.Texture.Height != height)
        {
            if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
            scaled = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(scaled.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(scaled);
    }

    /// <summary>Stretches the smaller picture over the window; copied, not blended, so see-through pixels stay opaque.</summary>
    private void EndScaled(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first, so the negative height turns the picture
        // upright.
        var source = new Rectangle(0, 0, scaled.Texture.Width, -scaled.Texture.Height);
        Raylib.DrawTexturePro(scaled.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        // DrawTexturePro only queues the quad. The flush has to happen while blending is still
        // off, or the copy would be blended after all.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawCalls++;
        Triangles += 2;
    }

    private void DrawSky(Camera camera, RenderSettings settings, Light? light)
    {
        skyMaterial.Maps[0].Texture = skyRamp.For(RaylibConvert.ToVector3(settings.SkyTopColor), RaylibConvert.ToVector3(settings.SkyHorizonColor), RaylibConvert.ToVector3(settings.SkyGroundColor));
        var sunColor = light is null ? Vector3.Zero : RaylibConvert.ToVector3(light.Color) * light.Intensity;
        skyMaterial.Shader = sunColor == Vector3.Zero ? sunlessSkyShader : skyShader;
        if (sunColor != Vector3.Zero)
        {
            SetVec3(skyShader, sunDirectionLoc, -light!.Direction);
            SetVec3(skyShader, sunColorLoc, sunColor);
        }
        var world = Matrix4x4.CreateScale(camera.FarClipPlane * 0.9f) * Matrix4x4.CreateTranslation(camera.Transform.Position);
        // Drawn after the solid scene and behind it, so only uncovered pixels pay for the sky.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        meshes.Primitives.Pieces(PrimitiveType.Sphere, skyPieces);
        Raylib.DrawMesh(skyPieces[0].Mesh, skyMaterial, RaylibConvert.ToRaylib(world));
        DrawCalls++;
        Triangles += skyPieces[0].Mesh.TriangleCount;
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Gathers what the camera sees into the opaque and blended lists; with <paramref name="noPanes"/>
    /// the unlit see-through panes (the glass round the arena) are left out, a whole blended layer
    /// over the stands that adds only a faint sheen. A mesh wholly outside the shadow map
    /// (<paramref name="lightClip"/>) can take no shadow this frame.
    /// </summary>
    private void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera, Matrix4x4 worldToCamera, bool noPanes, Matrix4x4? lightClip)
    {
        opaque.Clear();
        blended.Clear();
        var frustum = new ViewFrustum(camera);
        var eye = camera.Transform.Position;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            // The mesh's own box, not its origin: the arena's pieces all share the arena's origin.
            var (centre, extents) = WorldBounds.Box(mesh, world);
            var radius = extents.Length();
            if (!frustum.Sees(Vector3.Transform(centre, worldToCamera), radius)) continue;

            // Opaque meshes go by their nearest point, so a floor under the camera comes first; see-through ones by their middle.
            var outside = Vector3.Max(Vector3.Abs(eye - centre) - extents, Vector3.Zero);
            var nearest = outside.Length();
            var middle = Vector3.Distance(eye, centre);
            var shadowed = renderer.ReceiveShadows && lightClip is { } clip && InShadowMap(centre, extents, clip);
            foreach (var piece in meshes.Get(mesh))
            {
                var material = renderer.GetSharedMaterial(piece.MaterialIndex);
                if (noPanes && material.IsTransparent && material.Unlit) continue;
                var item = new DrawItem
                {
                    World = piece.Offset * world,
                    Material = material,
                    Mesh = piece.Mesh,
                    Shadowed = shadowed,
                    Distance = material.IsTransparent ? middle : nearest,
                    Reach = radius,
                };
                (material.IsTransparent ? blended : opaque).Add(item);
            }
        }
    }

    /// <summary>
    /// Whether any of the box reaches into the shadow map's square and depth range: outside it the lit
    /// program returns full light, so such a surface can go with the program without shadows.
    /// </summary>
    internal static bool InShadowMap(Vector3 centre, Vector3 extents, in Matrix4x4 clip)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -extents.X : extents.X, (i & 2) == 0 ? -extents.Y : extents.Y, (i & 4) == 0 ? -extents.Z : extents.Z);
            var p = Vector4.Transform(new Vector4(corner, 1f), clip);
            var q = new Vector3(p.X, p.Y, p.Z) / p.W;
            min = Vector3.Min(min, q);
            max = Vector3.Max(max, q);
        }
        // A little margin beyond the map's edge, for rounding between here and the program.
        const float edge = 1.01f;
        return max.X > -edge && min.X < edge && max.Y > -edge && min.Y < edge && min.Z < edge;
    }

    /// <summary>
    /// Draws the items with the frame's programs: matte ones with the matte program where there is
    /// one, unlit ones with the unlit program, and those no shadow can reach with the programs without shadows.
    /// </summary>
    private void DrawList(List<DrawItem> items, int shadowMode, in SurfaceShaders shaders)
    {
        Material? last = null;
        LitShader? current = null;
        var material = litMaterial;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var m = item.Material;
            var use = m.Unlit ? shaders.Unlit
                : shaders.Matte is not null && LitShader.IsMatte(m, shaders.Level) ? (item.Shadowed ? shaders.Matte : shaders.MatteUnshadowed ?? shaders.Matte)
                : item.Shadowed ? shaders.Opaque : shaders.OpaqueUnshadowed ?? shaders.Opaque;
            if (use != current)
            {
                current = use;
                material.Shader = use.Shader;
                last = null;
            }
            if (m != last)
            {
                last = m;
                material.Maps[0].Color = RaylibConvert.ToColor(m.Color);
                // One texture slot: a detail pattern shows on a surface whose main texture is plain.
                material.Maps[0].Texture = patterns[m.MainTexture != TexturePattern.None ? m.MainTexture : m.DetailTexture];
                use.SetSurface(RaylibConvert.ToVector3(m.EmissionColor), new Vector3(m.Glossiness, m.Metallic, m.Unlit ? 1f : 0f), m.MainTextureScale);
            }
            use.SetShadowMode(item.Shadowed ? shadowMode : 0);
            Raylib.DrawMesh(item.Mesh, material, RaylibConvert.ToRaylib(item.World));
            DrawCalls++;
            Triangles += item.Mesh.TriangleCount;
        }
    }

    private static void SetVec3(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// The lit programs of one frame at a quality level: solid surfaces, see-through ones, matte ones
    /// and unlit ones, and the solid and matte ones' counterparts without shadows.
    /// </summary>
    private readonly record struct SurfaceShaders(LitShader Opaque, LitShader Glass, LitShader? Matte, LitShader Unlit, LitShader? OpaqueUnshadowed, LitShader? MatteUnshadowed, int Level);
}
