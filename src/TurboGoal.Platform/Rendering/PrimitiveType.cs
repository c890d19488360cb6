namespace TurboGoal.Platform.Rendering;

/// <summary>
/// The unit shapes every mesh is made of. Each is centred on its origin and fits a 1 m cube:
/// the cylinder, cone and capsule stand along y, the plane lies in xz facing +y.
/// </summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}
