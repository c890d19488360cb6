/*
 * Checks which cars take their glow from the stored side colours. TwoCars builds a pair with the
 * same team paint and can attach a component to the first one's underglow, so the second shows
 * what an untouched car looks like. One test goes through the side names and both glow components.
 * The other follows a stadium with the player's car beside such a pair, and changes the stored hue
 * while the scene runs.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

public sealed class TeamColourTests
{
    /// <summary>
    /// Drops alpha and rounds to three decimals, so colours that went through a hue conversion can
    /// be compared exactly.
    /// </summary>
    private static (float, float, float) Rounded(Color c) => (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3));

    /// <summary>
    /// Both cars belong to the blue team with the same shade number, so they start with equal
    /// glows. They stand 6 units apart, and only the first one's glow is handed to the callback.
    /// </summary>
    private static Action<Scene, List<CarRig>> TwoCars(Action<GameObject>? onFirstGlow = null) => (scene, cars) =>
    {
        for (var i = 0; i < 2; i++)
            cars.Add(CarFactory.Build(scene, "Car " + i, "PlayerAi", new Vector3(i * 6f, CarFactory.RideHeight, 0f), Quaternion.Identity, CarPaint.Team(CarPaint.BlueTeam, 1)));
        onFirstGlow?.Invoke(cars[0].Dress.Underglow!);
    };

    /// <summary>
    /// A red of -1 is no colour: it marks the rows where the car must keep its team glow. With
    /// BlueStadium stored, ChooseColorPlayer gives blue and ChooseColor the other side's colour;
    /// with OrangeStadium it is the reverse. The null row leaves the side key unwritten.
    /// </summary>
    [Theory]
    [InlineData("BlueStadium", false, 0f, 0f, 1f)]
    [InlineData("OrangeStadium", false, 1f, 0f, 0f)]
    [InlineData("BlueStadium", true, 1f, 0f, 0f)]
    [InlineData("OrangeStadium", true, 0f, 0f, 1f)]
    [InlineData("Somewhere", false, -1f, 0f, 0f)]
    [InlineData("", true, -1f, 0f, 0f)]
    [InlineData(null, false, -1f, 0f, 0f)]
    public void A_cars_glow_takes_its_sides_colour_and_an_unknown_side_changes_nothing(string? side, bool opposite, float r, float g, float b)
    {
        // Blue hue 240 is pure blue; the orange hue is missing, which reads 0: pure red.
        using var f = new CarFixture(s => { if (side is not null) PrefKeys.StadiumColor.Set(s, side); PrefKeys.BlueColor.Set(s, 240f); },
            TwoCars(glow => { if (opposite) glow.AddComponent<ChooseColor>(); else glow.AddComponent<ChooseColorPlayer>(); }));
        var own = CarPaint.TeamColor(CarPaint.BlueTeam, 1);
        var painted = f.Cars[0].Dress;
        Assert.Equal(r < 0f ? Rounded(own) : (r, g, b), Rounded(painted.Glow.Color));
        // The glow and the band are one material of this car: the other car keeps its own.
        Assert.Same(painted.Glow, painted.TeamBand!.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(Rounded(own), Rounded(f.Cars[1].Dress.Glow.Color));
    }

    [Fact]
    public void A_stadium_records_the_orange_side_and_gives_only_the_players_car_the_blue_glow_over_its_bought_paint()
    {
        // A car other than 0, with its flag and a bought paint, so that a reset to the starter's
        // look would show.
        const int car = 3;
        var name = CarModels.All[car].Name;
        using var f = new CarFixture(s =>
        {
            PrefKeys.SelectedVehicle.Set(s, car);
            PrefKeys.Unlocked(name).Raise(s);
            PrefKeys.CurrentBodyColor(name).Set(s, 5);
            PrefKeys.BodyColor(PaintCatalogue.BodyColors[5].ID, name).Raise(s);
            PrefKeys.BlueColor.Set(s, 120f);
            PrefKeys.OrangeColor.Set(s, 60f);
        }, (scene, cars) =>
        {
            CarFixture.One(Tags.Player, CarPaint.Blue())(scene, cars);
            // These two come after the player's car in the list, which is why the last check skips
            // one.
            TwoCars()(scene, cars);
            scene.CreateObject("Stadium Side").AddComponent<StadiumColor>();
        });
        Assert.Equal(StadiumColor.OrangeSide, PrefKeys.StadiumColor.Get(f.Host.Engine.Prefs));
        // Changed after the scene has started on hue 120. At 0.3 seconds the glow is still the
        // green of 120, and by 0.6 seconds it is the blue of 240. The stored hue is thus read
        // again while the match runs, but not in every frame.
        PrefKeys.BlueColor.Set(f.Host.Engine.Prefs, 240f);
        f.Host.Run(0.3);
        Assert.Equal((0f, 1f, 0f), Rounded(f.Cars[0].Dress.Glow.Color));
        f.Host.Run(0.3);
        Assert.Equal((0f, 0f, 1f), Rounded(f.Cars[0].Dress.Glow.Color));
        // The glow has changed, but the body must still wear the bought colour.
        Assert.Equal(PaintCatalogue.BodyColors[5].Color, f.Cars[0].Dress.Paint.Color);
        Assert.All(f.Cars.Skip(1), c => Assert.Equal(Rounded(CarPaint.TeamColor(CarPaint.BlueTeam, 1)), Rounded(c.Dress.Glow.Color)));
    }
}
