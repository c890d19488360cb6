/*
 * Checks how raw key, pad, pointer and text input turns into per-frame states, named actions, axes
 * and touches. Each test that needs a host makes a Rig, whose scripted source is handed to the
 * host as its input. A test changes the source first, then runs a frame, and only then reads
 * GameInput, since the frame is what picks up the change. The one-frame signals must be read
 * before the next frame runs.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;

namespace TurboGoal.Platform.Tests.Input;

public sealed class GameInputTests
{
    private sealed class Rig : IDisposable
    {
        public readonly ScriptedInputSource Source = new();
        public readonly GameHost Host;

        public Rig()
        {
            Host = new GameHost(new SceneRegistry().Register("Empty", _ => { }), new GameHostOptions { LogToConsole = false, Input = Source });
            Host.LoadScene("Empty");
        }

        public GameInput Input => Host.Engine.Input;
        public void Frame() => Host.RunFrames(1);
        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Key_down_and_up_hold_for_exactly_one_frame()
    {
        using var rig = new Rig();
        var seen = new List<(bool Held, bool Down, bool Up)>();
        // Each call runs one frame and samples all three states after it, so the list holds one
        // entry per frame.
        void Record() { rig.Frame(); seen.Add((rig.Input.GetKey(Key.R), rig.Input.GetKeyDown(Key.R), rig.Input.GetKeyUp(Key.R))); }

        // The key stays held over two frames and released over two, which shows Down and Up in the
        // first frame of each pair and in neither second frame.
        rig.Source.Hold(Key.R); Record(); Record();
        rig.Source.Release(Key.R); Record(); Record();

        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Theory]
    [InlineData("space key", true)]
    [InlineData("pad A", true)]
    [InlineData("pad A with the pad unplugged", false)]
    [InlineData("the wrong key", false)]
    public void Jump_is_held_from_its_key_or_its_pad_button(string how, bool held)
    {
        using var rig = new Rig();
        switch (how)
        {
            case "space key": rig.Source.Hold(Key.Space); break;
            case "pad A": rig.Source.Hold(GamepadButton.A); break;
            // The button is still held in the source here, so the expected false comes from the
            // disconnected pad alone.
            case "pad A with the pad unplugged": rig.Source.Hold(GamepadButton.A).GamepadConnected = false; break;
            default: rig.Source.Hold(Key.J); break;
        }
        rig.Frame();
        Assert.Equal(held, rig.Input.GetButton("Jump"));
        Assert.Equal(held, rig.Input.GetButtonDown("Jump"));
        rig.Source.ReleaseAll();
        rig.Frame();
        // Up needs an earlier held state: in the rows where Jump never registered, releasing
        // everything must not report it.
        Assert.Equal(held, rig.Input.GetButtonUp("Jump"));
    }

    /// <summary>
    /// Opposite keys cancel to 0. Key A with the stick at 0.4 gives -1 and not -0.6, because the
    /// input of larger magnitude is taken whole. A stick value of -2 is limited to -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 0f, 1f)]
    [InlineData(new[] { Key.Left }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new Key[0], 0.3f, 0.3f)]
    [InlineData(new[] { Key.A }, 0.4f, -1f)]       // the stronger input wins, they do not add
    [InlineData(new Key[0], -2f, -1f)]
    public void Horizontal_reads_keys_and_the_left_stick(Key[] keys, float stickX, float expected)
    {
        using var rig = new Rig();
        rig.Source.Hold(keys).SetAxis(GamepadAxis.LeftX, stickX);
        rig.Frame();
        Assert.Equal(expected, rig.Input.GetAxis("Horizontal"), 5);
    }

    [Fact]
    public void Triggers_read_zero_to_one_and_the_game_can_add_actions_by_name()
    {
        using var rig = new Rig();
        rig.Input.Bindings.Bind("Boost").AddKeys(Key.LeftShift).AddPad(GamepadButton.RightBumper).AddPadAxis(GamepadAxis.RightTrigger);
        rig.Source.SetAxis(GamepadAxis.RightTrigger, 0.8f).SetAxis(GamepadAxis.LeftTrigger, -0.5f);
        rig.Frame();
        Assert.Equal(0.8f, rig.Input.GetAxis("RT"), 5);
        // Triggers have no negative side, so -0.5 reads as 0.
        Assert.Equal(0f, rig.Input.GetAxis("LT"), 5);
        // Neither Left Shift nor the right bumper is held, so the trigger at 0.8 is enough by
        // itself to count as a pressed button.
        Assert.True(rig.Input.GetButton("Boost"));

        var error = Assert.Throws<ArgumentException>(() => rig.Input.GetButton("Nitro"));
        // Asking for an unbound action throws instead of returning false, and the message names
        // bound actions, which makes a misspelt name easy to spot.
        Assert.Contains("Boost", error.Message);
    }

    [Fact]
    public void The_help_lines_name_each_action_with_its_keys_and_pad_inputs()
    {
        var bindings = InputBindings.CreateDefault();
        bindings.Bind("Fly").WithLabel("Fly").AddKeys(Key.LeftShift, Key.F).AddPad(GamepadButton.RightBumper);
        var lines = bindings.Describe().ToDictionary(l => l.Action);

        Assert.Equal(new BindingHelp("Jump", "Space", "A"), lines["Jump"]);
        Assert.Equal(new BindingHelp("Fly", "Left Shift / F", "RB"), lines["Fly"]);
        // Keys for the negative direction come first: A and Left steer to -1, D and Right to +1.
        Assert.Equal("A / Left / D / Right", lines["Steer"].Keys);
        // Help lines keep the order of binding, so the action added last is listed last.
        Assert.Equal("Fly", bindings.Describe()[^1].Action);
    }

    [Fact]
    public void The_held_left_mouse_button_is_touch_zero_through_its_phases()
    {
        using var rig = new Rig();
        var phases = new List<(TouchPhase, Vector2)>();
        void Record() { rig.Frame(); phases.AddRange(rig.Input.Touches.Select(t => (t.Phase, t.Position))); }

        rig.Source.PressPointer(new Vector2(10, 20)); Record();
        Record();
        rig.Source.MovePointer(new Vector2(15, 20)); Record();
        // Moving and releasing within one frame yields a single Ended entry at the new position,
        // with no Moved entry before it. The extra frame after it must add nothing.
        rig.Source.MovePointer(new Vector2(30, 40)).ReleasePointer(); Record();
        Record();

        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 20)),
            (TouchPhase.Stationary, new Vector2(10, 20)),
            (TouchPhase.Moved, new Vector2(15, 20)),
            (TouchPhase.Ended, new Vector2(30, 40)),
        }, phases);
    }

    [Fact]
    public void Typed_characters_and_the_back_key_last_one_frame()
    {
        using var rig = new Rig();
        rig.Source.Type("gg").Hold(Key.Escape);
        rig.Frame();
        Assert.Equal(("gg", true), (rig.Input.InputString, rig.Input.BackKeyDown));
        // Escape was never released, so the false on this second frame shows that BackKeyDown
        // reports the press and not the held state.
        rig.Frame();
        Assert.Equal(("", false), (rig.Input.InputString, rig.Input.BackKeyDown));
    }
}
