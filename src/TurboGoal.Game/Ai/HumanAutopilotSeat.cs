using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Puts a <see cref="HumanAutopilot"/> in front of the game's input for as long as its scene runs, so
/// the player's car is played through the pad like any player's; whatever fed the input before (the
/// window's devices, the whole-game autopilot's clicks) still comes through underneath.
/// </summary>
public sealed class HumanAutopilotSeat : Component
{
    public HumanAutopilot? Pilot { get; private set; }

    protected override void Awake()
    {
        // Drawn from the run's seed, so a seeded match plays the same way again.
        Pilot = new HumanAutopilot(Scene, Engine.Input.Source, Random.NextUInt() | ((ulong)Random.NextUInt() << 32));
        Engine.Input.Source = Pilot;
    }

    protected override void OnDestroy()
    {
        if (Pilot is not null && Engine.Input.Source == Pilot) Engine.Input.Source = Pilot.Inner;
    }
}
