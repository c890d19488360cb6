using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The press-once sibling of <see cref="AirControls"/>: a keyboard jump (T) in impulse mode, and spins
/// the HUD calls one press at a time. Each right spin goes 10°/s faster than the last.
/// </summary>
public sealed class Aircontrols : Component
{
    public float jumpForce;
    public RigidBody? player;
    /// <summary>True means the jump has been used and not yet re-armed.</summary>
    public bool isGrounded;
    public float speed;
    public float angularSpeed;
    /// <summary>The spin rate of the right spin, degrees per second.</summary>
    public float required;

    public void Jump()
    {
        if (isGrounded || player is null) return;
        player.AddForce(Vector3.UnitY * jumpForce, ForceMode.Impulse);
        isGrounded = true;
    }

    public void RightRotation()
    {
        Log.Info("enter");
        required += 10f;
        if (player is null) return;
        Record(player);
        player.AngularVelocity = SpinRate.AngularVelocity(required, Vector3.UnitY);
    }

    public void LefRotation()
    {
        if (player is null) return;
        Record(player);
        player.AngularVelocity = SpinRate.AngularVelocity(60f, -Vector3.UnitY);
    }

    /// <summary>Pitches by the car's travel along world z; standing still in z leaves the spin as it is.</summary>
    public void UpRotation()
    {
        if (player is null) return;
        Record(player);
        if (player.Velocity.Z > 0f) player.AngularVelocity = SpinRate.AngularVelocity(60f, -Vector3.UnitX);
        if (player.Velocity.Z < 0f) player.AngularVelocity = SpinRate.AngularVelocity(60f, Vector3.UnitX);
    }

    protected override void Start() => StartRoutine(FindCar());

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.T)) Jump();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(Tags.Ground)) isGrounded = false;
    }

    private void Record(RigidBody car)
    {
        speed = car.Velocity.Length();
        angularSpeed = car.AngularVelocity.Length() * SpinRate.RadToDeg;
    }

    private IEnumerator<Wait?> FindCar()
    {
        yield return Wait.Seconds(1f);
        isGrounded = false;
        player = AirControls.PlayerBody(Scene);
    }
}
