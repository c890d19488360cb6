/*
 * Draws the live particles of the given systems through Raylib's immediate-mode batch, using one
 * generated dot texture. Draw changes the render state at the first system with something to show,
 * flushes when the blending changes, and restores the state at the end. Systems are drawn in list
 * order, without sorting by depth. Depth writes are off meanwhile, so particles do not hide one
 * another, yet solid geometry still covers them when the caller has depth testing on.
 */
using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>Draws particles as soft round quads facing the camera, blended or added, after the solid scene.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int QuadsPerBatch = 1024;
    private readonly Texture2D dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws every live particle; call inside the 3D pass with the camera's matrices set.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, Vector3 cameraRight, Vector3 cameraUp, Vector3 cameraPosition, float fogDensity)
    {
        var any = false;
        var blend = ParticleBlend.Alpha;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            if (!any)
            {
                // Queued geometry is drawn with the state in force at the flush, so earlier work
                // must go out before culling, depth writes and blending change.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                blend = system.Blend;
                Rlgl.SetBlendMode(ToBlendMode(blend));
                any = true;
            }
            // Systems with the same blending share one batch: a flush per system costs more than its quads.
            else if (system.Blend != blend)
            {
                Rlgl.DrawRenderBatchActive();
                blend = system.Blend;
                Rlgl.SetBlendMode(ToBlendMode(blend));
            }
            // One fog factor serves the whole system, taken at its own position: density 0.01 at
            // distance 100 gives exp(-1), about 0.37, and density 0 gives 1.
            var fog = MathF.Exp(-MathF.Pow(fogDensity * Vector3.Distance(system.Transform.Position, cameraPosition), 2f));
            var particles = system.Particles;
            for (var start = 0; start < particles.Length; start += QuadsPerBatch)
            {
                var end = Math.Min(particles.Length, start + QuadsPerBatch);
                // Makes room for the whole run first, four vertices a quad, so the batch does not
                // fill up between Begin and End.
                Rlgl.CheckRenderBatchLimit((end - start) * 4);
                // A flush (a blend change, a full batch) forgets the texture: set it again, free when unchanged.
                Rlgl.SetTexture(dot.Id);
                Rlgl.Begin(DrawMode.Quads);
                for (var i = start; i < end; i++) Quad(system, particles[i], cameraRight, cameraUp, fog);
                Rlgl.End();
            }
        }
        if (!any) return;
        // The last quads must be flushed while their blending and depth settings still hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static BlendMode ToBlendMode(ParticleBlend blend) => blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha;

    public void Dispose() => Raylib.UnloadTexture(dot);

    private static void Quad(ParticleSystem system, in Particle p, Vector3 right, Vector3 up, float fog)
    {
        var c = RaylibConvert.ToColor(system.ColorOf(p));
        var half = system.SizeOf(p) * 0.5f;
        var r = right * half;
        var u = up * half;
        // Fog lowers alpha alone, which fades both blended and added particles, since both modes
        // weight the source by alpha.
        Rlgl.Color4ub(c.R, c.G, c.B, (byte)(c.A * fog));
        Corner(p.Position - r - u, 0f, 1f);
        Corner(p.Position + r - u, 1f, 1f);
        Corner(p.Position + r + u, 1f, 0f);
        Corner(p.Position - r + u, 0f, 0f);
    }

    private static void Corner(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
