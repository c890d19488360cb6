/*
 * Drives the menu by keys and checks which control holds the focus afterwards. Open walks a path
 * of named controls, pressing Enter on each, and the theories use it to reach a screen before the
 * key under test is pressed. The tests take the pointer away first, because a hovering mouse also
 * moves the focus and would blur the result.
 */
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>Where the keyboard focus goes in the menu: back to the opener of a closed screen, and along the arrows as the eye expects.</summary>
public sealed class MenuFocusTests
{
    /// <summary>Focuses each named control in turn and presses Enter on it, as a player with keys would.</summary>
    private static void Open(MenuFixture menu, params string[] controls)
    {
        // The name is checked before Enter, so a control that refuses the focus fails here and not
        // as a puzzling error later. The two steps afterwards let the new screen open and place
        // its own focus before the next name is looked up.
        foreach (var name in controls)
        {
            menu.Focus.FocusOn(menu.Ui.Get<Selectable>(name));
            menu.Ui.Step();
            Assert.Equal(name, menu.FocusedName);
            menu.Ui.PressKey(Key.Enter);
            menu.Ui.Step(2);
        }
    }

    // The way to a screen, then the control that opens the sub-screen left by Escape.
    public static TheoryData<string[], string> Openers => new()
    {
        { [], MainScreen.PlayName },
        { [], "Leagues" },
        { [], "Stadium" },
        { [], "Garage" },
        { [], "Shop" },
        { [], MainScreen.PassName },
        { [], "Quit" },
        { [], MenuHeader.SettingsName },
        { [], MenuHeader.AvatarName },
        { [MainScreen.PlayName], MatchPathScreens.CasualName },
        { [MainScreen.PlayName], MatchPathScreens.TrainingName },
        { [MainScreen.PlayName, MatchPathScreens.CasualName], "Tournament" },
        { ["Garage"], "Vehicle Customize" },
        { ["Garage"], "Vehicle Wheels" },
        { ["Shop"], "Shop Balls" },
    };

    /// <summary>
    /// An empty way means that the opener is on the main screen itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void Back_from_a_sub_screen_puts_the_focus_on_the_control_that_opened_it(string[] way, string opener)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        Open(menu, way);
        Open(menu, opener);
        // Proves that the focus really left the opener; otherwise the check after Escape could
        // pass without any screen having opened.
        Assert.NotEqual(opener, menu.FocusedName);
        menu.Ui.PressKey(Key.Escape);
        menu.Ui.Step(2);
        Assert.Equal(opener, menu.FocusedName);
        // The way back keeps going: each screen on the way finds its opener too.
        for (var i = way.Length - 1; i >= 0; i--)
        {
            // Walks the path backwards. For PLAY, Casual, Tournament, the first Escape above
            // returns to Tournament, then these return to Casual and to PLAY.
            menu.Ui.PressKey(Key.Escape);
            menu.Ui.Step(2);
            Assert.Equal(way[i], menu.FocusedName);
        }
    }

    [Fact]
    public void A_screen_opened_again_starts_on_its_first_control_not_where_it_was_left()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        Open(menu, MainScreen.PlayName);
        Assert.Equal(MatchPathScreens.CasualName, menu.FocusedName);
        // Leaves the screen on its second control, so that a remembered position would show up as
        // Training when the screen opens again.
        menu.Ui.PressKey(Key.Right);
        Assert.Equal(MatchPathScreens.TrainingName, menu.FocusedName);
        menu.Ui.PressKey(Key.Escape);
        menu.Ui.Step(2);
        Open(menu, MainScreen.PlayName);
        Assert.Equal(MatchPathScreens.CasualName, menu.FocusedName);
    }

    /// <summary>
    /// Each row holds the path to a screen, the control to start from, the arrow, and the control
    /// it must reach. Some pairs run both ways, such as the gear and "Rate Game", to show that the
    /// opposite arrow leads back.
    /// </summary>
    public static TheoryData<string[], string, Key, string> Moves => new()
    {
        { [], "Leagues", Key.Right, "Stadium" },
        { [], "Stadium", Key.Up, MainScreen.PlayName },
        { [], MenuHeader.AvatarName, Key.Right, MenuHeader.SettingsName },
        { [], "Rate Game", Key.Up, MenuHeader.SettingsName },
        { [], MenuHeader.SettingsName, Key.Down, "Rate Game" },
        { [], "Quit", Key.Right, "More Games" },
        { ["Shop"], "Shop Panel Back", Key.Right, "Shop Balls" },
        { ["Shop"], "Shop Balls", Key.Left, "Shop Panel Back" },
        { ["Shop"], "Boost Tile 8", Key.Down, "Shop Balls" },
        { ["Garage"], "Garage Panel Back", Key.Right, "Vehicle Customize" },
        { ["Garage"], "Vehicle Wheels", Key.Up, "Vehicle Previous" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void An_arrow_moves_to_the_nearest_control_that_way(string[] way, string from, Key key, string to)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        Open(menu, way);
        // The focus is set directly, so the result rests on one arrow press and not on how the
        // start was reached.
        menu.Focus.FocusOn(menu.Ui.Get<Selectable>(from));
        menu.Ui.PressKey(key);
        Assert.Equal(to, menu.FocusedName);
    }

    [Fact]
    public void Right_from_play_leaves_the_column_below_it_alone()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        // The menu opens with the focus on PLAY, so no FocusOn is needed. "Stadium" lies below
        // PLAY: Right must neither drop to it nor stay where it is.
        menu.Ui.PressKey(Key.Right);
        Assert.NotEqual("Stadium", menu.FocusedName);
        Assert.NotEqual(MainScreen.PlayName, menu.FocusedName);
    }
}
