using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>The burst of sparks that a goal sets off above the goal mouth; it waits to be played.</summary>
public static class GoalFireworks
{
    public static ParticleSystem Build(Scene scene, string name, Vector3 position, Color color) =>
        scene.CreateObject(name, position).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 220f;
            p.Lifetime = 1.6f;
            p.StartSpeed = 16f;
            p.StartSize = 0.9f;
            p.EndSize = 0.2f;
            p.ConeAngle = 40f;
            p.MaxParticles = 400;
            p.StartColor = color;
            p.EndColor = new Color(1f, 0.9f, 0.4f, 0f);
            p.Blend = ParticleBlend.Additive;
            p.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        });
}
