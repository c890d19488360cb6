using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TurboGoal.Desktop;
using TurboGoal.Desktop.Rendering;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;
using Camera = TurboGoal.Platform.Rendering.Camera;
using Color = Raylib_cs.Color;

namespace TurboGoal.Yardstick;

/// <summary>
/// What bare Raylib pays for the game's view: builds a scene through the game's own builders with no
/// window, plays it for a few seconds, then freezes what the drawing camera sees and draws it every
/// frame with the same uploaded meshes, one DrawMesh each, Raylib's default shader and each
/// material's colour. No shadows, sky, blending, particles or text. Takes the game's command line
/// (scene, prefs, seconds, window size) and prints a report line the level comparison reads.
/// </summary>
internal static unsafe class Program
{
    /// <summary>Seconds the scene plays headless before its view is frozen: past the kickoff's countdown.</summary>
    private const double WarmSeconds = 5.0;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "A benchmark: frames over real time.")]
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var errors, out var helpShown);
        if (options is null)
        {
            foreach (var e in errors) Console.Error.WriteLine(e);
            return helpShown ? 0 : 2;
        }
        var prefsPath = options.PrefsPath ?? Path.Combine(Path.GetTempPath(), $"yardstick-{Environment.ProcessId}.json");
        var session = new RunSession { Autopilot = true };
        var registry = GameScenes.CreateRegistry(session, ReplayShelf.BesidePreferences(prefsPath));
        using var host = new GameHost(registry, new GameHostOptions { PrefsPath = prefsPath, Seed = options.Seed, LogToConsole = false });
        foreach (var pref in options.Prefs) pref.ApplyTo(host.Engine.Prefs);
        var sceneName = options.Scene ?? "Stadium Night";
        host.LoadScene(sceneName);
        var (width, height) = options.WindowSize ?? (1280, 720);
        host.Engine.Ui.ScreenSize = new Vector2(width, height);
        host.Run(WarmSeconds);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "yardstick");
        var stats = new FrameStats();
        int draws, triangles;
        using (var meshes = new MeshCache())
        {
            var items = Freeze(host, meshes);
            draws = items.Count;
            triangles = items.Sum(i => i.Mesh.TriangleCount);
            var camera = host.Scene is { } s ? Camera.FindDrawing(s) : null;
            var view = camera is null ? Matrix4x4.Identity : RaylibConvert.ViewMatrix(camera.WorldToCameraMatrix);
            var projection = camera is null ? Matrix4x4.Identity : ViewFrustum.Projection(camera);
            var material = Raylib.LoadMaterialDefault();
            var seconds = options.Seconds ?? 12.0;
            var wall = Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && wall.Elapsed.TotalSeconds < seconds)
            {
                var start = wall.Elapsed.TotalSeconds;
                var cpu = ProcessorTime.Seconds();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.DarkBlue);
                View3D.Begin(view, projection);
                // The game's view matrix mirrors into OpenGL's eye space, so its front faces wind
                // clockwise there: cull as the scene pass does, or the turf and stands go undrawn.
                Rlgl.SetCullFace(0);
                foreach (var (mesh, world, colour) in items)
                {
                    material.Maps[0].Color = colour;
                    Raylib.DrawMesh(mesh, material, world);
                }
                Rlgl.SetCullFace(1);
                View3D.End();
                Raylib.EndDrawing();
                stats.EndFrame(start, wall.Elapsed.TotalSeconds, 0);
                stats.AddProcessorTime(start, cpu, ProcessorTime.Seconds());
            }
            if (options.ScreenshotPath is { } path)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, Path.GetFullPath(path));
                Raylib.UnloadImage(image);
            }
        }
        Raylib.CloseWindow();
        if (options.PrefsPath is null) File.Delete(prefsPath);
        if (options.Report)
        {
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c,
                $"{{\"scene\":\"{sceneName}\",\"frames\":{stats.SteadyFrames},\"fpsSteady\":{Math.Round(stats.FpsSteady, 1)},\"cpuMsSteady\":{Math.Round(stats.ProcessorMsSteady, 2)},\"drawsScene\":{draws},\"trianglesScene\":{triangles}}}"));
        }
        return 0;
    }

    /// <summary>Every uploaded piece the drawing camera's frustum holds, placed and coloured as at this moment.</summary>
    private static List<(Raylib_cs.Mesh Mesh, Matrix4x4 World, Color Colour)> Freeze(GameHost host, MeshCache meshes)
    {
        var items = new List<(Raylib_cs.Mesh, Matrix4x4, Color)>();
        if (host.Scene is not { } scene || Camera.FindDrawing(scene) is not { } camera) return items;
        var frustum = new ViewFrustum(camera);
        var worldToCamera = camera.WorldToCameraMatrix;
        foreach (var renderer in SceneRenderables.For(scene).Renderers)
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            var (centre, extents) = WorldBounds.Box(mesh, world);
            if (!frustum.Sees(Vector3.Transform(centre, worldToCamera), extents.Length())) continue;
            foreach (var piece in meshes.Get(mesh))
                items.Add((piece.Mesh, RaylibConvert.ToRaylib(piece.Offset * world), RaylibConvert.ToColor(renderer.GetSharedMaterial(piece.MaterialIndex).Color)));
        }
        return items;
    }
}
