using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

[Collection(StaticStateCollection.Name)]
public sealed class TeamColourTests
{
    private static (float, float, float) Rounded(Color c) => (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3));

    [Theory]
    [InlineData("BlueStadium", false, 0f, 0f, 1f)]
    [InlineData("OrangeStadium", false, 1f, 0f, 0f)]
    [InlineData("BlueStadium", true, 1f, 0f, 0f)]
    [InlineData("OrangeStadium", true, 0f, 0f, 1f)]
    [InlineData("Somewhere", false, 0.5f, 0.5f, 0.5f)]
    [InlineData("", true, 0.5f, 0.5f, 0.5f)]
    public void A_car_takes_its_sides_colour_and_an_unknown_side_changes_nothing(string side, bool opposite, float r, float g, float b)
    {
        var shared = new Material("Shared", Color.Grey);
        MeshRenderer? painted = null, other = null;
        // Blue hue 240 is pure blue; the orange hue is missing, which reads 0: pure red.
        using var f = new CarFixture(s => { PrefKeys.StadiumColor.Set(s, side); PrefKeys.BlueColor.Set(s, 240f); }, (scene, _) =>
        {
            painted = scene.CreateObject("Painted").AddComponent<MeshRenderer>(m => m.SharedMaterial = shared);
            if (opposite) ChooseColor.AddTo(painted.GameObject);
            else painted.GameObject.AddComponent<ChooseColorPlayer>();
            other = scene.CreateObject("Other").AddComponent<MeshRenderer>(m => m.SharedMaterial = shared);
        });
        Assert.Equal((r, g, b), Rounded(painted!.GetMaterial(0).Color));
        Assert.Equal(Color.Grey, other!.GetSharedMaterial(0).Color);
    }

    [Fact]
    public void A_stadium_records_the_orange_side_and_paints_the_players_car_orange_half_a_second_later()
    {
        using var f = new CarFixture(s => PrefKeys.OrangeColor.Set(s, 240f), (scene, cars) =>
        {
            CarFixture.One(CarFactory.PlayerTag, CarPaint.Blue())(scene, cars);
            scene.CreateObject("Stadium Side").AddComponent<StadiumColor>();
        });
        Assert.Equal(StadiumColor.OrangeSide, PrefKeys.StadiumColor.Get(f.Host.Engine.Prefs));
        f.Host.Run(0.6);
        Assert.Equal((0f, 0f, 1f), Rounded(f.Cars[0].Dress.Paint.Color));
    }
}
