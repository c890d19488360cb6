using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>One uploaded mesh of one renderer, ready to draw this frame.</summary>
internal struct DrawItem
{
    public Matrix4x4 World;
    public Material Material;
    public Raylib_cs.Mesh Mesh;
    /// <summary>A shadow can fall on it this frame: it receives them and reaches into the shadow map.</summary>
    public bool Shadowed;
    public float Distance;

    /// <summary>Half the diagonal of the mesh's box: among meshes round the camera, the smaller one is nearer.</summary>
    public float Reach;

    /// <summary>
    /// Near to far for solid surfaces. The camera stands inside the turf's, the walls' and the stands'
    /// boxes alike (all at distance 0): nested shells go inner first, or the stands would be shaded
    /// behind the walls before the walls hid them.
    /// </summary>
    public static int FrontToBack(DrawItem a, DrawItem b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Reach.CompareTo(b.Reach);
    }
}
