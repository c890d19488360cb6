/*
 * Feeds scripted keys, buttons and axes to InputManager and checks its roll, throttle and smoothed
 * steering values. The input is set first and a frame is run before reading. GetValue differs from
 * the other readers in that each call advances stored state, so the number of calls matters.
 */
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class InputReaderTests
{
    private static (CarFixture Fixture, InputManager Reader) Reader(Action<InputManager>? configure = null)
    {
        var f = CarFixture.Start(scene => scene.CreateObject("Input").AddComponent<InputManager>(m => configure?.Invoke(m)));
        return (f, f.Find<InputManager>());
    }

    /// <summary>
    /// Minus one wins even across devices: Q on the keyboard with B on the pad still gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.E }, new GamepadButton[0], -1f)]
    [InlineData(new[] { Key.Q }, new GamepadButton[0], 1f)]
    [InlineData(new[] { Key.E, Key.Q }, new GamepadButton[0], -1f)]
    [InlineData(new Key[0], new[] { GamepadButton.B }, -1f)]
    [InlineData(new Key[0], new[] { GamepadButton.Y }, 1f)]
    [InlineData(new[] { Key.Q }, new[] { GamepadButton.B }, -1f)]
    [InlineData(new Key[0], new GamepadButton[0], 0f)]
    public void Roll_input_reads_E_or_B_as_minus_one_before_Q_or_Y_as_plus_one(Key[] keys, GamepadButton[] buttons, float roll)
    {
        var (f, reader) = Reader();
        // The fixture is held only so that it is disposed when the test ends.
        using var _ = f;
        f.Input.Hold(keys).Hold(buttons);
        f.Frames(1);
        Assert.Equal(roll, reader.GetRollInput());
    }

    /// <summary>"LT" is read from a full-range stick axis here, so that it can read either way.</summary>
    [Theory]
    [InlineData(0.3f, 0.8f, 0f, 0.8f)]
    [InlineData(0.9f, 0.2f, 0f, 0.9f)]
    [InlineData(-0.4f, 0f, -0.9f, -0.9f)]
    [InlineData(-0.4f, 0f, 0f, -0.4f)]
    [InlineData(0f, 0f, -0.5f, -0.5f)]      // the left trigger brakes only when it reads negative
    [InlineData(0f, 0f, 0.5f, 0f)]
    [InlineData(0.2f, 0f, -0.9f, 0.2f)]     // going forward wins
    public void Throttle_takes_the_stronger_of_the_stick_and_a_trigger_in_the_stick_direction(float vertical, float rt, float lt, float throttle)
    {
        var (f, reader) = Reader();
        using var _ = f;
        // The existing bindings are removed first, so that only the right stick axis drives LT.
        f.Engine.Input.Bindings["LT"].ClearBindings();
        f.Engine.Input.Bindings["LT"].AddPadAxis(GamepadAxis.RightX);
        f.Input.SetAxis(GamepadAxis.LeftY, vertical).SetAxis(GamepadAxis.RightTrigger, rt).SetAxis(GamepadAxis.RightX, lt);
        f.Frames(1);
        Assert.Equal(throttle, reader.GetThrottle(), 4);
        // None of the throttle axes may leak into steering.
        Assert.Equal(0f, reader.GetSteerInput());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_smoothed_value_creeps_a_25th_of_the_step_per_call_from_the_curve_output_either_way(float axis)
    {
        // The curve doubles its input, which makes it visible whether the raw or the curved value
        // is stored.
        var (f, reader) = Reader(m => m.sensitivityCurve = new Curve().AddKey(0f, 0f).AddKey(1f, 2f));
        using var _ = f;
        f.Input.SetAxis(GamepadAxis.LeftX, axis);
        f.Frames(1);
        var step = f.Engine.Clock.FixedDeltaTime / 25f;
        Assert.Equal(axis * 2f * step, reader.GetValue(), 6);
        // The first call stores curve(step) = 2 steps. The second adds a step to that and returns
        // curve(3 steps) = 6 steps, so the curve's output is fed back in.
        Assert.Equal(axis * 2f * (2f * step + step), reader.GetValue(), 6);
        // The stored value stays positive for both directions; the axis sign is applied only to
        // the result.
        Assert.Equal(6f * step, reader._currentHorizontalInput, 6);
    }
}
