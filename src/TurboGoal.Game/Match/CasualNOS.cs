using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>The casual car's flames burn while the on-screen gas pedal is held.</summary>
public sealed class CasualNOS : Component
{
    public ParticleSystem[] simpleNOS = [];

    protected override void Update()
    {
        var gas = Engine.Vehicles.IsPedalHeld(PedalKind.Gas);
        foreach (var flame in simpleNOS)
        {
            if (flame is null) continue;
            if (gas) flame.Play();
            else flame.Stop();
        }
    }
}
