using System.Numerics;

namespace TurboGoal.Platform.Rendering;

/// <summary>One primitive of a mesh, placed by <see cref="LocalTransform"/> and painted with the renderer's material at <see cref="MaterialIndex"/>.</summary>
public readonly record struct MeshPart(PrimitiveType Primitive, Matrix4x4 LocalTransform, int MaterialIndex);
