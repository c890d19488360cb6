/*
 * Works the main menu's replay list through simulated clicks and keys, with a shelf whose files
 * lie in a temporary folder on disk. Each test calls Menu, which saves sample matches, starts a
 * host on the main menu and hands over host, driver and shelf; the test then disposes the host,
 * and Dispose removes the folder afterwards. List looks up the list component on the menu's
 * canvas, so it has to be called again once the menu scene has been left and re-entered. Checks on
 * the shelf stand beside checks on the screen, to show that a delete reached the stored matches
 * too.
 */
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Tests.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Replays;

public sealed class ReplaysScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and no match leaks from one into another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tg-list-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check first.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private (GameHost Host, UiTestDriver Ui, ReplayShelf Shelf) Menu(int matches)
    {
        var shelf = new ReplayShelf(folder);
        for (var i = 0; i < matches; i++)
        {
            // The loop index is the minute, so later saves are newer: with nine matches the first
            // is from 10:00 and the last from 10:08. An index of 60 or more would make the
            // constructor throw.
            shelf.Save(ReplayFileTests.Sample(frames: 10, at: new DateTimeOffset(2026, 5, 1, 10, i, 0, TimeSpan.Zero)));
            shelf.WaitForWrites();
        }
        var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf), new GameHostOptions { LogToConsole = false });
        // The preferences are prepared before the scene loads, so the menu finds them in place
        // when it starts.
        MenuFixture.Returning(host.Engine.Prefs);
        var ui = new UiTestDriver(host);
        host.LoadScene(GameScenes.MainMenu);
        ui.Step(30);
        return (host, ui, shelf);
    }

    private static ReplayList List(UiTestDriver ui) => ui.Get<ReplayList>(MainMenuScene.CanvasName);

    [Fact]
    public void The_list_shows_every_match_newest_first_and_keeps_renames_and_deletes_the_chosen_one()
    {
        var (host, ui, shelf) = Menu(9);
        using var _ = host;
        Assert.True(ui.Click(MainScreen.ReplaysName));
        ui.Step();
        var list = List(ui);
        Assert.True(list.panel!.ActiveSelf);
        Assert.Equal(9, list.Entries.Count);
        Assert.Contains("2026-05-01", list.rowTexts[0].Value);
        Assert.Contains("Stadium Night   3v3   2 : 1   Win", list.rowTexts[0].Value);

        // The second page holds the two oldest.
        Assert.True(ui.Click("Replays Next Page"));
        // Turning the page moves the choice to that page's first row. Seven of the nine matches
        // fill page one, so index 7 is row 0, index 8 is row 1, and row 2 has nothing to show.
        Assert.Equal(7, list.Chosen);
        Assert.False(list.rows[2].GameObject.ActiveSelf);
        Assert.True(ui.Click(ReplaysPanel.RowName + "1"));
        // Taken before the keep and the rename, so that the check after the delete can look for
        // this entry's path.
        var oldest = list.ChosenEntry!;
        Assert.Equal(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero), oldest.Recording!.Setup.SavedAt);

        Assert.True(ui.Click("Replay Keep"));
        Assert.True(list.ChosenEntry!.Kept);
        Assert.Contains("[kept]", list.rowTexts[1].Value);

        Assert.True(ui.Click("Replay Rename"));
        Assert.True(list.renameCard!.ActiveSelf);
        ui.Type("Cup final");
        Assert.Equal("Cup final", list.renameField!.Text);
        ui.PressKey(Key.Enter);
        Assert.False(list.renameCard.ActiveSelf);
        Assert.Equal("Cup final", list.ChosenEntry!.Title);

        // Delete asks first; Escape backs out of the card, not the list.
        Assert.True(ui.Click("Replay Delete"));
        Assert.True(list.deleteCard!.ActiveSelf);
        ui.PressKey(Key.Escape);
        Assert.False(list.deleteCard.ActiveSelf);
        Assert.True(list.panel.ActiveSelf);
        Assert.Equal(9, shelf.List().Count);
        Assert.True(ui.Click("Replay Delete"));
        ui.Step(30);
        Assert.True(ui.Click("Replay Delete Confirm"));
        Assert.Equal(8, shelf.List().Count);
        Assert.DoesNotContain(shelf.List(), e => e.Path == oldest.Path);

        // With no card open, the same key that closed the delete card now closes the list itself.
        ui.PressKey(Key.Escape);
        Assert.False(list.panel.ActiveSelf);
    }

    [Fact]
    public void Play_opens_the_theatre_and_its_back_button_comes_back_to_the_list_on_the_same_match()
    {
        var (host, ui, _) = Menu(3);
        using var _ = host;
        Assert.True(ui.Click(MainScreen.ReplaysName));
        var list = List(ui);
        Assert.True(ui.Click(ReplaysPanel.RowName + "2"));
        // Only the path is carried over the scene change, because the component it came from
        // belongs to the menu that is about to be left.
        var chosen = list.ChosenEntry!.Path;

        Assert.True(ui.Click("Replay Play"));
        ui.Step();
        Assert.Equal(SceneNames.ReplayTheatre, host.Scene!.Name);
        ui.Step(5);
        Assert.True(ui.Click("Back"));
        ui.Step(3);

        Assert.Equal(SceneNames.MainMenu, host.Scene!.Name);
        list = List(ui);
        Assert.True(list.panel!.ActiveSelf);
        Assert.Equal(chosen, list.ChosenEntry!.Path);
    }

    [Fact]
    public void A_damaged_file_is_listed_with_its_reason_and_cannot_be_played()
    {
        var (host, ui, shelf) = Menu(1);
        using var _ = host;
        // Written after the menu has loaded but before the list is opened, so the list must pick
        // it up on opening. With its 2099 name it is expected in row 0, ahead of the 2026 match.
        File.WriteAllBytes(Path.Combine(folder, "20990101-000000-000" + ReplayFile.Extension), []);

        Assert.True(ui.Click(MainScreen.ReplaysName));
        var list = List(ui);

        Assert.Contains("empty file", list.rowTexts[0].Value);
        // The first row is the one chosen on opening, so the button answers for the damaged file
        // until row 1 is clicked.
        Assert.False(list.playButton!.Interactable);
        Assert.True(ui.Click(ReplaysPanel.RowName + "1"));
        Assert.True(list.playButton.Interactable);
        Assert.Equal(2, shelf.List().Count);
    }

    private static readonly string[] Actions = ["Replay Play", "Replay Keep", "Replay Rename", "Replay Delete"];
    /// <summary>
    /// Both page buttons come and go together: the cases below expect them both on the first page,
    /// although there is no earlier page to turn to.
    /// </summary>
    private static readonly string[] Turners = ["Replays Previous Page", "Replays Next Page"];

    /// <summary>
    /// The counts stand for no match, a single page, and the smallest number that needs a second
    /// page, which is one more than a page holds.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(ReplayList.RowsPerPage + 1, true, true)]
    public void Only_the_buttons_that_can_be_used_are_offered_and_an_empty_shelf_says_so(int matches, bool actions, bool turners)
    {
        var (host, ui, _) = Menu(matches);
        using var __ = host;
        // Without a pointer the list is opened by focus and Enter, so the checks at the end show
        // where the keys land by themselves.
        ui.Input.PointerPresent = false;
        var focus = ui.Get<Platform.Ui.FocusNavigator>(MainMenuScene.CanvasName);
        focus.FocusOn(ui.Get<Platform.Ui.Selectable>(MainScreen.ReplaysName));
        ui.Step();
        ui.PressKey(Key.Enter);
        ui.Step(2);

        Assert.All(Actions, name => Assert.Equal(actions, ui.Find(name).ActiveInHierarchy));
        Assert.All(Turners, name => Assert.Equal(turners, ui.Find(name).ActiveInHierarchy));
        Assert.True(ui.IsReachable("Replays Back"));
        // Compared in both directions: the empty line must appear for zero matches and must be
        // absent for the other counts.
        Assert.Equal(matches == 0, List(ui).emptyText!.Value.Contains("No matches saved yet"));
        // The keys land on something that can be pressed.
        Assert.True(focus.Focused is { IsInteractive: true, GameObject.ActiveInHierarchy: true });
        if (matches == 0) Assert.Equal("Replays Back", focus.Focused!.Name);
    }

    [Fact]
    public void Deleting_the_last_match_leaves_the_empty_line_and_back_with_the_focus()
    {
        var (host, ui, shelf) = Menu(1);
        using var _ = host;
        ui.Input.PointerPresent = false;
        Assert.True(ui.Click(MainScreen.ReplaysName));
        var focus = ui.Get<Platform.Ui.FocusNavigator>(MainMenuScene.CanvasName);
        focus.FocusOn(ui.Get<Platform.Ui.Selectable>("Replay Delete"));
        ui.Step();
        ui.PressKey(Key.Enter);
        ui.Step(2);
        // Focus is put on the confirm button directly, after two steps for the card to open. Once
        // the delete is done this button and the four actions are gone, so the focus has to move
        // to Back.
        focus.FocusOn(ui.Get<Platform.Ui.Selectable>("Replay Delete Confirm"));
        ui.Step();
        ui.PressKey(Key.Enter);
        ui.Step(2);

        Assert.Empty(shelf.List());
        Assert.All(Actions, name => Assert.False(ui.Find(name).ActiveInHierarchy));
        Assert.Contains("No matches saved yet", List(ui).emptyText!.Value);
        Assert.Equal("Replays Back", focus.Focused?.Name);
    }
}
