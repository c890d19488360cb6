using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// Two small flames at the player car's tailpipes that burn while the gas pedal is held (its key, the
/// pad's trigger or the on-screen pedal). They are the car's own, apart from the boost flame, which
/// the boost alone lights.
/// </summary>
public static class CasualFlames
{
    public const string LeftName = "Gas Flame Left";
    public const string RightName = "Gas Flame Right";

    private static readonly Color Core = new(1f, 0.78f, 0.35f, 0.9f);
    private static readonly Color Tail = new(1f, 0.3f, 0.05f, 0f);

    public static CasualNOS Build(GameObject car) =>
        car.AddComponent<CasualNOS>(n => n.simpleNOS = [Flame(car, LeftName, -0.55f), Flame(car, RightName, 0.55f)]);

    private static ParticleSystem Flame(GameObject car, string name, float x)
    {
        var pipe = car.CreateChild(name, new Vector3(x, -0.05f, -2.08f));
        pipe.Transform.LocalEulerAngles = new Vector3(-4f, 180f, 0f);
        return pipe.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 60f;
            p.Lifetime = 0.16f;
            p.StartSpeed = 5f;
            p.StartSize = 0.22f;
            p.EndSize = 0.05f;
            p.ConeAngle = 8f;
            p.ShapeRadius = 0.05f;
            p.MaxParticles = 16;
            p.StartColor = Core;
            p.EndColor = Tail;
            p.Blend = ParticleBlend.Additive;
        });
    }
}
