using System.Numerics;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Replays;

/// <summary>A player who keeps changing their mind: throttle, steering, jumps, boost and a stick, by frame number.</summary>
internal sealed class DrivingPattern : IInputSource
{
    private int frame;

    public void Poll(InputFrame f)
    {
        frame++;
        f.GamepadConnected = true;
        f.PointerPresent = true;
        f.PointerPosition = new Vector2(400 + frame % 300, 300);
        f.SetKey(frame % 400 < 300 ? Key.W : Key.S);
        if (frame % 90 < 30) f.SetKey(Key.A);
        else if (frame % 90 > 60) f.SetKey(Key.D);
        if (frame % 150 < 3) f.SetKey(Key.Space);
        if (frame % 200 is > 50 and < 80) f.SetKey(Key.LeftShift);
        f.SetPadAxis(GamepadAxis.LeftX, MathF.Sin(frame * 0.05f));
    }
}
