/*
 * Checks the garage side of free play: trying wheels from the pause menu, and the parked car at
 * the side. Both tests store preferences before the scene loads and then compare the dressed car
 * with them. Tap drives the menu one key press at a time.
 */
using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Scenes;

public sealed class FreePlayGarageTests
{
    private static void Tap(FreePlayFixture f, Key key)
    {
        // One frame down and one frame up make a complete press, so tapping the same key again
        // counts as a new one.
        f.Input.Hold(key);
        f.Host.RunFrames(1);
        f.Input.Release(key);
        f.Host.RunFrames(1);
    }

    [Fact]
    public void The_pause_menus_wheel_slider_is_reached_with_the_keys_and_tries_wheels_on_the_car_without_saving_them()
    {
        using var f = FreePlayFixture.Start(prefs: s => { PrefKeys.Wheels.Set(s, 2); PrefKeys.Unlocked(WheelCatalogue.All[2].Name).Raise(s); });
        f.Seconds(0.5);
        var dress = f.Car.GetComponent<WheelsGetting>()!.dress!;
        Assert.Equal(2, dress.Wheel);
        Tap(f, Key.Escape);
        f.Seconds(0.5);
        var slider = f.Scene.FindObjectsOfType<Slider>().Single(s => s.Name == WheelCorner.SliderName);
        Assert.True(slider.GameObject.ActiveInHierarchy);
        Assert.Equal(2f, slider.Value);
        var focus = slider.GameObject.GetComponentInParent<FocusNavigator>()!;
        // Moves down until the slider has the focus, with at most six presses, so the test does
        // not depend on its exact place in the menu.
        for (var i = 0; i < 6 && focus.Focused != slider; i++) Tap(f, Key.Down);
        Assert.Same(slider, focus.Focused);
        Tap(f, Key.Right);
        Tap(f, Key.Right);
        // Two steps right from wheel 2 give wheel 4. The tried wheel goes to the car and to
        // WheelIndex, while the stored choice in Wheels stays at 2.
        Assert.Equal(4, dress.Wheel);
        Assert.Equal(4, PrefKeys.WheelIndex.Get(f.Host.Engine.Prefs));
        Assert.Equal(2, PrefKeys.Wheels.Get(f.Host.Engine.Prefs));
        Tap(f, Key.Escape);
        Assert.False(slider.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_parked_car_of_the_stored_model_stands_at_the_side_with_an_underglow_of_its_own()
    {
        using var f = FreePlayFixture.Start(prefs: s => PrefKeys.CarSelected.Set(s, 5));
        f.Seconds(0.2);
        var parked = f.Scene.FindObjectOfType<CarSpawner>()!.Spawned!;
        Assert.Equal("Parked " + CarModels.All[5].Name, parked.Name);
        Assert.Equal(ParkedCars.Spot, parked.Transform.Position);
        var glow = parked.GetComponentsInChildren<MeshRenderer>().Single(r => r.Name == CarDress.UnderglowName);
        Assert.True(glow.GameObject.ActiveInHierarchy);
        // Same compares references: the renderer must draw with the very material its
        // RandomNeonColor holds, not one that merely looks equal.
        Assert.Same(glow.GetComponent<RandomNeonColor>()!.NeonMat, glow.SharedMaterial);
    }
}
