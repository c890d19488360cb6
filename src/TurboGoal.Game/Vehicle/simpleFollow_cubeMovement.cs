using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A development demo: drives a cube sideways with "Horizontal", hops it with "Vertical" or "Jump" at
/// most every 1.2 s, and tunes the main camera's <see cref="SimpleFollowCamera"/>: keys 1 to 3 (main row
/// or keypad) apply three presets, L toggles looking at the target.
/// </summary>
public sealed class simpleFollow_cubeMovement : Component
{
    public const float SideSpeed = 7f;
    public const float JumpEvery = 1.2f;

    public RigidBody? cube;
    public SimpleFollowCamera? followScript;
    public Camera? mainCamera;
    /// <summary>When the cube last hopped, seconds of scene time.</summary>
    public double lastJumpTime;

    /// <summary>1: flat behind, 2: close and looking at the cube, 3: far and orthographic.</summary>
    public void ApplyPreset(int preset)
    {
        if (followScript is null) return;
        var (offset, look, laziness, orthographic, resetRotation) = preset switch
        {
            1 => (new Vector3(0f, 0.2f, -10f), false, 10f, false, true),
            2 => (new Vector3(0f, 0.8f, -6f), true, 40f, false, false),
            3 => (new Vector3(0f, 0f, -15f), false, 20f, true, true),
            _ => (followScript.GeneralOffset, followScript.LookAtTarget, followScript.Laziness, mainCamera?.Orthographic ?? false, false),
        };
        followScript.GeneralOffset = offset;
        followScript.LookAtTarget = look;
        followScript.Laziness = laziness;
        if (mainCamera is not null)
        {
            mainCamera.Orthographic = orthographic;
            if (resetRotation) mainCamera.Transform.Rotation = Quaternion.Identity;
        }
    }

    protected override void Start()
    {
        cube = GetComponent<RigidBody>();
        mainCamera = Camera.FindMain(Scene);
        followScript = mainCamera?.GetComponent<SimpleFollowCamera>();
        if (followScript is { TakeOffsetFromInitialPosition: false }) ApplyPreset(1);
    }

    protected override void Update()
    {
        if (cube is not null)
        {
            var h = Axis("Horizontal");
            if (MathF.Abs(h) > 0.1f)
            {
                var v = cube.Velocity;
                cube.Velocity = new Vector3(SideSpeed * h, v.Y, v.Z);
            }
            var jumpPressed = Input.Bindings.Contains("Jump") && Input.GetButtonDown("Jump");
            if (Time.TimeAsDouble - lastJumpTime > JumpEvery && (Axis("Vertical") > 0.05f || jumpPressed))
            {
                cube.AddForce(new Vector3(0f, 8f, 0f), ForceMode.Impulse);
                lastJumpTime = Time.TimeAsDouble;
            }
        }
        if (Input.GetKeyDown(Key.D1) || Input.GetKeyDown(Key.Keypad1)) ApplyPreset(1);
        if (Input.GetKeyDown(Key.D2) || Input.GetKeyDown(Key.Keypad2)) ApplyPreset(2);
        if (Input.GetKeyDown(Key.D3) || Input.GetKeyDown(Key.Keypad3)) ApplyPreset(3);
        if (Input.GetKeyDown(Key.L) && followScript is not null)
        {
            followScript.LookAtTarget = !followScript.LookAtTarget;
            if (!followScript.LookAtTarget && mainCamera is not null) mainCamera.Transform.Rotation = Quaternion.Identity;
        }
    }

    private float Axis(string name) => Input.Bindings.Contains(name) ? Input.GetAxis(name) : 0f;
}
