using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using Camera = TurboGoal.Platform.Rendering.Camera;
using Color = Raylib_cs.Color;
using Mesh = Raylib_cs.Mesh;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The depth pass from the main light into the shadow map, and the map's binding for the lit pass.
/// The map is drawn again only when what it holds has changed.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    private readonly MeshCache meshes;
    private readonly Shader depthShader;
    private readonly Raylib_cs.Material depthMaterial;
    private ShadowMap? shadowMap;
    private List<(Mesh Mesh, Matrix4x4 World)> casters = new(), drawnCasters = new();
    private Vector3 drawnCentre, drawnDirection;
    // The texels the casters fell on, as apart rectangles: last frame's and this one's.
    private List<TexelRect> covered = new(), drawnCovered = new();
    private readonly List<TexelRect> clears = new();

    public ShadowPass(MeshCache meshes)
    {
        this.meshes = meshes;
        depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
    }

    /// <summary>Primitives and triangles the last <see cref="Draw"/> sent; nothing when the map was kept.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>One texel of the map in its texture coordinates; 0 before any map was made.</summary>
    public float Texel => shadowMap is null ? 0f : shadowMap.Texel;

    /// <summary>
    /// Draws the map when the light casts shadows and the quality allows them; returns the lit
    /// program's shadow mode: 0 none, 1 one tap (Medium's hard shadows), 2 filtered, 3 soft.
    /// </summary>
    public int Draw(IReadOnlyList<MeshRenderer> renderers, Camera camera, Light? light, Engine engine)
    {
        DrawCalls = 0;
        Triangles = 0;
        if (light is null || light.Shadows == LightShadows.None || !engine.Quality.ShadowsAllowed) return 0;
        var mode = (light.Shadows, engine.Quality.Level) switch
        {
            (LightShadows.Hard, QualitySettings.Medium) => 1,
            (LightShadows.Soft, QualitySettings.High) => 3,
            _ => 2,
        };
        Render(renderers, camera, light, engine.Quality.ShadowMapSize, engine.RenderSettings.ShadowDistance);
        return mode;
    }

    /// <summary>World to the map's clip space (System.Numerics layout), or null when there is no map this frame.</summary>
    public Matrix4x4? MapViewProjection(int mode) => mode > 0 && shadowMap is not null ? shadowMap.ViewProjection : null;

    /// <summary>World to the map's clip space, as the lit program takes it; identity without shadows.</summary>
    public Matrix4x4 LightViewProjection(int mode) =>
        mode > 0 && shadowMap is not null ? Matrix4x4.Transpose(shadowMap.ViewProjection) : Matrix4x4.Identity;

    /// <summary>Puts the map's depth texture in the lit program's shadow slot.</summary>
    public void Bind()
    {
        if (shadowMap is null) return;
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(shadowMap.DepthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Unbind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        Raylib.UnloadShader(depthShader);
    }

    private void Render(IReadOnlyList<MeshRenderer> renderers, Camera camera, Light light, int size, float distance)
    {
        var fresh = shadowMap is null || shadowMap.Size != size;
        if (shadowMap is null || fresh)
        {
            shadowMap?.Dispose();
            shadowMap = new ShadowMap(size);
        }
        // A sphere around the view out to the shadow distance; its radius does not turn with the camera.
        var far = MathF.Min(distance, camera.FarClipPlane);
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var corner = new Vector3(tanY * camera.Aspect * far, tanY * far, far);
        var middle = far * 0.5f;
        var radius = MathF.Ceiling(Vector3.Distance(corner, new Vector3(0f, 0f, middle)));
        var centre = camera.Transform.Position + camera.Transform.Forward * middle;
        shadowMap.Fit(light.Direction, centre, radius);

        // Only what the map holds decides whether it must be drawn again: a still scene seen from a
        // still camera keeps last frame's map.
        GatherCasters(renderers, shadowMap);
        if (!fresh && SameCasters() && shadowMap.Centre == drawnCentre && light.Direction == drawnDirection) return;
        (drawnCasters, casters) = (casters, drawnCasters);
        drawnCentre = shadowMap.Centre;
        drawnDirection = light.Direction;

        // Casters cover a small part of the map: clear only where they were last time and are now,
        // car by car; one rectangle round cars spread over the pitch would hold most of the map.
        Raylib.BeginTextureMode(shadowMap.Target);
        if (fresh) Raylib.ClearBackground(Color.White);
        else
        {
            clears.Clear();
            foreach (var rect in covered) TexelRect.AddMerged(clears, rect);
            foreach (var rect in drawnCovered) TexelRect.AddMerged(clears, rect);
            Rlgl.EnableScissorTest();
            foreach (var rect in clears)
            {
                Rlgl.Scissor(rect.X0, rect.Y0, rect.X1 - rect.X0, rect.Y1 - rect.Y0);
                Raylib.ClearBackground(Color.White);
            }
            Rlgl.DisableScissorTest();
        }
        (drawnCovered, covered) = (covered, drawnCovered);
        View3D.Begin(shadowMap.RaylibView, shadowMap.RaylibProjection);
        // Back faces only: the lit side's own depth is never compared against itself.
        Rlgl.SetCullFace(1);
        foreach (var (mesh, world) in drawnCasters)
        {
            Raylib.DrawMesh(mesh, depthMaterial, RaylibConvert.ToRaylib(world));
            DrawCalls++;
            Triangles += mesh.TriangleCount;
        }
        View3D.End();
        Raylib.EndTextureMode();
    }

    /// <summary>Room for this many casters, so the lists do not grow mid-play.</summary>
    public void Reserve(int pieces)
    {
        casters.EnsureCapacity(pieces);
        drawnCasters.EnsureCapacity(pieces);
        // At most a rectangle per caster, and twice that to clear.
        covered.EnsureCapacity(pieces);
        drawnCovered.EnsureCapacity(pieces);
        clears.EnsureCapacity(pieces * 2);
    }

    /// <summary>Lists the pieces that can cast into the map, and the texels they cover.</summary>
    private void GatherCasters(IReadOnlyList<MeshRenderer> renderers, ShadowMap map)
    {
        casters.Clear();
        covered.Clear();
        var limit = map.Radius;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.CastShadows || !renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            var reach = mesh.BoundingRadius * WorldBounds.MaxScale(world);
            if (Vector3.Distance(world.Translation, map.Centre) > limit + reach + 120f) continue;
            foreach (var piece in meshes.Get(mesh)) casters.Add((piece.Mesh, piece.Offset * world));
            var (boxCentre, boxExtents) = WorldBounds.Box(mesh, world);
            TexelRect.AddMerged(covered, map.TexelsCovered(boxCentre, boxExtents.Length()));
        }
    }

    private bool SameCasters()
    {
        if (casters.Count != drawnCasters.Count) return false;
        for (var i = 0; i < casters.Count; i++)
            if (casters[i].Mesh.VaoId != drawnCasters[i].Mesh.VaoId || casters[i].World != drawnCasters[i].World) return false;
        return true;
    }
}
