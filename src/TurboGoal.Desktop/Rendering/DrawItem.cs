using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>One uploaded mesh of one renderer, ready to draw this frame.</summary>
internal struct DrawItem
{
    public Matrix4x4 World;
    public Material Material;
    public Raylib_cs.Mesh Mesh;
    public bool ReceiveShadows;
    public float Distance;
}
