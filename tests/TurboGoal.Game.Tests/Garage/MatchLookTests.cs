/*
 * Starts whole matches and free play from a prepared save and checks what the cars and the ball
 * end up wearing. Chosen writes the save that the tests build on, and the stadium test adds paint
 * and side colours to it. Each test lets the scene run for a second before it looks, then finds
 * the cars by tag and reads the player's dress through WheelsGetting. Opponents and team mates are
 * judged by the colours of their materials.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Game.Tests.Scenes;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Garage;

public sealed class MatchLookTests
{
    /// <summary>
    /// Each choice is stored together with its unlock flag, because a choice without the flag is
    /// not worn. The indices are all non-zero and so cannot be mistaken for the fallback to entry
    /// 0. The last line asks for three opponents.
    /// </summary>
    private static void Chosen(PreferenceStore s)
    {
        PrefKeys.SelectedVehicle.Set(s, 12);
        PrefKeys.Unlocked(CarModels.All[12].Name).Raise(s);
        PrefKeys.Wheels.Set(s, 9);
        PrefKeys.Unlocked(WheelCatalogue.All[9].Name).Raise(s);
        PrefKeys.Props.Set(s, 8);
        PrefKeys.Unlocked(PropCatalogue.All[8].Name).Raise(s);
        PrefKeys.SelectedBall.Set(s, 3);
        PrefKeys.Unlocked(BallCatalogue.All[3].Name).Raise(s);
        PrefKeys.Opponents2.Set(s, 3);
    }

    [Fact]
    public void A_match_scene_fits_the_saved_choices_on_the_players_car_and_dresses_the_opponents_in_orange()
    {
        using var f = MatchFixture.Start("Stadium Day", prefs: Chosen);
        f.Host.Run(1.0);
        var dress = f.Scene.FindWithTag("Player")!.GetComponent<WheelsGetting>()!.dress!;
        Assert.Equal((12, 9, 8), (dress.Model, dress.Wheel, dress.Prop));
        var opponents = f.Scene.FindGameObjectsWithTag("AI");
        Assert.NotEmpty(opponents);
        // Hue is a share of the full circle, so the upper bound of 0.125 is 45 degrees. The paint
        // is read from the first material of the car's first child.
        Assert.All(opponents, o =>
        {
            Assert.NotNull(o.GetComponent<RandomTuning>());
            var paint = o.Transform.GetChild(0).GameObject.GetComponent<Platform.Rendering.MeshRenderer>()!.GetSharedMaterial(0).Color;
            // Orange: between red and amber, nowhere near the blue side.
            Assert.InRange(paint.ToHsv().H, 0f, 0.125f);
        });
        Assert.Equal("Ball Ice", f.BallObject.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.SharedMaterial.Name);
    }

    [Theory]
    [InlineData("Stadium Night")]
    [InlineData("Stadium Day")]
    [InlineData("Stadium Neon")]
    public void In_every_stadium_the_players_car_keeps_its_bought_paint_and_each_side_wears_its_glow(string stadium)
    {
        using var f = MatchFixture.Start(stadium, prefs: s =>
        {
            Chosen(s);
            PrefKeys.Opponents.Set(s, 2);
            // Paint is stored per car name, and its flag is keyed by both the colour's ID and the
            // car. Both must name car 12, the one chosen above, or the paint would not count as
            // bought.
            PrefKeys.CurrentBodyColor(CarModels.All[12].Name).Set(s, 4);
            PrefKeys.BodyColor(PaintCatalogue.BodyColors[4].ID, CarModels.All[12].Name).Raise(s);
            PrefKeys.BlueColor.Set(s, 240f);
            PrefKeys.OrangeColor.Set(s, 30f);
        });
        f.Host.Run(1.0);
        Assert.Equal(StadiumColor.OrangeSide, PrefKeys.StadiumColor.Get(f.Host.Engine.Prefs));
        var dress = f.Scene.FindWithTag("Player")!.GetComponent<WheelsGetting>()!.dress!;
        Assert.Equal(PaintCatalogue.BodyColors[4].Color, dress.Paint.Color);
        // The player's glow follows the stored blue hue even though the body keeps its own paint:
        // the two are separate materials.
        Assert.Equal(240f, GlowHue(f.Scene.FindWithTag("Player")!));
        var mates = f.Scene.FindGameObjectsWithTag("PlayerAi");
        var opponents = f.Scene.FindGameObjectsWithTag("AI");
        // Opponents = 2 gives the two cars tagged PlayerAi, and Opponents2 = 3 from Chosen gives
        // the three tagged AI. The exact counts also keep the checks below from passing on empty
        // lists.
        Assert.Equal((2, 3), (mates.Count, opponents.Count));
        Assert.All(mates, m => Assert.Equal(240f, GlowHue(m)));
        Assert.All(opponents, o => Assert.Equal(30f, GlowHue(o)));
    }

    /// <summary>
    /// Finds the underglow by its renderer's name and throws if the car has none. Rounding to whole
    /// degrees absorbs the error of the trip through RGB, so a stored 240 compares equal to 240.
    /// </summary>
    private static float GlowHue(Platform.Core.GameObject car) =>
        MathF.Round(car.GetComponentsInChildren<Platform.Rendering.MeshRenderer>().First(r => r.Name == CarDress.UnderglowName).SharedMaterial.Color.ToHsv().H * 360f);

    [Fact]
    public void Free_play_fits_the_saved_choices_too()
    {
        using var f = FreePlayFixture.Start(prefs: Chosen);
        f.Seconds(1.0);
        var dress = f.Car.GetComponent<WheelsGetting>()!.dress!;
        Assert.Equal((12, 9, 8), (dress.Model, dress.Wheel, dress.Prop));
    }
}
