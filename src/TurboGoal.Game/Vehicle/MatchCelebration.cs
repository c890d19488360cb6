using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Once the match is over (won or lost), the car hops whenever it has gathered more than 2 s on its
/// wheels, and back-flips once per hop when it has been off its wheels for 0.1 s with all four corner
/// wheels in the air. Sits beside the car's <see cref="VehicleController"/>; only cars tagged "Player",
/// "PlayerAi" or "AI" celebrate. The hop and flip read what the previous frame left in the timers.
/// </summary>
public sealed class MatchCelebration : Component
{
    public const float HopAfterSeconds = 2f;
    public const float FlipAfterSeconds = 0.1f;
    public const float FlipSeconds = 1.2f;

    /// <summary>Hops made; nothing reads it.</summary>
    public int counter;
    /// <summary>Impulse of a hop along the car's up axis.</summary>
    public int jumpForce = 3500;
    /// <summary>A flip is armed: set by a hop, cleared when the flip starts.</summary>
    public bool gg;
    /// <summary>None of the four corner wheels touches the ground.</summary>
    public bool contactGround;
    /// <summary>Seconds since the car last had all its wheels on the ground.</summary>
    public float timer;
    /// <summary>Seconds on all wheels since the last hop.</summary>
    public float grounded;

    /// <summary>The match manager whose end of the match starts the celebration; none outside a match.</summary>
    public GameManager? manager;

    private VehicleController? controller;

    /// <summary>The flip tween of the last flip, for whoever needs to wait for it.</summary>
    public Tween? Flip { get; private set; }

    // Made with the car and played again at each flip; a flip still turning when the next starts keeps it.
    private Tween? kept;

    protected override void Awake() => controller = GetComponent<VehicleController>();

    protected override void Start() => (kept = MakeFlip()).Kill();

    private Tween MakeFlip() => Tweens.Rotate(Transform, new Vector3(-360f, 0f, 0f), FlipSeconds, RotateMode.LocalAxisAdd).SetEase(Ease.OutQuad);

    protected override void Update()
    {
        if (controller is null || manager is not { IsDestroyed: false, gamewin: true }) return;
        if (!CompareTag(Tags.Player) && !CompareTag(Tags.PlayerAi) && !CompareTag(Tags.AI)) return;

        if (grounded > HopAfterSeconds)
        {
            controller.RigidBody?.AddForce(Transform.Up * jumpForce, ForceMode.Impulse);
            grounded = 0f;
            gg = true;
            counter++;
        }
        if (timer >= FlipAfterSeconds && contactGround && gg)
        {
            gg = false;
            if (kept is { IsActive: false })
            {
                Tweens.Restart(kept);
                Flip = kept;
            }
            else Flip = MakeFlip();
        }
        contactGround = !Touches(controller.FrontLeft) && !Touches(controller.FrontRight)
                        && !Touches(controller.RearRight) && !Touches(controller.RearLeft);
        if (controller.AllWheelsGrounded)
        {
            timer = 0f;
            grounded += Time.DeltaTime;
        }
        else timer += Time.DeltaTime;
    }

    private static bool Touches(VehicleWheel? wheel) => wheel is { IsGrounded: true };
}
