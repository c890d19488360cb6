using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// One contact sphere of a car: every physics step it casts a short ray along its own down axis and
/// counts as touching when the ray hits or a trigger contact is present, and then pulls the car
/// gently towards the surface it hit.
/// </summary>
public sealed class CubeSphereCollider : Component
{
    public const int StickyForceConstant = 3;

    public bool isTouchingSurface;
    public float _rayLen;
    public float _rayOffset = 0.05f;
    public Vector3 _rayContactPoint;
    public Vector3 _rayContactNormal;
    public RigidBody? _rb;
    /// <summary>One flag, not a count: leaving any trigger clears it.</summary>
    public bool _isColliderContact;
    public bool isDrawContactLines;

    public bool IsRayContact()
    {
        var hit = Physics.Raycast(Transform.Position, -Transform.Up, out var result, _rayLen, Layers.DefaultRaycastLayers);
        _rayContactPoint = hit ? result.Point : Vector3.Zero;
        _rayContactNormal = hit ? result.Normal : Vector3.Zero;
        return hit;
    }

    /// <summary>A quarter of <paramref name="stickyForce"/> along <paramref name="dir"/> at <paramref name="position"/>, in acceleration mode.</summary>
    public void ApplyStickyForces(float stickyForce, Vector3 position, Vector3 dir) =>
        _rb?.AddForceAtPosition(dir * stickyForce * 0.25f, position, ForceMode.Acceleration);

    protected override void Start()
    {
        _rb = GetComponentInParent<RigidBody>();
        _rayLen = _rayOffset + 0.5f * Transform.LocalScale.X;
    }

    protected override void FixedUpdate()
    {
        if (IsRayContact()) isTouchingSurface = true;
        else
        {
            isTouchingSurface = _isColliderContact;
            if (!isTouchingSurface) return;
        }
        // After a trigger-only contact the point and normal are zero, so this adds nothing.
        ApplyStickyForces(15f, _rayContactPoint, -_rayContactNormal);
    }

    protected override void OnTriggerEnter(Collider other) => _isColliderContact = true;

    protected override void OnTriggerExit(Collider other) => _isColliderContact = false;
}
