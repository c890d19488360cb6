using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Plays the player's car the way a player with a pad does, for measuring matches: it looks at where
/// the car and the ball are on the pitch (as the screen shows them, a human's reaction time late),
/// and answers with the pad: stick to steer, triggers for gas and brake, A to jump, X to boost. It
/// drives at a point behind the ball on the line to the far goal, boosts on a long straight, jumps
/// for a ball above the roof, and backs out when it is stuck. It knows nothing of the computer
/// players' plans and has no shot of their kind: every goal it scores it drives in.
/// </summary>
public sealed class HumanAutopilot : IInputSource
{
    public const int HistoryFrames = 96;
    public const float ReactionMin = 0.15f;
    public const float ReactionMax = 0.25f;

    /// <summary>Seconds between new draws of the reaction time: a player is quicker at some moments than others.</summary>
    public const float ReactionRedraw = 1.5f;

    private readonly Scene scene;
    private readonly IInputSource? inner;
    private readonly GameRandom random;
    private readonly double[] times = new double[HistoryFrames];
    private readonly Vector3[] balls = new Vector3[HistoryFrames];
    private int head = -1;
    private int recorded;
    private GameObject? car;
    private GameObject? ball;
    private VehicleController? controller;
    private CountdownTimer? clock;
    private float reaction;
    private double redrawAt;
    private double lastTime = double.NaN;
    private Vector3 lastCar;
    private float carSpeed;
    private double jumpReadyAt;
    private bool jumpHeld;
    private double stuckSince = double.NaN;
    private double reverseUntil;
    private double startAt = double.NaN;
    private bool reverseForward = true;
    private bool unstickJump;

    public HumanAutopilot(Scene scene, IInputSource? inner, ulong seed)
    {
        this.scene = scene;
        this.inner = inner;
        random = new GameRandom(seed);
        reaction = random.Range(ReactionMin, ReactionMax);
    }

    public IInputSource? Inner => inner;

    /// <summary>The reaction time in use now, seconds.</summary>
    public float ReactionSeconds => reaction;

    /// <summary>What it asked for on the last frame, for the tests and a debug view.</summary>
    public float Steer { get; private set; }
    public float Gas { get; private set; }
    public float Brake { get; private set; }
    public bool Boosting { get; private set; }
    public bool Jumping { get; private set; }

    public void Poll(InputFrame frame)
    {
        inner?.Poll(frame);
        Steer = Gas = Brake = 0f;
        Boosting = Jumping = false;
        if (scene.IsUnloaded) return;
        var now = scene.Engine.Clock.TimeAsDouble;
        if (!Look(now)) return;
        // Only in play, while the match clock runs: a button pressed during a goal's celebration or
        // replay would skip it, which a player watching it would not do.
        if (controller is null || !controller.CanControl || clock is { State: not TimerState.Counting })
        {
            stuckSince = double.NaN;
            startAt = double.NaN;
            return;
        }
        // "GO!": the first press comes a reaction time later.
        if (double.IsNaN(startAt)) startAt = now + random.Range(ReactionMin, ReactionMax);
        if (now < startAt) return;
        Decide(now);
        frame.GamepadConnected = true;
        frame.SetPadAxis(GamepadAxis.LeftX, Steer);
        frame.SetPadAxis(GamepadAxis.RightTrigger, Gas);
        frame.SetPadAxis(GamepadAxis.LeftTrigger, Brake);
        if (Boosting) frame.SetPadButton(GamepadButton.X);
        if (Jumping) frame.SetPadButton(GamepadButton.A);
    }

    /// <summary>Records what is on the pitch now; false while there is no car or ball to look at.</summary>
    private bool Look(double now)
    {
        if (car is null || car.IsDestroyed)
        {
            car = scene.FindWithTag(Tags.Player);
            controller = car?.GetComponent<VehicleController>();
        }
        if (ball is null || ball.IsDestroyed) ball = scene.FindWithTag(Tags.FootBall);
        if (clock is null || clock.IsDestroyed) clock = scene.FindObjectOfType<GameManager>()?.time;
        if (car is null || ball is null) return false;

        var at = car.Transform.Position;
        if (!double.IsNaN(lastTime) && now > lastTime) carSpeed = AiTactics.Flat(at - lastCar).Length() / (float)(now - lastTime);
        lastCar = at;
        lastTime = now;
        if (recorded > 0 && now < times[head]) recorded = 0;
        head = (head + 1) % HistoryFrames;
        times[head] = now;
        balls[head] = ball.Transform.Position;
        recorded = Math.Min(recorded + 1, HistoryFrames);
        if (now >= redrawAt)
        {
            redrawAt = now + ReactionRedraw;
            reaction = random.Range(ReactionMin, ReactionMax);
        }
        return true;
    }

    /// <summary>The ball as seen <see cref="reaction"/> ago, and how it was moving then.</summary>
    private (Vector3 Position, Vector3 Velocity) Seen(double now)
    {
        var index = Back(now - reaction);
        var before = Back(times[index] - 0.1);
        var span = times[index] - times[before];
        var velocity = span > 1e-4 ? (balls[index] - balls[before]) / (float)span : Vector3.Zero;
        return (balls[index], velocity);
    }

    private int Back(double time)
    {
        var index = head;
        for (var i = 1; i < recorded; i++)
        {
            if (times[index] <= time) break;
            index = (head - i + HistoryFrames) % HistoryFrames;
        }
        return index;
    }

    private void Decide(double now)
    {
        var (seen, velocity) = Seen(now);
        var transform = car!.Transform;
        var at = transform.Position;
        var predicted = AiTactics.Predict(seen, velocity, at, carSpeed, 0.7f, 13f);
        var direction = AiTactics.AttackDirection(predicted, 1f, 0f);
        var target = AiTactics.StrikePoint(predicted, direction, at, carSpeed);
        // On the wrong side of a ball near its own goal a player races back past it, wide, to get goal-side,
        // rather than round it close (and into it, towards the goal).
        if (AiTactics.RunBack(predicted, at, 1f, out var back)) target = back;
        target = AiTactics.OutOfGoal(at, AiTactics.Clamp(target, AiTactics.WallMargin));

        var local = transform.InverseTransformPoint(target);
        var angle = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        var off = MathF.Abs(angle);
        var distance = AiTactics.Flat(target - at).Length();

        // Lying on its side or roof on the floor: a player lets go and waits for the game to right the car.
        if (transform.Up.Y < 0.5f && at.Y < 3f && carSpeed < 3f)
        {
            stuckSince = double.NaN;
            return;
        }

        // Not getting anywhere, whatever the pedals say: jammed on a post, a car or the ball. A player
        // hops out of it, and then tries the other pedal for a moment.
        if (carSpeed < 1f)
        {
            if (double.IsNaN(stuckSince)) stuckSince = now;
            else if (now - stuckSince > 1.2)
            {
                reverseUntil = now + 0.9;
                reverseForward = !reverseForward;
                stuckSince = double.NaN;
                unstickJump = true;
            }
        }
        else stuckSince = double.NaN;
        if (now < reverseUntil)
        {
            if (reverseForward) Gas = 1f;
            else Brake = 1f;
            Steer = reverseForward ? Math.Sign(angle) : -Math.Sign(angle);
            Jumping = unstickJump;
            unstickJump = false;
            return;
        }
        Steer = Math.Clamp(angle / 28f, -1f, 1f);
        if (MathF.Abs(at.Z) > StadiumLayout.HalfLength - 0.5f && off > 100f)
        {
            // Nose in the net: reverse out, wheels turned the other way to swing the nose round.
            Brake = 1f;
            Steer = -Steer;
            return;
        }
        // A sharp turn is taken off the gas, as a player lifts to tighten it.
        Gas = off > 70f && carSpeed > 15f ? 0.3f : off > 45f && carSpeed > 22f ? 0.6f : 1f;

        var grounded = at.Y < 1.1f;
        // Boost down a long straight, and at a ball lying still (the kickoff) all the way in.
        var toBall = AiTactics.Flat(seen - at);
        var still = AiTactics.Flat(velocity).Length() < 1f;
        Boosting = grounded && Gas >= 1f && off < 12f && (distance > 22f || still && toBall.Length() > 6f);

        // A ball above the roof and just ahead: jump into it. The button is let go between jumps.
        var ballAhead = transform.InverseTransformPoint(seen).Z > 0f;
        var wantJump = grounded && ballAhead && toBall.Length() < 5f && seen.Y > 2.9f && seen.Y < 5.5f && now >= jumpReadyAt;
        if (jumpHeld) jumpHeld = false;
        else if (wantJump)
        {
            jumpHeld = true;
            jumpReadyAt = now + 1.2;
        }
        Jumping = jumpHeld;
    }
}
