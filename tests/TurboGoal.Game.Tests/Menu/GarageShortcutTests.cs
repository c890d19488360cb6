/*
 * Covers two timed behaviours of the garage: the double click that applies an owned colour, and
 * the turning ball on the stand. Both turn a time in seconds into a number of stepped frames, the
 * first at 60 frames a second, the second at the frame length under test.
 */
using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class GarageShortcutTests
{
    private const int Red = 3;

    /// <summary>
    /// The first row keeps the colour; each of the others breaks one condition: too long a gap, a
    /// disabled tile, a colour not owned.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3, true, true)]
    [InlineData(true, 0.5, true, false)]
    [InlineData(true, 0.3, false, false)]
    [InlineData(false, 0.3, true, false)]
    public void A_double_click_on_an_owned_colour_keeps_it_and_goes_back_to_the_garage(bool owned, double gapSeconds, bool interactable, bool kept)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var car = menu.Manager.menuVehicles[0].name;
        var colour = PaintCatalogue.BodyColors[Red];
        if (owned) PrefKeys.BodyColor(colour.ID, car).Raise(menu.Prefs);
        menu.Manager.VehicleSelect();
        menu.Manager.Customize();
        menu.Ui.Step();
        var tile = CustomizeScreen.ColorName(colour.ID);
        menu.Ui.Get<Button>(tile).Interactable = interactable;

        // A click fires as the pointer comes up; the gap is from one release to the next.
        menu.Ui.Click(tile);
        // For 0.3 seconds this is 18 - 2 = 16 idle frames; the two taken off allow for the second
        // click itself.
        menu.Ui.Step((int)Math.Round(gapSeconds * 60) - 2);
        menu.Ui.Click(tile);
        menu.Ui.Step();

        Assert.Equal(kept ? Red : 0, PrefKeys.CurrentBodyColor(car).Get(menu.Prefs));
        Assert.Equal(kept ? MenuManager.State.VehicleSelect : MenuManager.State.Customize, menu.Manager.state);
    }

    /// <summary>
    /// Holds for a turn about the vertical axis, where Y and W are the sine and cosine of half the
    /// angle. At 90 degrees both are 0.707, Atan2 gives 45, and doubling restores 90.
    /// </summary>
    private static float Yaw(Quaternion q) => 2f * MathF.Atan2(q.Y, q.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 144)]
    public void The_ball_on_the_stand_turns_half_a_degree_a_sixtieth_of_a_second_at_any_frame_rate(double frameSeconds)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.ItemShopPanel();
        menu.Manager.BallSelectPanel();
        menu.Ui.Step(2);
        var ball = menu.Host.Scene!.FindObjectsOfType<CarContainerAnimation>().Single().Transform;
        var before = Yaw(ball.Rotation);
        menu.Ui.FrameSeconds = (float)frameSeconds;
        // One second in every case, as 60, 30 or 144 frames, so the expected turn is 60 x 0.5 = 30
        // degrees throughout.
        menu.Ui.Step((int)Math.Round(1.0 / frameSeconds));
        Assert.Equal(30f, Yaw(ball.Rotation) - before, 0.5f);
    }
}
