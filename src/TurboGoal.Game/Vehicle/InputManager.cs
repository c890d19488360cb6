using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Keyboard and game-controller readers for throttle, steer and roll, and an on-screen display of the
/// pitch, yaw and roll inputs. Nothing in the game calls the readers; they are there for whoever wants
/// those values. The input fields keep what the scene gives them.
/// </summary>
public sealed class InputManager : Component
{
    public float throttleInput;
    public float steerInput;
    public float yawInput;
    public float pitchInput;
    public float rollInput;
    public bool isBoost;
    public bool isDrift;
    public bool isAirRoll;
    public bool isJump;
    public bool isJumpUp;
    public bool isJumpDown;
    public string axisName = "Horizontal";
    /// <summary>Input magnitude 0..1 to output magnitude; a straight line unless the scene gives another.</summary>
    public Curve sensitivityCurve = new Curve().AddKey(0f, 0f).AddKey(1f, 1f);
    public float _vel;
    public float _currentHorizontalInput;

    /// <summary>The three display sliders, top to bottom: pitch, yaw, roll. Each pass rewrites them, so dragging changes nothing.</summary>
    public Slider? pitchSlider;
    public Slider? yawSlider;
    public Slider? rollSlider;

    /// <summary>-1 for E or "B", else +1 for Q or "Y", else 0: E wins when both are held.</summary>
    public float GetRollInput()
    {
        if (Input.GetKey(Key.E) || Button("B")) return -1f;
        if (Input.GetKey(Key.Q) || Button("Y")) return 1f;
        return 0f;
    }

    /// <summary>The larger of "Vertical" and "RT" when either is positive, else the smaller of "Vertical" and "LT" when either is negative.</summary>
    public float GetThrottle()
    {
        var v = Axis("Vertical");
        var rt = Axis("RT");
        var lt = Axis("LT");
        if (v > 0f || rt > 0f) return Math.Max(v, rt);
        if (v < 0f || lt < 0f) return Math.Min(v, lt);
        return 0f;
    }

    public float GetSteerInput() => Axis("Horizontal");

    /// <summary>
    /// Moves the smoothed magnitude towards the raw axis's by at most a 25th of the physics step, passes it
    /// through the curve and gives it the raw axis's sign (zero counts as positive). The curve's output is
    /// what the next call moves on from. The stored value is a magnitude, so it moves towards |raw|: moving
    /// it towards a negative axis would hold a left input near zero while a right one grows.
    /// </summary>
    public float GetValue()
    {
        var raw = Axis(axisName);
        var maxDelta = Time.FixedDeltaTime / 25f;
        var m = MoveTowards(_currentHorizontalInput, MathF.Abs(raw), maxDelta);
        _currentHorizontalInput = sensitivityCurve.Evaluate(MathF.Abs(m));
        return _currentHorizontalInput * (raw < 0f ? -1f : 1f);
    }

    protected override void Start()
    {
        foreach (var slider in new[] { pitchSlider, yawSlider, rollSlider })
        {
            if (slider is null) continue;
            slider.MinValue = -1f;
            slider.MaxValue = 1f;
        }
    }

    protected override void OnGui()
    {
        Show(pitchSlider, pitchInput);
        Show(yawSlider, yawInput);
        Show(rollSlider, rollInput);
    }

    private static void Show(Slider? slider, float value)
    {
        if (slider is not null) slider.Value = value;
    }

    private float Axis(string name) => Input.Bindings.Contains(name) ? Input.GetAxis(name) : 0f;

    private bool Button(string name) => Input.Bindings.Contains(name) && Input.GetButton(name);

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
