using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// What a camera can see, tested against a box's bounding sphere in camera space: the scene pass and
/// the bare-drawing yardstick leave out the same meshes.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly bool orthographic;
    private readonly float near, far, tanX, tanY, secX, secY, halfW, halfH;

    public ViewFrustum(Camera camera)
    {
        orthographic = camera.Orthographic;
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        tanY = orthographic ? 0f : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanX = tanY * camera.Aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
        halfH = camera.OrthographicSize;
        halfW = halfH * camera.Aspect;
    }

    /// <summary>Whether a sphere round <paramref name="centre"/> (camera space) may show.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var c = centre;
        if (c.Z + radius < near || c.Z - radius > far) return false;
        if (orthographic) return !(MathF.Abs(c.X) - radius > halfW || MathF.Abs(c.Y) - radius > halfH);
        return !(MathF.Abs(c.X) - radius * secX > c.Z * tanX || MathF.Abs(c.Y) - radius * secY > c.Z * tanY);
    }

    /// <summary>The projection Raylib draws this camera with.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        if (!camera.Orthographic)
            return Raylib_cs.Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane);
        var h = camera.OrthographicSize;
        var w = h * camera.Aspect;
        return Raylib_cs.Raymath.MatrixOrtho(-w, w, -h, h, camera.NearClipPlane, camera.FarClipPlane);
    }
}
