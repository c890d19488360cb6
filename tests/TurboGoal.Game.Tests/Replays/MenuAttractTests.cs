/*
 * Records two short matches onto one shelf, marks the first as kept, and leaves the main menu of a
 * fresh host alone until it opens the replay theatre in attract mode. The same shelf goes to each
 * host, because its files and its Opening path are what the menu and the theatre share.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Tests.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Replays;

public sealed class MenuAttractTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tg-attract-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_minute_untouched_on_the_menu_plays_a_kept_match_behind_the_words_and_any_key_comes_straight_back()
    {
        var shelf = new ReplayShelf(folder);
        for (var seed = 1UL; seed <= 2; seed++)
        {
            var match = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf), new GameHostOptions { LogToConsole = false, Seed = seed, Input = new DrivingPattern() });
            match.LoadScene("Stadium Day");
            match.RunFrames(400);
            match.Dispose();
            PlayerData.Forget();
            shelf.WaitForWrites();
        }
        var kept = shelf.List()[0];
        // Only one of the two is kept, so opening the other would be noticed at the path check.
        shelf.Keep(kept.Path, keep: true);

        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf), new GameHostOptions { LogToConsole = false });
        MenuFixture.Returning(host.Engine.Prefs);
        var ui = new UiTestDriver(host);
        host.LoadScene(GameScenes.MainMenu);

        // A nudge of the mouse half-way starts the minute again.
        host.Run(40);
        ui.MovePointer(new Vector2(300, 300));
        host.Run(40);
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
        // 80 seconds have passed by now, but only 40 since the pointer moved; 25 more make 65,
        // past the minute.
        host.Run(25);

        Assert.Equal(SceneNames.ReplayTheatre, host.Scene!.Name);
        var theatre = host.Scene.FindObjectOfType<ReplayTheatre>()!;
        Assert.True(theatre.attract);
        Assert.False(theatre.hud!.ActiveSelf);
        // Loading goes on outside the frames, so the test waits for it before reading Recording.
        theatre.loader!.Wait();
        // A load that failed leaves Recording null, and then null is compared with the path, so
        // shelf.Opening alone cannot make this pass.
        Assert.Equal(kept.Path, theatre.loader.Recording is null ? null : shelf.Opening);
        var start = theatre.view!.Transform.Position;
        host.Run(3);
        Assert.True(theatre.Playing);
        Assert.NotEqual(start, theatre.view.Transform.Position);

        ui.Input.Hold(GamepadButton.A);
        ui.Step();
        ui.Input.Release(GamepadButton.A);
        ui.Step();
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
        // Back on the first screen, not on the replay list.
        Assert.False(host.Scene.FindObjectOfType<ReplayList>()!.panel!.ActiveSelf);
    }
}
