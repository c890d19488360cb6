using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Scenes.RenderCheck;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = SceneNames.MainMenu;

    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string FirstScene = Startup;

    /// <summary>The player's scenes; with the developer tools on, the renderer's check scene as well.</summary>
    /// <param name="replays">Where finished matches are saved; none are without it (tests, re-runs of a replay).</param>
    public static SceneRegistry CreateRegistry(RunSession? session = null, Game.Replays.ReplayShelf? replays = null)
    {
        session ??= new RunSession();
        var registry = new SceneRegistry()
            .Register(Startup, StartupScene.Build)
            .Register(MainMenu, scene => MainMenuScene.Build(scene, session, replays))
            .Register(FreePlayScene.Name, scene => FreePlayScene.Build(scene, session))
            .Register(Training.StrikerTrainingScene.Name, scene => Training.StrikerTrainingScene.Build(scene, session))
            .Register(Training.GoalieTrainingScene.Name, scene => Training.GoalieTrainingScene.Build(scene, session))
            .Register(Training.AirTrainingScene.Name, scene => Training.AirTrainingScene.Build(scene, session));
        Match.MatchScene.Register(registry, session, replays);
        registry.Register(Replays.ReplayTheatreScene.Name, scene => Replays.ReplayTheatreScene.Build(scene, session, replays, s => CreateRegistry(s)));
        if (session.DevTools) Match.CameraCheckScene.Register(registry, session);
        return session.DevTools ? AirControlsScene.Register(CameraScriptsScene.Register(Match.MatchHudCheckScene.Register(RenderCheckScene.Register(registry)))) : registry;
    }
}
