using System.Numerics;
using TurboGoal.Game.Ads;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The menu scene: the car on its stand behind the header and one screen at a time, switched by the
/// menu manager. Every control works with the mouse, the arrows and Enter, or the D-pad and A; Escape
/// and B go back. A run may ask for the menu to open on a given screen.
/// </summary>
public static class MainMenuScene
{
    public const string CanvasName = "Menu Canvas";

    public static void Build(Scene scene, RunSession session, Game.Replays.ReplayShelf? replays = null)
    {
        var engine = scene.Engine;
        MenuBindings.Apply(engine.Input.Bindings);
        SoundPlayer.Create(scene);
        // The banner along the bottom edge; the screens keep their buttons above it.
        var (ads, mrec) = AdPlacements.AddMenuAds(scene);
        var showroom = MenuShowcase.Build(scene);

        var canvas = UiBuilder.CreateCanvas(scene, CanvasName).GameObject;
        var loader = canvas.AddComponent<LoadingBar>();
        var managerObject = canvas.CreateChild("Menu Manager");
        // Inactive while it is filled in: the manager wakes with its panels and tables in place.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<MenuManager>();
        var leagues = managerObject.AddComponent<MyMenuManager>(m => m.pulseScale = 1.06f);
        manager.mrecAd = mrec;
        manager.menuTracks = MenuTables.Tracks();
        manager.menuVehicles = ShowroomCars.Vehicles(showroom);
        manager.aiDiffIndex = (int)manager.menuTracks[0].aiDifficulty + 1;

        // Quit asks first; the dialog is built over the other screens further down.
        UIManager? quitDialog = null;
        Game.Replays.ReplayList? replayList = null;
        var (main, play) = MainScreen.Build(canvas, manager, () => quitDialog?.ShowMenu(), () => replayList?.Open());
        MenuClock.Build(main);
        leagues.playButton = play;
        manager.mainPanel = main;
        AddShellButtons(main, ads);
        manager.modeselection = MatchPathScreens.Mode(canvas, manager, leagues);
        var (search, searchInfo, dots) = MatchPathScreens.Search(canvas, mrec);
        var (loading, fill, loadingInfo) = MatchPathScreens.Loading(canvas);
        manager.chooseopponent = MatchPathScreens.Opponents(canvas, manager, searchInfo, loadingInfo);
        manager.findingMatch = search;
        leagues.dotText = dots;
        manager.loadingPanel = loading;
        manager.loadingBar = fill;
        manager.leagueSelection = LeagueScreen.Build(canvas, manager, leagues, session.DevTools);
        manager.trackSelectPanel = TrackScreen.Build(canvas, manager);
        manager.traningPanel = ComingScreens.Training(canvas, manager, loader.LoadLevel);
        manager.showroom = [.. showroom];
        manager.vehicleSelectPanel = VehicleScreen.Build(canvas, manager);
        manager.customizePanel = CustomizeScreen.Build(canvas, manager);
        PaintDoubleClick.Add(manager.customizePanel, manager);
        manager.wheelsCustomization = WheelsScreen.Build(canvas, manager, showroom);
        manager.itemShop = ItemShopScreen.Build(canvas, manager, showroom);
        var balls = BallScreen.Build(canvas, manager, MenuShowcase.StandSpot);
        manager.tornamentPanel = TournamentScreen.Build(canvas, manager, searchInfo, loadingInfo);
        manager.zozorePass = PassScreen.Build(canvas, manager, manager.wheelsCustomization, session.DevTools);
        manager.preview = PreviewScreen.Build(canvas, manager);

        var header = MenuHeader.Build(canvas);
        manager.playerCurrency = header.Coins;
        manager.playerTrophies = header.Trophies;
        header.Settings.Clicked += manager.Settings;
        manager.lockedWhileLaunching = [header.Settings, header.Avatar];
        // Locked during a launch, they dim but stay solid.
        foreach (var control in manager.lockedWhileLaunching) control.DisabledColor = new Color(0.6f, 0.6f, 0.65f);
        // Over the header: the settings screen is taller than the space under it.
        manager.settingsPanel = MenuSettingsHook.Build(canvas, manager, ads.bannerad);
        var names = NamePanel.Build(canvas, manager, header);

        var prompt = PromptPanel.Build(canvas, manager);
        var notice = PageNoticePanel.Build(canvas);
        ads.pageNotOpened = notice.Show;
        replayList = ReplaysPanel.Build(canvas, replays);
        var replaysPanel = replayList.panel!;
        quitDialog = QuitPanel.Build(canvas, () => manager.state == MenuManager.State.Main && !prompt.ActiveSelf && !names.namePanel!.ActiveSelf && !replaysPanel.ActiveSelf && !notice.IsShown
            && engine.Ui.FocusedField is null && engine.Services.Ads.Overlay is null && !engine.Services.Rating.IsShowing, loader.QuitApplicationFun);
        canvas.AddComponent<TurntableDrag>(d => d.manager = manager);
        MenuLook.AddFocus(canvas, canvas, f => { f.Modals = [notice.panel!, replayList.renameCard!, replayList.deleteCard!, replaysPanel, prompt, names.namePanel!, balls, quitDialog.panelMenu!]; f.YieldTo = [manager.settingsPanel]; });
        canvas.AddComponent<Game.Replays.MenuAttract>(a =>
        {
            a.shelf = replays;
            a.manager = manager;
            a.overlays = [notice.panel!, replaysPanel, prompt, names.namePanel!, balls, quitDialog.panelMenu!, manager.settingsPanel!];
        });
        if (session.DevTools) DevTools(scene, canvas);
        if (session.MenuScreen is { } screen) managerObject.AddComponent<MenuScreenOpener>(o => o.screen = screen);
        managerObject.SetActive(true);
    }

    /// <summary>Rate us and More games, bottom right of the first screen: above the banner, clear of the car's stand.</summary>
    private static void AddShellButtons(GameObject main, ADSManager ads)
    {
        var size = new Vector2(254, 84);
        var corner = new Vector2(1f, 0f);
        AdPlacements.AddRateButton(main, ads, new Vector2(-60, 150), size, corner);
        AdPlacements.AddMoreGamesButton(main, ads, new Vector2(-60 - size.X - 24, 150), size, corner);
    }

    /// <summary>The cheat console (Left Control + Backslash) and R to reload the menu: developers only.</summary>
    private static void DevTools(Scene scene, GameObject menuCanvas)
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Cheat Canvas", sortOrder: 50).GameObject;
        var panel = UiTheme.AddPanel(canvas, "Cheat Panel", new Vector2(0, 300), new Vector2(800, 140));
        var body = panel.Transform.GetChild(0).GameObject;
        var field = UiBuilder.AddWidget<InputField>(body, "Cheat Field", Vector2.Zero, new Vector2(740, 80));
        field.GameObject.AddComponent<Image>().Color = UiTheme.Ink;
        field.TextColor = UiTheme.Night;
        field.Placeholder = "Code";
        panel.SetActive(false);
        var tools = scene.CreateObject("Developer Tools");
        tools.AddComponent<CheatController>(c => { c.CheatUI = panel; c.CheatField = field; c.MenuCanvas = menuCanvas; });
        tools.AddComponent<RestartScene>(r => r.Scene = SceneNames.MainMenu);
    }
}
