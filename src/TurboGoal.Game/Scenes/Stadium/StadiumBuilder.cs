using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// Builds the night-time stadium every match and free-play scene is played in: sky and fog, the lit
/// arena shell, pitch lines, the two goals, boost pads, the shock-wave zones and their target, and the
/// stands. Game components are left to the scene, on the objects it is handed back.
/// </summary>
public static class StadiumBuilder
{
    public const string ExplodeTargetTag = "ExplodeTarget";
    public const float ZoneDepth = 14f;
    public const float ZoneHalfWidth = 18f;

    public static StadiumBuild Build(Scene scene)
    {
        var materials = new StadiumMaterials();
        ApplyNightSky(scene.Engine.RenderSettings);

        var sun = scene.CreateObject("Main Light");
        sun.Tag = Light.MainTag;
        // High and from behind the near stand, so the car's shadow falls ahead of it in the chase view.
        sun.Transform.EulerAngles = new Vector3(58f, 24f, 0f);
        var light = sun.AddComponent<Light>(l =>
        {
            l.Color = new Color(0.92f, 0.95f, 1f);
            l.Intensity = 1.05f;
            l.ShadowStrength = 0.75f;
        });
        var lighting = sun.AddComponent<StadiumLighting>(c => c.mainLight = light);

        var look = new ArenaLook();
        var arena = ArenaShell.Build(scene, look);
        PitchMarkings.Build(look);
        var opponentGoal = GoalBuilder.Build(scene, look, 1, GoalBuilder.OpponentGoalTag);
        var playerGoal = GoalBuilder.Build(scene, look, -1, GoalBuilder.PlayerGoalTag);
        look.Build(scene, materials);
        var fullPads = BoostPadBuilder.BuildFull(scene, materials);
        var smallPads = BoostPadBuilder.BuildSmall(scene, materials);
        BoostPadBuilder.BuildRings(scene, materials);
        var farZone = Zone(scene, "Far Shock Zone", 1f);
        var nearZone = Zone(scene, "Near Shock Zone", -1f);
        var target = scene.CreateObject("Explode Target", new Vector3(0f, 6f, 0f));
        target.Tag = ExplodeTargetTag;
        StandsBuilder.Build(scene, materials);

        return new StadiumBuild
        {
            Arena = arena,
            MainLight = light,
            Lighting = lighting,
            OpponentGoal = opponentGoal,
            PlayerGoal = playerGoal,
            FullPads = fullPads,
            SmallPads = smallPads,
            FarZone = farZone,
            NearZone = nearZone,
            ExplodeTarget = target,
        };
    }

    /// <summary>Dusk over the city: deep blue overhead, a warm glow low down, a light haze in the stands.</summary>
    public static void ApplyNightSky(RenderSettings settings)
    {
        settings.Reset();
        settings.SkyTopColor = new Color(0.02f, 0.035f, 0.1f);
        settings.SkyHorizonColor = new Color(0.32f, 0.2f, 0.34f);
        settings.SkyGroundColor = new Color(0.05f, 0.05f, 0.08f);
        settings.AmbientColor = new Color(0.3f, 0.33f, 0.43f);
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.1f, 0.09f, 0.17f);
        settings.FogDensity = 0.0045f;
        settings.ShadowDistance = 80f;
    }

    /// <summary>A trigger over the ground in front of a goal; cars inside it are blown clear by the goal's shock wave.</summary>
    private static BoxCollider Zone(Scene scene, string name, float end)
    {
        var z = end * (StadiumLayout.HalfLength - ZoneDepth * 0.5f);
        var zone = scene.CreateObject(name, new Vector3(0f, 5f, z));
        zone.Layer = Layers.IgnoreRaycast;
        return zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(ZoneHalfWidth * 2f, 10f, ZoneDepth);
        });
    }
}
