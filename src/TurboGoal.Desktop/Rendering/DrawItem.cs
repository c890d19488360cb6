using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>One primitive of one renderer, ready to draw this frame.</summary>
internal struct DrawItem
{
    public Matrix4x4 World;
    public Material Material;
    public PrimitiveType Primitive;
    public bool ReceiveShadows;
    public float Distance;
}
