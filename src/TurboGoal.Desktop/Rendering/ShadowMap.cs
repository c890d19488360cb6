using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// A depth-only render target seen from the main light, an orthographic box fitted around the part
/// of the view near the camera. The box moves in whole texels so that shadow edges do not crawl.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    // Casters up to this far beyond the fitted sphere, towards the light, still cast into it.
    private const float CasterReach = 120f;

    private RenderTexture2D target;

    public ShadowMap(int size)
    {
        Size = size;
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) throw new InvalidOperationException("Could not create the shadow framebuffer.");
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Format = (PixelFormat)19, Mipmaps = 1 };
        target.Texture = new Texture2D { Id = target.Depth.Id, Width = size, Height = size, Format = target.Depth.Format, Mipmaps = 1 };
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("The shadow framebuffer is incomplete.");
    }

    public int Size { get; }
    public RenderTexture2D Target => target;
    public uint DepthTexture => target.Depth.Id;

    /// <summary>World to light clip space, System.Numerics convention.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The light's view and projection in Raylib's layout, for the depth pass.</summary>
    public Matrix4x4 RaylibView { get; private set; }
    public Matrix4x4 RaylibProjection { get; private set; }

    /// <summary>The fitted sphere, for choosing which objects to draw into the map.</summary>
    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }

    public float Texel => 1f / Size;

    /// <summary>The texels a sphere in the world falls on, with a margin for the filter's reach; empty when off the map.</summary>
    public TexelRect TexelsCovered(Vector3 centre, float radius)
    {
        var clip = Vector4.Transform(new Vector4(centre, 1f), ViewProjection);
        var half = radius / Radius;
        const int margin = 3;
        var x0 = (int)MathF.Floor((clip.X - half) * 0.5f * Size + Size * 0.5f) - margin;
        var x1 = (int)MathF.Ceiling((clip.X + half) * 0.5f * Size + Size * 0.5f) + margin;
        var y0 = (int)MathF.Floor((clip.Y - half) * 0.5f * Size + Size * 0.5f) - margin;
        var y1 = (int)MathF.Ceiling((clip.Y + half) * 0.5f * Size + Size * 0.5f) + margin;
        return new TexelRect(Math.Max(0, x0), Math.Max(0, y0), Math.Min(Size, x1), Math.Min(Size, y1));
    }

    public void Fit(Vector3 lightDirection, Vector3 centre, float radius)
    {
        var forward = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var rotation = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        var toLight = Matrix4x4.Transpose(rotation);

        // Snap the centre across the light's view to whole texels.
        var texelWorld = radius * 2f / Size;
        var local = Vector3.Transform(centre, toLight);
        local.X = MathF.Round(local.X / texelWorld) * texelWorld;
        local.Y = MathF.Round(local.Y / texelWorld) * texelWorld;
        centre = Vector3.Transform(local, rotation);
        Centre = centre;
        Radius = radius;

        var eye = centre - forward * (radius + CasterReach);
        var worldToLight = Matrix4x4.CreateTranslation(-eye) * toLight;
        var view = worldToLight * RaylibConvert.ToEyeSpace;
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.5, radius * 2f + CasterReach);
        RaylibView = Matrix4x4.Transpose(view);
        RaylibProjection = projection;
        ViewProjection = view * Matrix4x4.Transpose(projection);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(target.Depth.Id);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
