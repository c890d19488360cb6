using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The computer at the wheel in the air practice: it drives towards the next ring and, every few
/// seconds, jumps and flies for a moment, so a headless run exercises the air control.
/// </summary>
public sealed class AirAutopilot : Component
{
    public const float HopEvery = 4f;
    public const float FlySeconds = 1.2f;

    public TraningAirControls? air;

    /// <summary>The course whose lit ring the car heads for.</summary>
    public RingCourse? course;

    private float clock;
    private bool flying;
    private AiDriver? driver;

    protected override void Start()
    {
        driver = GetComponent<AiDriver>() ?? GameObject.AddComponent<AiDriver>();
        driver.NavigationMode = NavigationMode.ChaseTarget;
    }

    protected override void Update()
    {
        if (driver is not null) driver.Target = course?.NextRing;
        if (air is null) return;
        clock += Time.DeltaTime;
        if (!flying && clock >= HopEvery)
        {
            clock = 0f;
            flying = true;
            air.Jump();
            air.FlybuttonDown();
        }
        else if (flying && clock >= FlySeconds)
        {
            clock = 0f;
            flying = false;
            air.FlybuttonUp();
        }
    }
}
