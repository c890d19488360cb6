/*
 * Checks the date and time on the main screen: their format, that they follow the wall clock, and
 * that their label covers no button. StoppedClock replaces the system time through the fixture, so
 * the expected strings are fixed and a change of time happens only when a test asks for it.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class MenuClockTests
{
    /// <summary>A wall clock that stands still until the test moves it, in UTC as the local zone.</summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;
        public override DateTimeOffset GetUtcNow() => Now;
        /// <summary>
        /// Without a fixed zone the expected hour would depend on the machine that runs the test.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void The_main_screen_shows_the_long_date_and_short_time_and_follows_the_clock()
    {
        var clock = new StoppedClock(new DateTimeOffset(2031, 3, 4, 17, 9, 30, TimeSpan.Zero));
        using var menu = new MenuFixture(MenuFixture.Returning, wallClock: clock);
        menu.Ui.Step();
        var stamp = menu.Ui.Get<Text>(MenuClock.LabelName);
        var hour = menu.Ui.Get<DateHour>("Main Panel");
        Assert.Equal("Tuesday, 04 March 2031 17:09", stamp.Value);
        Assert.Equal("03/04/2031", hour.Date);
        Assert.Equal("17:09", hour.Hour);
        Assert.Equal(stamp.Value, hour.Complete);

        // 17:09:30 plus 45 seconds is 17:10:15, so the shown minute has to change after a single
        // step.
        clock.Now = clock.Now.AddSeconds(45);
        menu.Ui.Step();
        Assert.Equal("Tuesday, 04 March 2031 17:10", stamp.Value);
        Assert.Equal("17:10", hour.Hour);
    }

    [Fact]
    public void The_date_line_sits_clear_of_every_button_on_the_main_screen()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Step();
        var stamp = menu.Ui.Get<RectTransform>(MenuClock.LabelName).ScreenRect;
        // Buttons on closed screens are left out, as they may share the same area without being
        // seen.
        var touching = menu.Host.Scene!.FindObjectsOfType<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Where(b => Overlap(b.GetComponent<RectTransform>()!.ScreenRect, stamp))
            .Select(b => b.Name)
            .ToList();
        Assert.True(touching.Count == 0, "the date line covers " + string.Join(", ", touching));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one that
    /// ends at 10 is clear of one that starts at 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
