using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Vehicle;

/// <summary>A camera rig that trails the player's car and eases back to a fixed world heading (+z).</summary>
public sealed class CameraController : Component
{
    public Transform? Target;
    public float FollowIntensity = 3f;

    protected override void Update()
    {
        Target = FindWithTag(Tags.Player)?.Transform;
        if (Target is null) return;
        var t = Math.Clamp(FollowIntensity * Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position, t);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Identity, t);
    }
}
