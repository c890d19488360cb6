/*
 * Checks the garage catalogues and the meshes built from them as plain data, without starting a
 * scene. One group of tests reads the catalogue lists: their minimum lengths, the names that
 * double as unlock keys, and the prices. The other builds the meshes by catalogue index, turns
 * each into a string and counts the distinct strings, so a new entry that copies an older one
 * fails here. Entry 0 is treated apart in several lists: it is the free car or wheel, and among
 * the props it is the one without a mesh.
 */
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

public sealed class GarageContentTests
{
    [Fact]
    public void Every_list_is_as_long_as_the_menu_and_the_pass_address_it()
    {
        Assert.True(CarModels.All.Count >= 20);
        Assert.True(WheelCatalogue.All.Count >= 15);
        Assert.True(PropCatalogue.All.Count >= 12);
        Assert.True(DecalCatalogue.All.Count >= 14);
        Assert.True(BoostCatalogue.All.Count >= 9);
    }

    [Fact]
    public void Unlock_keys_never_collide_across_lists_nor_with_other_stored_keys()
    {
        // Every item's unlock flag is stored under its bare name, so two items sharing a name would unlock together.
        var names = CarModels.All.Select(c => c.Name)
            .Concat(WheelCatalogue.All.Select(w => w.Name))
            .Concat(PropCatalogue.All.Select(p => p.Name))
            .Concat(DecalCatalogue.All.Select(d => d.Name))
            .Concat(BoostCatalogue.All.Select(b => b.Name))
            .Concat(BallCatalogue.All.Select(b => b.Name))
            .ToList();
        // A repeated name makes the distinct count smaller than the full count. The comparison is
        // case-sensitive, so two names that differ only in capitals pass as different keys.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        string[] taken = ["Currency", "Trophies", "Coins", "Level", "XP", "wheels", "Props", "Orange", "blue", "Name", "Avatar", "Money"];
        Assert.Empty(names.Intersect(taken));
    }

    [Fact]
    public void Free_items_are_the_starters_and_the_rest_cost_between_a_win_and_thirty()
    {
        Assert.Equal(0, CarModels.All[0].Price);
        Assert.Equal(0, WheelCatalogue.All[0].Price);
        // Entry 0 is skipped because it must be free. Both ends of the range are allowed, so a
        // price of exactly 500 or 15,000 passes.
        foreach (var price in CarModels.All.Skip(1).Select(c => c.Price).Concat(WheelCatalogue.All.Skip(1).Select(w => w.Price)))
            Assert.InRange(price, 500, 15_000);
    }

    [Fact]
    public void No_two_cars_wheels_or_props_share_a_shape()
    {
        // Two meshes count as equal only when primitive, transform and material index agree part
        // by part and in the same order. Moving one part slightly is enough to make a new shape.
        static string Shape(Mesh mesh) => string.Join(";", mesh.Parts.ToArray().Select(p => $"{p.Primitive}{p.LocalTransform}{p.MaterialIndex}"));
        Assert.Equal(CarModels.All.Count, Enumerable.Range(0, CarModels.All.Count).Select(i => Shape(CarBodies.Mesh(i))).Distinct().Count());
        // The rim colour is joined to the shape, so two wheels may use the same mesh as long as
        // their rims differ.
        Assert.Equal(WheelCatalogue.All.Count, Enumerable.Range(0, WheelCatalogue.All.Count).Select(i => Shape(WheelMeshes.Get(i)) + WheelCatalogue.All[i].Rim).Distinct().Count());
        // Prop 0 has no mesh, so the range starts at 1. Its second argument is a count, hence one
        // less than the list length.
        var props = Enumerable.Range(1, PropCatalogue.All.Count - 1).Select(i => Shape(PropMeshes.Get(i)!)).ToList();
        Assert.Equal(props.Count, props.Distinct().Count());
        Assert.Null(PropMeshes.Get(0));
    }

    [Fact]
    public void The_three_variants_of_every_family_differ_on_every_car()
    {
        foreach (var model in Enumerable.Range(0, CarModels.All.Count))
            foreach (var family in Enum.GetValues<BodyPartFamily>())
            {
                // Only the transforms are compared here: variants that differ in nothing but
                // primitive or material would count as the same and fail.
                var shapes = Enumerable.Range(0, CarLook.VariantsPerFamily)
                    .Select(v => string.Join(";", BodyPartMeshes.Get(model, family, v).Parts.ToArray().Select(p => p.LocalTransform.ToString())));
                Assert.Equal(CarLook.VariantsPerFamily, shapes.Distinct().Count());
            }
    }
}
