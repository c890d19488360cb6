namespace TurboGoal.Platform.Vehicle;

// Placeholder until the rigid bodies land: the car senses no ground and pushes nothing.
public sealed partial class VehicleController
{
    public float NotUprightSeconds => 0f;

    public void ResetUpright() { }

    private void AwakePhysics() { }
    private void MeasureSpeed() { }
    private void UpdateUprightReset(float dt) { }
    private void SenseGround() { }
    private void ApplyCenterOfMass() { }
    private void ApplyAntiRoll() { }
    private void ApplyWheelForces(VehicleWheel wheel, float dt) { }
    private void ApplyDownForce() { }
}
