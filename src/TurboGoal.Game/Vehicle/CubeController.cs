using System.Globalization;
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Classifies every physics step how the car touches the world, from its <see cref="CubeSphereCollider"/>
/// contact spheres, keeps its signed forward speed, and shows that speed in two units. Sits on the
/// object with the car's rigid body; the spheres sit on its children.
/// </summary>
public sealed class CubeController : Component
{
    public enum CarStates
    {
        AllWheelsGround = 0,
        Air = 1,
        AllWheelsSurface = 2,
        SomeWheelsSurface = 3,
        BodySideGround = 4,
        BodyGroundDead = 5,
    }

    public const float MaxSpeedBoost = 23f;

    public bool isAllWheelsSurface;
    public bool isCanDrive;
    public float forwardSpeed;
    public float forwardSpeedSign;
    public float forwardSpeedAbs;
    public int numWheelsSurface;
    /// <summary>Nothing sets this: the two body states occur only when a scene does.</summary>
    public bool isBodySurface;
    public CarStates carState = CarStates.AllWheelsGround;
    public Transform? cogLow;
    public GameObject? sceneViewFocusObject;
    public RigidBody? _rb;
    public SpeedStyle _style;
    public CubeSphereCollider[] _sphereColliders = [];

    /// <summary>The label the read-out is written to on every GUI pass; none, no read-out. The scene places it.</summary>
    public Text? speedLabel;

    private float shownSpeed = float.NaN;

    /// <summary>Red, size 25, bold.</summary>
    public readonly record struct SpeedStyle(Color Color, int FontSize, bool Bold);

    /// <summary>"12.34 m/s 1234 uu/s" for 12.34 m/s.</summary>
    public static string SpeedText(float forwardSpeed)
    {
        var hundredths = MathF.Round(forwardSpeed * 100f);
        if (hundredths >= SlowestShown && hundredths <= FastestShown) return ShownTexts.Value[(int)hundredths - SlowestShown];
        return string.Format(CultureInfo.InvariantCulture, "{0:F2} m/s {1:F0} uu/s", forwardSpeed, forwardSpeed * 100f);
    }

    // The read-out changes on almost every step: every text from 40 m/s backwards to 100 m/s forwards
    // (a boosted car tops out near 95) is made once, so driving makes no garbage.
    private const int SlowestShown = -4000;
    private const int FastestShown = 10000;

    private static readonly Lazy<string[]> ShownTexts = new(() =>
    {
        var texts = new string[FastestShown - SlowestShown + 1];
        for (var h = SlowestShown; h <= FastestShown; h++)
            texts[h - SlowestShown] = string.Format(CultureInfo.InvariantCulture, "{0:F2} m/s {1} uu/s", h / 100m, h);
        return texts;
    });

    /// <summary>
    /// The state for <paramref name="touching"/> spheres, whether the body touches, and d = dot(world up, car up).
    /// With fewer than three spheres a touching body decides (no air test follows).
    /// </summary>
    public static CarStates Classify(int touching, bool bodySurface, float upDot)
    {
        if (touching < 3)
        {
            if (bodySurface) return upDot < -0.95f ? CarStates.BodyGroundDead : CarStates.BodySideGround;
            return touching == 0 ? CarStates.Air : CarStates.SomeWheelsSurface;
        }
        var state = upDot > 0.95f ? CarStates.AllWheelsGround : CarStates.AllWheelsSurface;
        if (bodySurface && upDot < -0.95f) state = CarStates.BodyGroundDead;
        return state;
    }

    /// <summary>Pushes the car into what it drives on, only in the two drivable states.</summary>
    public void DownForce()
    {
        if (_rb is null) return;
        if (carState is CarStates.AllWheelsGround or CarStates.AllWheelsSurface)
            _rb.AddForce(-Transform.Up * 5f, ForceMode.Acceleration);
    }

    protected override void Start()
    {
        _rb = GetComponent<RigidBody>();
        if (_rb is not null)
        {
            if (cogLow is not null) _rb.CenterOfMass = cogLow.LocalPosition;
            _rb.MaxAngularVelocity = 5.5f;
        }
        _sphereColliders = GetComponentsInChildren<CubeSphereCollider>().ToArray();
        _style = new SpeedStyle(Color.Red, 25, true);
        if (speedLabel is null) return;
        speedLabel.Color = _style.Color;
        speedLabel.FontSize = _style.FontSize;
        speedLabel.Bold = _style.Bold;
    }

    protected override void FixedUpdate()
    {
        SetCarState();
        UpdateSpeed();
    }

    protected override void OnGui()
    {
        if (speedLabel is null || forwardSpeed == shownSpeed) return;
        shownSpeed = forwardSpeed;
        speedLabel.Value = SpeedText(forwardSpeed);
    }

    private void SetCarState()
    {
        var n = 0;
        foreach (var sphere in _sphereColliders)
            if (sphere.isTouchingSurface) n++;
        numWheelsSurface = n;
        isAllWheelsSurface = n > 2;
        carState = Classify(n, isBodySurface, Vector3.Dot(Vector3.UnitY, Transform.Up));
        isCanDrive = carState is CarStates.AllWheelsGround or CarStates.AllWheelsSurface;
    }

    private void UpdateSpeed()
    {
        var v = _rb is null ? 0f : Vector3.Dot(_rb.Velocity, Transform.Forward);
        forwardSpeed = MathF.Round(v, 2, MidpointRounding.ToEven);
        forwardSpeedAbs = MathF.Abs(forwardSpeed);
        forwardSpeedSign = forwardSpeed < 0f ? -1f : 1f;
    }
}
