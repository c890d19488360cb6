using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Vehicle;

/// <summary>Turns towards <see cref="Target"/> every physics step, by <see cref="SmoothTime"/> × step of the way.</summary>
public sealed class LookTarget : Component
{
    public Transform? Target;
    public float SmoothTime = 3f;

    protected override void FixedUpdate()
    {
        if (Target is null) return;
        var toTarget = Target.Position - Transform.Position;
        if (toTarget.LengthSquared() < 1e-12f) return;
        var wanted = Transform.LookRotation(toTarget, System.Numerics.Vector3.UnitY);
        var t = Math.Clamp(SmoothTime * Time.DeltaTime, 0f, 1f);
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, wanted, t);
    }
}
