/*
 * Checks how stored preferences and random choice decide the look of cars and of the match ball.
 * Each test hands CarFixture a callback that fills the store before the scene loads, lets the host
 * run on where fitting comes later, then reads the car's Dress, Flame and Wheels or the ball's
 * material. Shown and Visible reduce the tuning parts to a list of visible variants, so one
 * comparison proves both what is on and what is off.
 */
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Garage;

public sealed class CarLookTests
{
    /// <summary>
    /// Returns every visible index, so a leftover part fails a test too: hood 2 fitted over a still
    /// active 0 would give [0, 2], not [2].
    /// </summary>
    private static int[] Shown(TuningCars tuning, BodyPartFamily family) =>
        [.. Enumerable.Range(0, tuning.Count(family)).Where(v => Visible(tuning, family, v))];

    /// <summary>
    /// The last arm takes every family not named above it, so a new family needs an arm of its own
    /// or it is read as wheels.
    /// </summary>
    private static bool Visible(TuningCars t, BodyPartFamily family, int v) => family switch
    {
        BodyPartFamily.FrontBumper => t.FrontBumpers[v].FrontBumper!.ActiveSelf,
        BodyPartFamily.RearBumper => t.RearBumpers[v].RearBumper!.ActiveSelf,
        BodyPartFamily.SideSkirt => t.SideSkirts[v].SideSkirt!.ActiveSelf,
        BodyPartFamily.Hood => t.Hoods[v].Hood!.ActiveSelf,
        BodyPartFamily.Roof => t.Roofs[v].Roof!.ActiveSelf,
        BodyPartFamily.Spoiler => t.spoilers[v].Spoiler!.ActiveSelf,
        // A wheel variant counts as shown only with all four corners.
        _ => new[] { t.Wheels[v].WheelFL, t.Wheels[v].WheelFR, t.Wheels[v].WheelRL, t.Wheels[v].WheelRR }.All(c => c!.ActiveSelf),
    };

    [Fact]
    public void The_saved_choices_are_fitted_on_the_players_car_after_the_match_start_delay()
    {
        // The stored indices are mostly different from each other and none is 0, so a choice read
        // from the wrong key or left at its default shows up.
        const int car = 7;
        var name = CarModels.All[car].Name;
        using var f = new CarFixture(s =>
        {
            PrefKeys.SelectedVehicle.Set(s, car);
            PrefKeys.Unlocked(name).Raise(s);
            PrefKeys.Wheels.Set(s, 4);
            PrefKeys.Unlocked(WheelCatalogue.All[4].Name).Raise(s);
            PrefKeys.Props.Set(s, 3);
            PrefKeys.Unlocked(PropCatalogue.All[3].Name).Raise(s);
            PrefKeys.BodyPartSelected(car, BodyPartFamily.Hood).Set(s, 2);
            PrefKeys.BodyPartSelected(car, BodyPartFamily.Wheel).Set(s, 1);
            PrefKeys.CurrentBodyColor(name).Set(s, 3);
            // Paint and rim unlocks are keyed by the colour's ID together with the car's name,
            // unlike the wheel, prop, decal and boost unlocks, which take the item's name alone.
            PrefKeys.BodyColor(PaintCatalogue.BodyColors[3].ID, name).Raise(s);
            PrefKeys.CurrentRim(name).Set(s, 2);
            PrefKeys.VehicleRim(PaintCatalogue.Rims[2].ID, name).Raise(s);
            PrefKeys.BlueColor.Set(s, 240f);
            PrefKeys.SelectedDecal.Set(s, 6);
            PrefKeys.Unlocked(DecalCatalogue.All[6].Name).Raise(s);
            PrefKeys.SelectedBoost.Set(s, 3);
            PrefKeys.Unlocked(BoostCatalogue.All[3].Name).Raise(s);
        }, CarFixture.One(Tags.Player, CarPaint.Blue()));
        // The fixture has run a single frame so far; half a second more takes the scene past the
        // delay before the choices are fitted.
        f.Host.Run(0.5);
        var dress = f.Cars[0].Dress;
        Assert.Equal(car, dress.Model);
        Assert.Equal(4, dress.Wheel);
        Assert.Equal(3, dress.Prop);
        Assert.Equal([2], Shown(dress.Tuning, BodyPartFamily.Hood));
        Assert.Equal([1], Shown(dress.Tuning, BodyPartFamily.Wheel));
        // No spoiler was stored, so variant 0 must be the one left showing.
        Assert.Equal([0], Shown(dress.Tuning, BodyPartFamily.Spoiler));
        Assert.Equal(PaintCatalogue.BodyColors[3].Color, dress.Paint.Color);
        Assert.Equal(PaintCatalogue.Rims[2].Color, dress.Rim.Color);
        // The blue team hue of 240 degrees is pure blue.
        Assert.Equal((0f, 0f, 1f), (MathF.Round(dress.Glow.Color.R, 4), MathF.Round(dress.Glow.Color.G, 4), MathF.Round(dress.Glow.Color.B, 4)));
        Assert.Equal(6, dress.Decal);
        Assert.Equal(BoostCatalogue.All[3].Start, f.Cars[0].Flame.StartColor);
        // One wheel model in each holder, the old clones gone.
        Assert.All(f.Cars[0].Wheels, w => Assert.Single(w.Visual!.GameObject.Transform.Children, c => c.GameObject.Name == WheelCatalogue.All[4].Name));
    }

    /// <summary>
    /// Each row spoils one key in an otherwise empty store, so all the other choices are expected
    /// at their defaults as well. The rows cover values past the end and one below zero.
    /// SelectedDecal 5 is lower than the decal 6 fitted in the test above, yet it has to fall back
    /// too.
    /// </summary>
    [Theory]
    [InlineData("SelectedVehicle", 500)]
    [InlineData("wheels", 99)]
    [InlineData("Props", -1)]
    [InlineData("0RoofSelected", 7)]
    [InlineData("CurrentBodyColorStriker", 40)]
    [InlineData("SelectedDecal", 5)]
    [InlineData("SelectedBoost", 40)]
    public void A_stored_index_outside_its_list_falls_back_to_the_first_entry_with_a_log_line(string key, int stored)
    {
        // The raw key strings tie the test to the names used in the store: if the game read
        // another key, the expected log line would be missing.
        using var f = new CarFixture(s => s.SetInt(key, stored), CarFixture.One(Tags.Player, CarPaint.Blue()));
        f.Host.Run(0.5);
        var dress = f.Cars[0].Dress;
        Assert.Equal(0, dress.Model);
        Assert.Equal(0, dress.Wheel);
        Assert.Equal(0, dress.Prop);
        // The decal falls back to -1 rather than to entry 0 like the others.
        Assert.Equal(-1, dress.Decal);
        Assert.Equal(BoostCatalogue.All[0].Start, f.Cars[0].Flame.StartColor);
        Assert.All(Enum.GetValues<BodyPartFamily>(), family => Assert.Equal([0], Shown(dress.Tuning, family)));
        // The line must hold the key, a space and the rejected value, for example "wheels 99".
        Assert.True(f.Host.Engine.Log.Contains(key + " " + stored), "no log line names " + key);
    }

    /// <summary>
    /// Both rows store car 3 and wheel 3 and differ only in the unlocks, so ownership alone decides
    /// between 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void Only_a_bought_car_and_wheel_drive_out_stored_locked_ones_give_the_starters(bool bought, int driven)
    {
        using var f = new CarFixture(s =>
        {
            PrefKeys.SelectedVehicle.Set(s, 3);
            PrefKeys.Wheels.Set(s, 3);
            // Leaves after the choices are stored, so the locked case still asks for index 3.
            if (!bought) return;
            PrefKeys.Unlocked(CarModels.All[3].Name).Raise(s);
            PrefKeys.Unlocked(WheelCatalogue.All[3].Name).Raise(s);
        }, CarFixture.One(Tags.Player, CarPaint.Blue()));
        f.Host.Run(0.5);
        Assert.Equal(driven, f.Cars[0].Dress.Model);
        Assert.Equal(driven, f.Cars[0].Dress.Wheel);
        // Checks both ways: the message must appear when the items are locked and must be absent
        // when they are bought.
        Assert.Equal(!bought, f.Host.Engine.Log.Contains("not yet bought"));
    }

    [Fact]
    public void An_untuned_car_wears_its_factory_kit_and_a_saved_part_replaces_it()
    {
        const int boulder = 11;
        using var f = new CarFixture(s =>
        {
            PrefKeys.SelectedVehicle.Set(s, boulder);
            PrefKeys.Unlocked(CarModels.All[boulder].Name).Raise(s);
            // A stored 0 is a choice in its own right and must win over the kit; only a family
            // with nothing stored, like the hood here, gets the kit part.
            PrefKeys.BodyPartSelected(boulder, BodyPartFamily.Spoiler).Set(s, 0);
        }, CarFixture.One(Tags.Player, CarPaint.Blue()));
        f.Host.Run(0.5);
        var tuning = f.Cars[0].Dress.Tuning;
        Assert.Equal([CarModels.All[boulder].KitPart(BodyPartFamily.Hood)], Shown(tuning, BodyPartFamily.Hood));
        // Guards the next check: if this model's kit spoiler were 0, seeing variant 0 would not
        // show that the saved part had replaced it.
        Assert.NotEqual(0, CarModels.All[boulder].KitPart(BodyPartFamily.Spoiler));
        Assert.Equal([0], Shown(tuning, BodyPartFamily.Spoiler));
    }

    [Fact]
    public void A_fresh_store_gives_the_stock_starter_with_no_prop()
    {
        using var f = new CarFixture(null, CarFixture.One(Tags.Player, CarPaint.Blue()));
        f.Host.Run(0.5);
        var dress = f.Cars[0].Dress;
        Assert.Equal((0, 0, 0), (dress.Model, dress.Wheel, dress.Prop));
        // Prop 0 stands for no prop: the fitted object exists but has no mesh to draw.
        Assert.Null(dress.FittedProp!.GetComponent<Platform.Rendering.MeshRenderer>());
        Assert.Equal(CarModels.All[0].Paint, dress.Paint.Color);
    }

    [Fact]
    public void Computer_cars_wear_a_shade_of_their_team_colour_and_exactly_one_random_variant_of_every_family()
    {
        // The fixed seed makes the random looks repeat from run to run, which the check for
        // different models at the end depends on.
        using var f = new CarFixture(null, (scene, cars) =>
        {
            for (var i = 0; i < 6; i++)
                cars.Add(CarFactory.Build(scene, "Orange " + i, "AI", new System.Numerics.Vector3(i * 6f, 1f, 0f), System.Numerics.Quaternion.Identity, CarPaint.Orange()));
        }, seed: 7);
        f.Host.RunFrames(2);
        foreach (var car in f.Cars)
        {
            var spread = car.Chassis.GetComponent<RandomColor>()!.hueSpread;
            // Hue runs from 0 to 1 and is scaled to degrees to match hueSpread, with 0.01 allowed
            // for rounding. The range does not wrap, so the band round the team's hue has to stay
            // within 0 to 360.
            Assert.InRange(car.Dress.Paint.Color.ToHsv().H * 360f, StadiumMaterials.TeamOrange.ToHsv().H * 360f - spread - 0.01f, StadiumMaterials.TeamOrange.ToHsv().H * 360f + spread + 0.01f);
            foreach (var family in Enum.GetValues<BodyPartFamily>()) Assert.Single(Shown(car.Dress.Tuning, family));
        }
        // Six cars from one seed do not all come out alike.
        Assert.True(f.Cars.Select(c => c.Dress.Model).Distinct().Count() > 1);
    }

    [Fact]
    public void Cars_from_one_paint_have_materials_of_their_own()
    {
        // Both cars are built from this one object, so a material shared between them or with the
        // paint itself would carry a change made to the first car.
        var paint = CarPaint.Blue();
        using var f = new CarFixture(null, (scene, cars) =>
        {
            cars.Add(CarFactory.Build(scene, "A", "PlayerAi", System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, paint));
            cars.Add(CarFactory.Build(scene, "B", "PlayerAi", new System.Numerics.Vector3(6f, 0f, 0f), System.Numerics.Quaternion.Identity, paint));
        });
        var (a, b) = (f.Cars[0].Dress, f.Cars[1].Dress);
        var before = b.Paint.Color;
        a.SetPaint(Color.Red, 0.5f, 0.5f);
        a.Rim.Color = Color.Green;
        Assert.Equal(before, b.Paint.Color);
        Assert.NotEqual(Color.Green, b.Rim.Color);
        // The source paint must stay as it was too, or cars built from it later would come out
        // red.
        Assert.NotEqual(Color.Red, paint.Paint.Color);
    }

    /// <summary>
    /// Index 2 is the lava ball, so reordering the balls breaks these rows. A locked ball and an
    /// index outside the list end alike, with the classic skin and a log line such as "selectedBall
    /// 40".
    /// </summary>
    [Theory]
    [InlineData(2, true, "Ball Lava")]
    [InlineData(2, false, "Ball Classic")]
    [InlineData(40, false, "Ball Classic")]
    public void The_match_ball_is_the_chosen_one_when_owned(int stored, bool owned, string skin)
    {
        using var f = new CarFixture(s =>
        {
            PrefKeys.SelectedBall.Set(s, stored);
            if (owned) PrefKeys.Unlocked("Ball Lava").Raise(s);
        }, (scene, _) => BallFactory.Build(scene, System.Numerics.Vector3.Zero));
        // The frame run by the fixture is enough here, as the ball's skin is read without running
        // the host further.
        var shell = f.Host.Scene!.FindWithTag(Tags.FootBall)!.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!;
        Assert.Equal(skin, shell.SharedMaterial.Name);
        Assert.Equal(!owned, f.Host.Engine.Log.Contains("selectedBall " + stored));
    }
}
