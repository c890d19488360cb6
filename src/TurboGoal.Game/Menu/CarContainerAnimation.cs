using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Turns a showcase (a car's or a ball's stand) about its vertical axis, <see cref="RotationIntensity"/>
/// degrees each sixtieth of a second: counted per frame, a 144 Hz screen would spin it more than
/// twice as fast as a 60 Hz one.
/// </summary>
public sealed class CarContainerAnimation : Component
{
    public const float FrameSeconds = 1f / 60f;

    public float RotationIntensity = 0.5f;

    protected override void Update()
    {
        var degrees = RotationIntensity * Time.DeltaTime / FrameSeconds;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * Transform.Rotation;
    }
}
