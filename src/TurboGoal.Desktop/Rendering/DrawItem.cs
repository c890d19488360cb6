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
}
