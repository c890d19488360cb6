/*
 * Runs the whole game unattended, with a PlayerAutopilot as the engine's input source, and checks
 * which scenes it visits and what it stores. Start builds a host with a cut-down stadium, plugs in
 * the pilot and loads the Startup scene. ResultOnly stands in for the match, so the route ends on
 * a result screen. Both runs in the test read one prefs file in a temporary folder, which is how
 * the second start knows what the first one answered.
 */
using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class AutopilotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so the folder is private to one test yet shared by
    /// both Start calls within it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-autopilot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // PlayerData is reached statically, so what it holds would otherwise carry over to the
        // next test.
        PlayerData.Forget();
        // Directory.Delete throws on a missing folder, hence the check for a run that wrote
        // nothing.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A stand-in stadium whose match is over at once: the result screen's Continue, then Main Menu.</summary>
    private static void ResultOnly(Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Result").GameObject;
        var menu = UiBuilder.AddButton(canvas, "Main Menu", "Main Menu", new Vector2(250, -375), new Vector2(440, 100));
        menu.Clicked += () => scene.Engine.Scenes.Load(GameScenes.MainMenu);
        // Hidden until Continue is clicked, which forces the order: trophies are added first, then
        // the way back to the menu appears.
        menu.GameObject.SetActive(false);
        var cont = UiBuilder.AddButton(canvas, "Continue", "Continue", new Vector2(0, -375), new Vector2(460, 108));
        cont.Clicked += () => { PlayerData.AddTrophies(50); cont.GameObject.SetActive(false); menu.GameObject.SetActive(true); };
    }

    /// <summary>
    /// The caller disposes the host. The Startup scene is loaded last, once the pilot is already
    /// supplying the input.
    /// </summary>
    private (GameHost Host, RunSession Session, PlayerAutopilot Pilot) Start()
    {
        var menu = new MenuFixture(session: new RunSession { Autopilot = true }, startAtMenu: false, stadium: ResultOnly, prefsPath: Path.Combine(folder, "prefs.json"));
        var pilot = new PlayerAutopilot(menu.Host.Engine, menu.Session);
        menu.Host.Engine.Input.Source = pilot;
        menu.Host.LoadScene(GameScenes.Startup);
        return (menu.Host, menu.Session, pilot);
    }

    [Fact]
    public void The_game_plays_itself_from_the_consent_to_a_match_and_back_to_the_menu_and_a_second_run_skips_the_consent()
    {
        var (host, session, pilot) = Start();
        using (host)
        {
            host.Run(60);
            Assert.True(pilot.Finished);
            Assert.True(host.Engine.QuitRequested);
            Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
            Assert.Equal(new[] { GameScenes.Startup, GameScenes.MainMenu, MenuTables.NightStadium, GameScenes.MainMenu }, (List<string>)session.Report["scenes"]);
            Assert.Equal("Casual", PrefKeys.GameMode.Get(host.Engine.Prefs));
            Assert.Equal((0, 1), (PrefKeys.Opponents.Get(host.Engine.Prefs), PrefKeys.Opponents2.Get(host.Engine.Prefs)));
            Assert.Equal(50, session.Report["trophies"]);
            Assert.Equal(0, session.Report["currency"]);
            Assert.True(host.Engine.Services.Ads.HasUserConsent);
        }

        var (again, againSession, _) = Start();
        using (again)
        {
            again.Run(3);
            // The consent was answered on the first run: the start goes straight to the menu, and the name is not asked again.
            Assert.Equal(new[] { GameScenes.Startup, GameScenes.MainMenu }, (List<string>)againSession.Report["scenes"]);
            Assert.Null(again.Engine.Services.Ads.HasUserConsent);
            // First throws if the panel is missing, so this demands a name panel that exists but
            // stays closed.
            Assert.False(again.Scene!.Objects.First(o => o.Name == NamePanel.PanelName).ActiveSelf);
        }
    }
}
