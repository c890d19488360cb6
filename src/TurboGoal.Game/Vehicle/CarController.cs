using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A keyboard test drive that moves the transform directly, without physics: W and S move along the
/// object's own z axis (W backwards), A and D turn it. Distances and angles are per frame.
/// </summary>
public sealed class CarController : Component
{
    public float CarMaxSpeed = 0.1f;
    public float CarTorque = 0.1f;
    public float CarBrakeTorque = 0.1f;
    public float TuningSpeed;
    public float TuningTorque;
    public float TuningBrake;

    protected override void Update()
    {
        var move = CarMaxSpeed + TuningSpeed;
        var turn = CarBrakeTorque + TuningBrake;
        if (Input.GetKey(Key.W)) Transform.Translate(new Vector3(0f, 0f, -move));
        if (Input.GetKey(Key.S)) Transform.Translate(new Vector3(0f, 0f, move));
        if (Input.GetKey(Key.A)) Transform.Rotate(Vector3.UnitY, -turn);
        if (Input.GetKey(Key.D)) Transform.Rotate(Vector3.UnitY, turn);
    }
}
