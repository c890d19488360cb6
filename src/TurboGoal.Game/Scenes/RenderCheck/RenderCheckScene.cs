/*
 * Registers and builds a fixed test scene in which each object shows off some part of the
 * renderer: texture patterns, gloss and metal, emission, transparency, shadows and particles.
 * Register stores a callback under the scene's name, and Build does the work when that callback
 * runs. Build first sets the engine's render settings and quality, then adds light, camera,
 * solids, car, goal and exhaust, and last the optional HUD. Simple shapes go through Solid, while
 * the car, its wheels and the goal are set up by hand because they need rotation or a parent.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.RenderCheck;

/// <summary>
/// A small scene for looking at the renderer: a pitch with walls, boxes, balls, a car, a goal, a
/// particle plume and a sun with shadows, seen along +z with a red marker on the +x side, and a
/// canvas with one widget of each kind.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    /// <summary>
    /// The lambda captures quality and withHud, so both are fixed at registration; a different
    /// quality needs another registration or a direct call to Build.
    /// </summary>
    public static SceneRegistry Register(SceneRegistry registry, int quality = QualitySettings.High, bool withHud = true) =>
        registry.Register(Name, scene => Build(scene, quality, withHud));

    public static void Build(Scene scene, int quality, bool withHud = true)
    {
        var engine = scene.Engine;
        // These settings belong to the engine, not to the scene, so they are set here instead of
        // relying on whatever was there before. Nothing in this class puts the quality level back
        // afterwards.
        engine.RenderSettings.Reset();
        engine.Quality.Level = quality;

        var sun = scene.CreateObject("Sun");
        sun.Tag = Light.MainTag;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.96f, 0.88f);
            l.Intensity = 1.1f;
            // Quality gives three cases: High has the sun with hard shadows, Low has the sun
            // switched off, and any other level has the sun without shadows.
            l.Shadows = quality == QualitySettings.High ? LightShadows.Hard : LightShadows.None;
            l.Enabled = quality != QualitySettings.Low;
        });

        var cameraObject = scene.CreateObject("Camera", new Vector3(0f, 7f, -22f));
        cameraObject.Tag = Camera.MainTag;
        // Camera and target both have x = 0, so the view runs straight along +z and slightly down.
        // That makes mirroring visible: RightMarker, at x = 8, belongs on the right and LeftBall,
        // at x = -8, on the left.
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 6f));
        cameraObject.AddComponent<Camera>(c => c.FieldOfView = 60f);

        var turf = new Material("Turf", new Color(0.28f, 0.55f, 0.25f)) { MainTexture = TexturePattern.Stripes, MainTextureScale = new Vector2(1f, 12f), Glossiness = 0.1f };
        // The scale is the pitch's real size, 80 by 120, so its edges reach x = ±40 and z = ±60,
        // where the walls are centred. Resizing it means moving the walls as well.
        Solid(scene, "Pitch", Mesh.Plane, new Vector3(0f, 0f, 0f), new Vector3(80f, 1f, 120f), turf);
        var wall = new Material("Wall", new Color(0.55f, 0.6f, 0.7f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(20f, 2f), Glossiness = 0.3f };
        // Walls are 8 high and centred at y = 4, so they stand on the ground.
        Solid(scene, "WallLeft", Mesh.Cube, new Vector3(-40f, 4f, 0f), new Vector3(1f, 8f, 120f), wall);
        Solid(scene, "WallRight", Mesh.Cube, new Vector3(40f, 4f, 0f), new Vector3(1f, 8f, 120f), wall);
        Solid(scene, "WallFar", Mesh.Cube, new Vector3(0f, 4f, 60f), new Vector3(80f, 8f, 1f), wall);

        Solid(scene, "RightMarker", Mesh.Cube, new Vector3(8f, 1f, 0f), new Vector3(2f, 2f, 2f), new Material("Red", new Color(0.85f, 0.12f, 0.1f)) { Glossiness = 0.6f });
        Solid(scene, "LeftBall", Mesh.Sphere, new Vector3(-8f, 1.5f, 2f), new Vector3(3f), new Material("Blue", new Color(0.15f, 0.3f, 0.9f)) { Glossiness = 0.8f, Metallic = 0.3f });
        Solid(scene, "Ball", Mesh.Sphere, new Vector3(0f, 2f, 10f), new Vector3(4f), new Material("Ball", new Color(0.92f, 0.92f, 0.9f)) { MainTexture = TexturePattern.Checker, MainTextureScale = new Vector2(4f, 2f), Glossiness = 0.5f });
        Solid(scene, "Pillar", Mesh.Cylinder, new Vector3(14f, 3f, 14f), new Vector3(2f, 6f, 2f), new Material("Concrete", new Color(0.7f, 0.7f, 0.68f)) { MainTexture = TexturePattern.Noise });
        Solid(scene, "Capsule", Mesh.Capsule, new Vector3(-14f, 2f, 14f), new Vector3(4f, 4f, 4f), new Material("Yellow", new Color(0.95f, 0.75f, 0.1f)) { Glossiness = 0.7f });
        // Five crates in a row at x = -12, -6, 0, 6 and 12. Their height of 0.75 is half their
        // size, which rests them on the pitch.
        for (var i = 0; i < 5; i++)
            Solid(scene, "Crate" + i, Mesh.Cube, new Vector3(-12f + i * 6f, 0.75f, 26f), new Vector3(1.5f), new Material("Crate", new Color(0.6f, 0.42f, 0.25f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(2f, 2f) });

        var paint = new Material("Paint", new Color(0.95f, 0.45f, 0.05f)) { Glossiness = 0.85f, Metallic = 0.5f };
        var trim = new Material("Trim", new Color(0.08f, 0.08f, 0.1f)) { Glossiness = 0.9f };
        var lamps = new Material("Lamps", Color.White) { EmissionColor = new Color(1f, 0.95f, 0.7f) };
        var car = scene.CreateObject("Car", new Vector3(4f, 0.35f, -6f));
        car.Transform.EulerAngles = new Vector3(0f, -35f, 0f);
        // Materials are assigned by position, so paint, trim and lamps must stay in the order the
        // car body's parts expect.
        car.AddComponent<MeshRenderer>(r => { r.Mesh = Models.CarBody(); r.SharedMaterials = [paint, trim, lamps]; });
        var tyre = new Material("Tyre", new Color(0.06f, 0.06f, 0.06f)) { Glossiness = 0.2f };
        var rim = new Material("Rim", new Color(0.8f, 0.8f, 0.85f)) { Glossiness = 0.9f, Metallic = 1f };
        // The wheels are children of the car, so these offsets are in its own space and turn with
        // its -35 degrees. The pairs are the four corners: x = ±1, z = ±1.3.
        foreach (var (x, z) in new[] { (-1f, 1.3f), (1f, 1.3f), (-1f, -1.3f), (1f, -1.3f) })
            car.CreateChild("Wheel", new Vector3(x, 0.1f, z)).AddComponent<MeshRenderer>(r => { r.Mesh = Models.Wheel(); r.SharedMaterials = [tyre, rim]; });

        // The far wall is 1 thick and centred at z = 60, so its near face is at 59.5 and the
        // goal's origin lies just in front of it. The half turn reverses the model to face down
        // the pitch.
        var goal = scene.CreateObject("Goal", new Vector3(0f, 0f, 59f));
        goal.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        goal.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Models.GoalFrame();
            // The net's alpha of 0.35 makes it the see-through surface of the scene, with the wall
            // behind it to show the blending.
            r.SharedMaterials = [new Material("Frame", Color.White) { Glossiness = 0.7f }, new Material("Net", new Color(0.9f, 0.9f, 1f, 0.35f)) { MainTexture = TexturePattern.Grid, MainTextureScale = new Vector2(24f, 10f) }];
        });
        Solid(scene, "Pad", Models.BoostPad(), new Vector3(-6f, 0f, -8f), Vector3.One,
            new Material("PadRing", new Color(0.3f, 0.3f, 0.32f)), new Material("PadCore", new Color(1f, 0.6f, 0.1f)) { EmissionColor = new Color(1f, 0.5f, 0.05f) });
        Solid(scene, "Cone", Models.TrafficCone(), new Vector3(10f, 0f, -4f), Vector3.One * 2f,
            new Material("ConeBody", new Color(1f, 0.4f, 0.05f)), new Material("ConeBase", Color.White));

        var exhaust = car.CreateChild("Exhaust", new Vector3(0f, 0.5f, -2.1f));
        // Turned 180 degrees about y relative to the car, so the plume points away from its rear.
        exhaust.Transform.LocalEulerAngles = new Vector3(-10f, 180f, 0f);
        exhaust.AddComponent<ParticleSystem>(p =>
        {
            // At 120 particles a second, each living 0.6 seconds, about 72 are alive at once. At
            // speed 6 each travels about 3.6 units while it shrinks and fades to zero alpha.
            p.EmissionRate = 120f;
            p.Lifetime = 0.6f;
            p.StartSpeed = 6f;
            p.StartSize = 0.7f;
            p.EndSize = 0.1f;
            p.StartColor = new Color(1f, 0.7f, 0.2f, 0.9f);
            p.EndColor = new Color(1f, 0.1f, 0f, 0f);
            p.Blend = ParticleBlend.Additive;
            p.ConeAngle = 8f;
        });
        if (withHud) RenderCheckHud.Build(scene);
    }

    /// <summary>
    /// The position is that of the mesh's origin, with no lift added: a centred shape needs y at
    /// half its height, as with the ball of size 4 at y = 2, while the pad and cone are placed at y
    /// = 0.
    /// </summary>
    private static void Solid(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, params Material[] materials)
    {
        var go = scene.CreateObject(name, position);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterials = materials; });
    }
}
