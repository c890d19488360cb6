/*
 * Runs each small car-look component in a scene of its own. CarFixture takes one callback that
 * writes the preferences and one that builds the scene; the tests keep references from the second,
 * run some frames where needed, then call the component or press a key. Results are read from the
 * objects, the preference store and the engine log. The log matters because an index outside its
 * list is told from a good one partly by what is logged.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Garage;

/// <summary>The small car-look components: the car spawner, the wheel slider, the detail keys and the random underglow.</summary>
public sealed class GarageCornerTests
{
    /// <summary>
    /// With three models, 2 is the last valid index, while 3 and -1 lie just outside at either end.
    /// Those two fall back to car 0 and are logged; a missing choice also gives car 0 but logs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 0, true)]
    [InlineData(-1, 0, true)]
    public void The_spawner_places_the_stored_car_at_its_own_pose_and_an_index_outside_the_list_gives_car_0(int? stored, int expected, bool logged)
    {
        CarSpawner? spawner = null;
        // Each prefab names its object after its index, so the spawned object's name tells which
        // one was used.
        var models = Enumerable.Range(0, 3).Select(i => new Prefab("Model " + i, scene => scene.CreateObject("Model " + i))).ToArray();
        using var f = new CarFixture(s => { if (stored is { } v) PrefKeys.CarSelected.Set(s, v); }, (scene, _) =>
        {
            var spot = scene.CreateObject("Spawn", new Vector3(4f, 0f, -7f));
            // The turn and the off-centre position make a car left at the default pose fail the
            // checks below.
            spot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            spawner = spot.AddComponent<CarSpawner>(c => c.ObjSelected = models);
        });
        var spawned = spawner!.Spawned!;
        Assert.Equal(("Model " + expected, expected), (spawned.Name, spawner.ObjToSpawn));
        Assert.Equal(new Vector3(4f, 0f, -7f), spawned.Transform.Position);
        Assert.Equal(spawner.Transform.Rotation, spawned.Transform.Rotation);
        Assert.Null(spawned.Transform.Parent);
        Assert.Equal(logged, f.Host.Engine.Log.Contains("CarSelected"));
    }

    [Fact]
    public void The_spawners_back_operation_loads_the_named_scene()
    {
        CarSpawner? spawner = null;
        // The first spawner is kept even if this callback runs again for the newly loaded scene.
        using var f = new CarFixture(null, (scene, _) => spawner ??= scene.CreateObject("Spawn").AddComponent<CarSpawner>());
        var first = f.Host.Scene;
        spawner!.Back("Cars");
        // The frame gives the requested load time to happen. The scene reference was taken
        // beforehand, so the check is that the scene object itself was replaced.
        f.Host.RunFrames(1);
        Assert.NotSame(first, f.Host.Scene);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, true)]
    [InlineData(99, false)]
    [InlineData(-1, false)]
    public void The_wheel_slider_fits_a_wheel_of_the_list_on_the_players_car_and_skips_any_other(int index, bool inList)
    {
        WheelsCustomization? slider = null;
        using var f = new CarFixture(null, (scene, cars) =>
        {
            CarFixture.One(Tags.Player, CarPaint.Blue())(scene, cars);
            slider = scene.CreateObject("Wheel Slider").AddComponent<WheelsCustomization>();
        });
        f.Host.Run(0.5);
        slider!.ChangeWheelsBySlider(index);
        var prefs = f.Host.Engine.Prefs;
        // The car starts on wheel 0, so 99 and -1 must leave it there. An index in the list is
        // both fitted and stored under WheelIndex; for the others that key must not hold the
        // index.
        Assert.Equal(inList ? index : 0, f.Cars[0].Dress.Wheel);
        Assert.Equal(inList, PrefKeys.WheelIndex.TryGet(prefs, out var kept) && kept == index);
        // A try-on, not a choice: the garage's wheel stays as it was.
        Assert.False(prefs.HasKey(PrefKeys.Wheels.Key));
        Assert.Equal(inList, f.Host.Engine.Log.Contains("WheelIndex " + index));
    }

    [Fact]
    public void L_and_O_swap_the_detail_pattern_unless_the_player_has_bound_the_key_to_an_action()
    {
        Material? body = null;
        using var f = new CarFixture(null, (scene, _) =>
        {
            var go = scene.CreateObject("Body");
            body = go.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material("Body")).SharedMaterial;
            go.AddComponent<MaterialCustomozation>();
        });
        // The key is held for one frame and released for another, so that the next tap counts as a
        // fresh press.
        void Tap(Key key) { f.Input.Hold(key); f.Host.RunFrames(1); f.Input.Release(key); f.Host.RunFrames(1); }
        const string detail = MaterialCustomozation.DetailTexture;
        Tap(Key.L);
        Assert.Equal(TexturePattern.Stripes, body!.GetTexture(detail));
        Tap(Key.O);
        Assert.Equal(TexturePattern.Checker, body.GetTexture(detail));
        // L last gave stripes and O has since set the checker, so a checker that survives this
        // third tap shows that the bound key was ignored.
        f.Host.Engine.Input.Bindings.Bind("Jump").AddKeys(Key.L);
        Tap(Key.L);
        Assert.Equal(TexturePattern.Checker, body.GetTexture(detail));
    }

    [Fact]
    public void A_random_underglow_gets_a_material_of_its_own_and_leaves_the_one_it_shared()
    {
        var shared = new Material("Shared Glow", Color.Grey);
        MeshRenderer? neon = null, other = null;
        using var f = new CarFixture(null, (scene, _) =>
        {
            neon = scene.CreateObject("Neon").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
            neon.GameObject.AddComponent<RandomNeonColor>(n => n.texture = TexturePattern.Noise);
            other = scene.CreateObject("Other").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        });
        // Read after the fixture has started the scene, by which time the component has swapped in
        // its own material. The second renderer still holds the shared one, whose grey at the end
        // shows that the random colour did not leak into it.
        var mat = neon!.SharedMaterial;
        Assert.NotSame(shared, mat);
        Assert.Same(mat, neon.GetComponent<RandomNeonColor>()!.NeonMat);
        Assert.All(new[] { mat.Color.R, mat.Color.G, mat.Color.B }, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal(TexturePattern.Noise, mat.GetTexture(RandomNeonColor.FalloffTexture));
        Assert.Equal(Color.Grey, other!.SharedMaterial.Color);
    }
}
