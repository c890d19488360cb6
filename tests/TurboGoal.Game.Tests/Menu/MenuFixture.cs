using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>
/// The menu scene in a headless host, with the start-up and free-play scenes and stand-ins for the
/// three stadiums (by default empty scenes), so a launch can be followed to its scene switch
/// whatever the real stadiums do.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public MenuFixture(Action<Platform.Prefs.PreferenceStore>? prefs = null, RunSession? session = null, ulong seed = 1, bool startAtMenu = true,
        Action<Scene>? stadium = null, string? prefsPath = null, TimeProvider? wallClock = null,
        Platform.Services.IUrlOpener? urlOpener = null)
    {
        Session = session ?? new RunSession();
        var s = Session;
        var registry = new SceneRegistry()
            .Register(GameScenes.Startup, StartupScene.Build)
            .Register(GameScenes.MainMenu, scene => MainMenuScene.Build(scene, s))
            .Register(FreePlayScene.Name, scene => FreePlayScene.Build(scene, s));
        foreach (var name in new[] { MenuTables.NightStadium, MenuTables.DayStadium, MenuTables.NeonStadium })
            registry.Register(name, stadium ?? (_ => { }));
        Host = new GameHost(registry, new GameHostOptions { LogToConsole = false, Seed = seed, PrefsPath = prefsPath, WallClock = wallClock, UrlOpener = urlOpener });
        Host.Engine.Scenes.SceneLoaded += scene => Loaded.Add(scene.Name);
        prefs?.Invoke(Host.Engine.Prefs);
        Ui = new UiTestDriver(Host);
        if (!startAtMenu) return;
        Host.LoadScene(GameScenes.MainMenu);
        Ui.Step();
    }

    public GameHost Host { get; }
    public UiTestDriver Ui { get; }
    public RunSession Session { get; }
    public List<string> Loaded { get; } = new();

    public MenuManager Manager => MenuManager.instance ?? throw new InvalidOperationException("No menu has woken.");
    public Platform.Prefs.PreferenceStore Prefs => Host.Engine.Prefs;
    public FocusNavigator Focus => Ui.Get<FocusNavigator>(MainMenuScene.CanvasName);
    public string? FocusedName => Focus.Focused?.Name;

    /// <summary>A store that has seen the menu once, so the wallet's first load does not erase it.</summary>
    public static void Returning(Platform.Prefs.PreferenceStore store)
    {
        PrefKeys.Currency.Set(store, 0);
        PrefKeys.Trophies.Set(store, 0);
        PrefKeys.Name.Set(store, 1);
    }

    public GameObject? ShownPanel() => Manager.Panels.SingleOrDefault(p => p is { ActiveSelf: true });

    public void Dispose()
    {
        Host.Dispose();
        PlayerData.Forget();
    }
}
