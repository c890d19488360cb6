/*
 * Builds a small physics playground in code: a lit test car with a rigid body, a tagged floor
 * under it, the input managers, a following camera and two lines of HUD text. Register gives Build
 * to the registry under Name, and Build makes the whole scene in one pass. The order follows the
 * references: the car's components exist before the floor, the camera and the key handler that are
 * given them.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.RenderCheck;

/// <summary>
/// A developer scene for the simple air controls no match uses: a test car with the held and the
/// press-once spin sets (Tab switches), the T jump the floor gives back, and the thruster (Left Shift
/// per press, B held).
/// </summary>
public static class AirControlsScene
{
    public const string Name = "Air Controls Check";
    public const float JumpForce = 8f;

    public static SceneRegistry Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // Gravity and render settings belong to the engine and not to the scene, so they are set
        // here before anything is built, whatever the previous scene left in them.
        scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        scene.Engine.RenderSettings.Reset();
        var sun = scene.CreateObject("Sun");
        sun.Tag = Light.MainTag;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);

        var car = CameraScriptsScene.Solid(scene, "Test Car", Mesh.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 4f), new Color(0.15f, 0.35f, 0.95f));
        car.Tag = Tags.Player;
        car.AddComponent<BoxCollider>();
        car.AddComponent<RigidBody>(b => b.Mass = 1f);
        // AirControls and Aircontrols are two separate types told apart by one capital letter: the
        // first is the held set, the second the press-once set. Both get the same jump force.
        var held = car.AddComponent<AirControls>(a => a.jumpForce = JumpForce);
        var pressedOnce = car.AddComponent<Aircontrols>(a => a.jumpForce = JumpForce);
        var booster = car.AddComponent<CubeBoosting>();

        // The block is 1 thick and centred at -0.5, so its top lies at height 0, just where the
        // underside of the 1.2 high car centred at 0.6 starts.
        var floor = CameraScriptsScene.Solid(scene, "Ground", Mesh.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), new Color(0.28f, 0.55f, 0.25f));
        floor.Tag = Tags.Ground;
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<DetectCollision>(d => d.aircontrols = held);

        var manager = scene.CreateObject("Air Controls Manager");
        manager.AddComponent<InputManager>();
        manager.AddComponent<AirControlsManager>();

        var view = scene.CreateObject("Camera", new Vector3(0f, 6f, -14f));
        view.Tag = Camera.MainTag;
        view.AddComponent<Camera>(c => c.FieldOfView = 60f);
        view.AddComponent<SimpleFollowCamera>(f => f.Target = car.Transform);

        var canvas = UiBuilder.CreateCanvas(scene, "Hud").GameObject;
        var help = UiBuilder.AddWidget<Text>(canvas, "Keys", new Vector2(0f, -50f), new Vector2(1700f, 60f), new Vector2(0.5f, 1f));
        help.Value = "T jump   Q / E spin   R pitch   Tab held / press-once   Left Shift thrust   B hold thrust";
        help.FontSize = 30;
        var set = UiBuilder.AddWidget<Text>(canvas, "Spin Set", new Vector2(0f, -100f), new Vector2(600f, 50f), new Vector2(0.5f, 1f));
        set.FontSize = 30;
        set.Bold = true;
        // Added last because it needs both spin sets, the booster and the label. The label gets no
        // text here.
        manager.AddComponent<AirControlKeys>(k => { k.held = held; k.pressedOnce = pressedOnce; k.booster = booster; k.setLabel = set; });
    }
}
