using System.Numerics;

namespace TurboGoal.Desktop.Rendering;

/// <summary>One uploaded mesh of a game mesh, placed relative to the renderer and painted with one material slot.</summary>
internal readonly record struct MeshPiece(Raylib_cs.Mesh Mesh, Matrix4x4 Offset, int MaterialIndex);
