using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.RenderCheck;

/// <summary>
/// A developer scene for the small camera and test-drive scripts that no match uses: W/S/A/D move a
/// test car without physics (the rig behind it trails it and a turret keeps turning to it), two
/// pointers watch the ball, the arrows and Space drive and hop a cube that the main camera follows
/// (keys 1-3 pick a follow preset, L toggles looking at it) and Z zooms the camera.
/// </summary>
public static class CameraScriptsScene
{
    public const string Name = "Camera Scripts Check";

    public static SceneRegistry Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        DrivingBindings.Apply(scene.Engine.Input.Bindings);
        scene.Engine.RenderSettings.Reset();
        var sun = scene.CreateObject("Sun");
        sun.Tag = Light.MainTag;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);

        var ground = Solid(scene, "Ground", Mesh.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), new Color(0.28f, 0.55f, 0.25f));
        ground.AddComponent<BoxCollider>();

        var car = Solid(scene, "Test Car", Mesh.Cube, new Vector3(-10f, 0.6f, 6f), new Vector3(2f, 1.2f, 4f), new Color(0.15f, 0.35f, 0.95f));
        car.Tag = Tags.Player;
        car.AddComponent<CarController>();
        var rig = Solid(scene, "Car Rig", Mesh.Sphere, new Vector3(-10f, 0.6f, 0f), new Vector3(0.8f), new Color(1f, 0.85f, 0.2f));
        rig.AddComponent<CameraController>();
        var turret = Solid(scene, "Car Turret", Mesh.Cube, new Vector3(-18f, 1f, 14f), new Vector3(0.6f, 0.6f, 3f), new Color(0.9f, 0.2f, 0.2f));
        turret.AddComponent<LookTarget>(l => l.Target = car.Transform);

        var ball = Solid(scene, "Ball", Mesh.Sphere, new Vector3(10f, 2f, 16f), new Vector3(4f), new Color(0.92f, 0.92f, 0.9f));
        ball.Tag = Tags.FootBall;
        Solid(scene, "Ball Pivot", Mesh.Cube, new Vector3(4f, 1f, 8f), new Vector3(0.6f, 0.6f, 3f), new Color(0.95f, 0.5f, 0.1f)).AddComponent<Pivoter>();
        Solid(scene, "Ball Watcher", Mesh.Cube, new Vector3(16f, 1f, 8f), new Vector3(0.6f, 0.6f, 3f), new Color(0.6f, 0.2f, 0.9f)).AddComponent<LookAtball>();

        var cube = Solid(scene, "Follow Cube", Mesh.Cube, new Vector3(0f, 0.5f, 0f), Vector3.One, new Color(0.95f, 0.45f, 0.05f));
        cube.AddComponent<BoxCollider>();
        cube.AddComponent<RigidBody>(b => b.Mass = 1f);
        cube.AddComponent<simpleFollow_cubeMovement>();

        var view = scene.CreateObject("Camera", new Vector3(0f, 4f, -12f));
        view.Tag = Camera.MainTag;
        view.AddComponent<Camera>(c => c.FieldOfView = CameraZoom.NormalFov);
        view.AddComponent<SimpleFollowCamera>(f => f.Target = cube.Transform);
        view.AddComponent<CameraZoom>();
    }

    /// <summary>A plain lit block or ball for the check scenes.</summary>
    internal static GameObject Solid(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var go = scene.CreateObject(name, position);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterials = [new Material(name, color) { Glossiness = 0.4f }]; });
        return go;
    }
}
