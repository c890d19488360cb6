using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Stadium;

/// <summary>
/// Builds the stadium every match and free-play scene is played in, in one of its themes: sky and
/// fog, the lit arena shell, pitch lines, the two goals, boost pads, the shock-wave zones and their
/// target, the stands, and the markers a match places its cars and routes by. Game components are
/// left to the scene, on the objects it is handed back.
/// </summary>
public static class StadiumBuilder
{
    public const float ZoneDepth = 14f;
    public const float ZoneHalfWidth = 18f;

    /// <summary>The night stadium, as free play uses it.</summary>
    public static StadiumBuild Build(Scene scene) => Build(scene, StadiumTheme.Night);

    public static StadiumBuild Build(Scene scene, StadiumTheme theme)
    {
        var style = StadiumLook.For(theme);
        scene.CreateObject("Physics Layers").AddComponent<Game.Menu.SetPhysicsLayersMatrix>();
        var materials = new StadiumMaterials(style);
        ApplySky(scene.Engine.RenderSettings, style);

        var sun = scene.CreateObject("Main Light");
        sun.Tag = Light.MainTag;
        sun.Transform.EulerAngles = new Vector3(style.LightAngles.X, style.LightAngles.Y, 0f);
        var light = sun.AddComponent<Light>(l =>
        {
            l.Color = style.LightColor;
            l.Intensity = style.LightIntensity;
            l.ShadowStrength = style.ShadowStrength;
        });
        var lighting = sun.AddComponent<StadiumLighting>(c =>
        {
            c.mainLight = light;
            c.litAmbient = style.LitAmbient;
            c.unlitAmbient = style.UnlitAmbient;
        });

        var look = new ArenaLook();
        var arena = ArenaShell.Build(scene, look, style.Roofed);
        PitchMarkings.Build(look);
        var opponentGoal = GoalBuilder.Build(scene, look, 1, Tags.OpponentGoal);
        var playerGoal = GoalBuilder.Build(scene, look, -1, Tags.PlayerGoal);
        look.Build(scene, materials);
        var fullPads = BoostPadBuilder.BuildFull(scene, materials);
        var smallPads = BoostPadBuilder.BuildSmall(scene, materials);
        BoostPadBuilder.BuildRings(scene, materials);
        var farZone = Zone(scene, "Far Shock Zone", 1f);
        var nearZone = Zone(scene, "Near Shock Zone", -1f);
        var target = scene.CreateObject("Explode Target", new Vector3(0f, 6f, 0f));
        target.Tag = Tags.ExplodeTarget;
        StandsBuilder.Build(scene, materials, style.FloodlightTowers);
        var markers = StadiumMarkers.Build(scene);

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
            Theme = theme,
            SpawnPoints = markers.Spawns,
            SpawnPoints2 = markers.Spawns2,
            BlueRoute = markers.BlueRoute,
            OrangeRoute = markers.OrangeRoute,
            Centre = markers.Centre,
        };
    }

    /// <summary>The night stadium's sky, fog and ambient light alone.</summary>
    public static void ApplyNightSky(RenderSettings settings) => ApplySky(settings, StadiumLook.Night);

    public static void ApplySky(RenderSettings settings, StadiumLook style)
    {
        settings.Reset();
        settings.SkyTopColor = style.SkyTop;
        settings.SkyHorizonColor = style.SkyHorizon;
        settings.SkyGroundColor = style.SkyGround;
        settings.AmbientColor = style.LitAmbient;
        settings.FogEnabled = true;
        settings.FogColor = style.FogColor;
        settings.FogDensity = style.FogDensity;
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
