using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>The oversized match ball: light for its size so a car sends it flying, bouncy, with continuous collision so a hard shot never leaves the arena.</summary>
public static class BallFactory
{
    public const int BallLayer = 9;
    public const float Mass = 35f;

    /// <summary>The ball the player chose in the garage ("selectedBall"), or the classic one.</summary>
    public static RigidBody Build(Scene scene, Vector3 position) =>
        Build(scene, position, BallCatalogue.Chosen(scene.Engine.Prefs, scene.Engine.Log));

    public static RigidBody Build(Scene scene, Vector3 position, int skin)
    {
        var ball = scene.CreateObject("Ball", position);
        ball.Tag = Tags.FootBall;
        ball.Layer = BallLayer;
        ball.AddComponent<SphereCollider>(c =>
        {
            c.Radius = StadiumLayout.BallRadius;
            c.Material = new PhysicsMaterial { Name = "Ball", Bounciness = 0.6f, DynamicFriction = 0.35f, StaticFriction = 0.35f };
        });
        var look = ball.CreateChild("Ball Shell");
        look.Transform.LocalScale = new Vector3(StadiumLayout.BallRadius * 2f);
        look.AddComponent<MeshRenderer>(r => r.SharedMaterial = Skin(skin));
        look.GetComponent<MeshRenderer>()!.Mesh = Mesh.Sphere;
        return ball.AddComponent<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.Drag = 0.08f;
            b.AngularDrag = 0.4f;
            b.MaxAngularVelocity = 20f;
            b.CollisionDetection = CollisionDetectionMode.Continuous;
        });
    }

    /// <summary>A fresh material for ball <paramref name="skin"/>: every ball paints only itself.</summary>
    public static Material Skin(int skin)
    {
        var model = BallCatalogue.All[Math.Clamp(skin, 0, BallCatalogue.All.Count - 1)];
        return new Material(model.Name, model.Color)
        {
            MainTexture = model.Pattern,
            MainTextureScale = new Vector2(6f, 3f),
            Glossiness = 0.6f,
            EmissionColor = model.Glow,
        };
    }
}
