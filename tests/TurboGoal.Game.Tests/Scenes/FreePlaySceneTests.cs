/*
 * Checks how the free-play scene is put together and that its controls reach the car. Tags,
 * parents, triggers and child order are tested because objects are looked up by them. The control
 * tests go through UiTestDriver, which clicks widgets or presses their keys, and then read the
 * result from the car, the air control or the drawing camera. Each test starts a scene of its own,
 * so no state carries over.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Scenes;

// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class FreePlaySceneTests
{
    /// <summary>
    /// The zero rows matter too: free play must hold no object tagged as a computer player.
    /// </summary>
    public static TheoryData<string, int> TagCounts() => new()
    {
        { "Player", 1 }, { "MyCar", 1 }, { "NOSParticle", 1 }, { "PropPos", 1 },
        { "Wheel FL", 1 }, { "Wheel FR", 1 }, { "Wheel RL", 1 }, { "Wheel RR", 1 },
        { "BoostScript", 1 }, { "FootBall", 1 }, { "OpponentGoal", 1 }, { "PlayerGoal", 1 },
        { "ExplodeTarget", 1 }, { "Light", 1 }, { "Ground", 1 }, { "MainCamera", 1 },
        { "AI", 0 }, { "PlayerAi", 0 },
    };

    [Theory]
    [MemberData(nameof(TagCounts))]
    public void The_scene_holds_each_tagged_object_the_game_looks_for(string tag, int count)
    {
        using var f = FreePlayFixture.Start();
        Assert.Equal(count, f.Scene.FindGameObjectsWithTag(tag).Count);
    }

    [Theory]
    [InlineData("MyCar")]
    [InlineData("NOSParticle")]
    [InlineData("PropPos")]
    [InlineData("Wheel FL")]
    [InlineData("Wheel RR")]
    public void The_car_parts_sit_on_the_player_car(string tag)
    {
        using var f = FreePlayFixture.Start();
        // The parts must be direct children of the car; one nested a level deeper would fail here.
        Assert.Same(f.Car.Transform, f.Scene.FindWithTag(tag)!.Transform.Parent);
    }

    [Fact]
    public void Goals_pads_and_zones_are_triggers_and_the_goals_lie_behind_their_lines()
    {
        using var f = FreePlayFixture.Start();
        var opponent = f.Scene.FindWithTag("OpponentGoal")!;
        var player = f.Scene.FindWithTag("PlayerGoal")!;
        Assert.True(opponent.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(player.GetComponent<BoxCollider>()!.IsTrigger);
        // The player starts at -z facing +z and attacks the far goal.
        Assert.True(opponent.Transform.Position.Z > StadiumLayout.HalfLength + StadiumLayout.BallRadius);
        // Both trigger centres lie more than a ball's radius beyond their goal line, one at each
        // end of the pitch.
        Assert.True(player.Transform.Position.Z < -StadiumLayout.HalfLength - StadiumLayout.BallRadius);
        Assert.True(f.Car.Transform.Position.Z < 0f);

        // The name alone is not enough: only objects that also carry a box collider count as pads.
        // Their number must match the two spot tables together, so a new spot needs no change
        // here.
        var pads = f.Scene.Objects.Where(o => o.Name.Contains("Pad ", StringComparison.Ordinal) && o.GetComponent<BoxCollider>() is not null).ToList();
        Assert.Equal(BoostPadBuilder.FullPadSpots.Length + BoostPadBuilder.SmallPadSpots.Length, pads.Count);
        Assert.All(pads, p => Assert.True(p.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.True(f.Scene.Find("Far Shock Zone")!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(f.Scene.Find("Near Shock Zone")!.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void The_ball_camera_mount_is_the_first_child_of_the_cars_first_child_behind_and_above_it()
    {
        using var f = FreePlayFixture.Start();
        // The mount is reached by child index, so putting another child in front of it, or in
        // front of its parent, breaks this path.
        var mount = f.Car.Transform.GetChild(0).GetChild(0);
        // In the car's own space -z is behind and +y above, whichever way the car faces in the
        // world.
        var local = f.Car.Transform.InverseTransformPoint(mount.Position);
        Assert.True(local.Z < -3f && local.Y > 1.5f, $"mount at {local}");
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    public void The_stored_quality_sets_the_level_and_the_main_light(int quality, bool lightOn, bool shadows)
    {
        // The level is stored before the scene loads. Level 0 turns the main light off and must
        // not give hard shadows, while levels 1 and 2 expect the same lit result.
        using var f = FreePlayFixture.Start(prefs: p => p.SetInt("quality", quality));
        var light = f.Scene.FindWithTag("Light")!.GetComponent<Light>()!;
        Assert.Equal(quality, f.Host.Engine.Quality.Level);
        Assert.Equal(lightOn, light.Enabled);
        Assert.Equal(shadows, light.Shadows == LightShadows.Hard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jump_button_and_its_key_both_throw_the_car_up(bool byKey)
    {
        using var f = FreePlayFixture.Start();
        var ui = new UiTestDriver(f.Host);
        // The air control finds the car a second after the scene starts.
        f.Seconds(1.5);
        // The jump is measured as a change in vertical speed, so what is left of the car settling
        // on its springs does not count towards it.
        var before = f.CarBody.Velocity.Y;
        if (byKey) ui.PressKey(Key.Space);
        else Assert.True(ui.Click("Jump"));
        Assert.InRange(f.CarBody.Velocity.Y - before, 5f, 7.5f);
    }

    public static TheoryData<string, Key> HeldButtons() => new()
    {
        { "Boost", Key.LeftShift },
        { "Fly", Key.F },
    };

    [Theory]
    [MemberData(nameof(HeldButtons))]
    public void Held_air_buttons_work_while_their_key_is_down(string button, Key key)
    {
        using var f = FreePlayFixture.Start();
        var ui = new UiTestDriver(f.Host);
        f.Seconds(1.5);
        // Picks the air control's flag that belongs to the button under test, so one test body
        // serves both rows.
        bool On() => button == "Boost" ? f.Air.boostispressing : f.Air.isflying;
        f.Input.Hold(key);
        // The key has to pass through the bound button to reach the air control, and two frames
        // give it time to get there. The same wait follows the release.
        ui.Step(2);
        Assert.True(On());
        Assert.True(ui.Get<Button>(button).IsPressed);
        f.Input.Release(key);
        ui.Step(2);
        Assert.False(On());
    }

    [Fact]
    public void The_camera_button_swaps_the_chase_camera_for_the_ball_camera_and_back()
    {
        using var f = FreePlayFixture.Start();
        var ui = new UiTestDriver(f.Host);
        f.Seconds(0.5);
        Assert.Equal("Chase Camera", Camera.FindDrawing(f.Scene)!.GameObject.Name);
        // The key makes the change one way and a click on the button makes it the other way, so
        // both routes and both directions are covered.
        ui.PressKey(Key.C);
        Assert.Equal("Ball Camera", Camera.FindDrawing(f.Scene)!.GameObject.Name);
        Assert.True(ui.Click("Camera"));
        Assert.Equal("Chase Camera", Camera.FindDrawing(f.Scene)!.GameObject.Name);
    }

    [Fact]
    public void Every_hud_button_has_a_bound_action_with_a_key()
    {
        using var f = FreePlayFixture.Start();
        var bindings = f.Host.Engine.Input.Bindings;
        // Inactive buttons are included, so one that is hidden at the start cannot escape the
        // check.
        var buttons = f.Scene.Find("HUD")!.GetComponentsInChildren<Button>(includeInactive: true);
        // Assert.All passes on an empty list, so this line keeps the test from succeeding when no
        // button is found.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            Assert.NotNull(b.BoundAction);
            Assert.NotEmpty(bindings[b.BoundAction!].PositiveKeys);
        });
    }
}
