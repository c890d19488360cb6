using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The small lit set behind the menu: a night sky, a round floor with the two team colours glowing at
/// its rim, a stand, and the player's car on it, built from the match car's own meshes and paint but
/// with nothing of its physics. The camera looks past the menu's buttons at the stand.
/// </summary>
public static class MenuShowcase
{
    public static readonly Vector3 StandSpot = Vector3.Zero;

    /// <summary>Builds the set and returns the garage's cars on the stand, the objects the menu shows and turns.</summary>
    public static IReadOnlyList<CarDress> Build(Scene scene)
    {
        var render = scene.Engine.RenderSettings;
        render.Reset();
        render.SkyTopColor = new Color(0.02f, 0.03f, 0.08f);
        render.SkyHorizonColor = new Color(0.09f, 0.12f, 0.26f);
        render.SkyGroundColor = new Color(0.03f, 0.04f, 0.09f);
        render.AmbientColor = new Color(0.32f, 0.35f, 0.48f);
        render.FogEnabled = false;

        var camera = scene.CreateObject("Menu Camera", new Vector3(-2.4f, 2.3f, -9.4f));
        camera.Tag = Camera.MainTag;
        // Aimed left of the stand, so the car stands to the right of the menu's buttons.
        camera.Transform.LookAt(new Vector3(-2.4f, 0.7f, 0f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 42f; c.FarClipPlane = 120f; });

        var key = scene.CreateObject("Menu Key Light");
        key.Tag = Light.MainTag;
        key.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        key.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.9f); l.Intensity = 1.15f; l.Shadows = LightShadows.None; });

        var floor = new Material("Showroom Floor", new Color(0.07f, 0.09f, 0.17f)) { Glossiness = 0.7f, Metallic = 0.2f };
        Solid(scene, "Showroom Floor", Mesh.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(30f, 0.1f, 30f), floor);
        var blueRim = new Material("Blue Rim", StadiumMaterials.TeamBlue) { EmissionColor = StadiumMaterials.TeamBlue };
        var orangeRim = new Material("Orange Rim", StadiumMaterials.TeamOrange) { EmissionColor = StadiumMaterials.TeamOrange };
        Solid(scene, "Stand Glow Blue", Mesh.Cylinder, StandSpot + new Vector3(0f, 0.02f, 0f), new Vector3(6.2f, 0.04f, 6.2f), blueRim);
        var stand = new Material("Stand", new Color(0.16f, 0.19f, 0.3f)) { Glossiness = 0.8f, Metallic = 0.5f };
        Solid(scene, "Stand", Mesh.Cylinder, StandSpot + new Vector3(0f, 0.12f, 0f), new Vector3(5.8f, 0.22f, 5.8f), stand);
        // The floor's light strips run from the stand toward the camera: running away behind it, they
        // disappeared behind the car and showed only as a flame or a stub out of its back.
        Solid(scene, "Back Light Orange", Mesh.Cube, new Vector3(3.5f, 0.05f, -3.5f), new Vector3(0.12f, 0.06f, 7f), orangeRim);
        Solid(scene, "Back Light Blue", Mesh.Cube, new Vector3(-3.5f, 0.05f, -3.5f), new Vector3(0.12f, 0.06f, 7f), blueRim);

        return ShowroomCars.Build(scene, StandSpot);
    }

    private static void Solid(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = scene.CreateObject(name, position);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = material; r.CastShadows = false; });
    }
}
