using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A keyboard jump (T) and spins while rotation buttons are held, set as the angular velocity of the
/// car tagged "Player" outright. The jump is re-armed when this object touches the ground, or by a
/// <see cref="DetectCollision"/> on the floor.
/// </summary>
public sealed class AirControls : Component
{
    public float jumpForce;
    public RigidBody? player;
    /// <summary>True means the jump has been used and not yet re-armed.</summary>
    public bool isGrounded;
    /// <summary>The car's speed at the last rotation, m/s.</summary>
    public float speed;
    /// <summary>The car's angular speed at the last rotation, degrees per second.</summary>
    public float angularSpeed;
    public float required;
    public bool isrightrotation;
    public bool isleftrotation;

    public void Jump()
    {
        if (isGrounded || player is null) return;
        player.AddForce(Vector3.UnitY * jumpForce, ForceMode.VelocityChange);
        isGrounded = true;
    }

    public void RightRotationDown() => isrightrotation = true;
    public void RightRotationUP() => isrightrotation = false;
    public void LeftRotationDown() => isleftrotation = true;
    public void LeftRotationUp() => isleftrotation = false;

    public void RightRotation()
    {
        if (player is null) return;
        angularSpeed = player.AngularVelocity.Length() * SpinRate.RadToDeg;
        player.AngularVelocity = SpinRate.AngularVelocity(50f, Vector3.UnitY);
    }

    public void LefRotation()
    {
        if (player is null) return;
        Record(player);
        player.AngularVelocity = SpinRate.AngularVelocity(50f, -Vector3.UnitY);
    }

    public void UpRotation()
    {
        if (player is null) return;
        Record(player);
        player.AngularVelocity = SpinRate.AngularVelocity(60f, -Vector3.UnitX);
    }

    protected override void Start()
    {
        isGrounded = false;
        StartRoutine(FindCar());
    }

    /// <summary>With both buttons held the left spin is the one that remains.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.T)) Jump();
        if (isrightrotation) RightRotation();
        if (isleftrotation) LefRotation();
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
        yield return Wait.Seconds(2f);
        player = PlayerBody(Scene);
    }

    /// <summary>The rigid body of the object tagged "Player", or of its nearest ancestor with one.</summary>
    internal static RigidBody? PlayerBody(Scene scene) =>
        scene.FindWithTag(Tags.Player) is { } car ? car.GetComponent<RigidBody>() ?? car.GetComponentInParent<RigidBody>() : null;
}
