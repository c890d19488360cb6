using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Lets the keyboard and the pad's left stick work the air-steering stick: the steering axis moves it
/// sideways (yaw), the throttle axis up and down (pitch). It feeds the stick whether or not the stick
/// is shown, because the air control reads it whenever the car's first wheel is off the ground: after
/// a plain jump too, not only once the fly button has brought the stick up. A touch on the stick is
/// left alone; letting go of the keys puts the stick back in the centre, which ends the turn.
/// </summary>
public sealed class StickKeys : Component
{
    public Joystick? joystick;

    private bool driving;

    protected override void Update()
    {
        if (joystick is null || joystick.IsDestroyed || joystick.IsPressed) { driving = false; return; }
        var input = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        if (input != Vector2.Zero)
        {
            joystick.InputVector = input;
            driving = true;
        }
        else if (driving)
        {
            joystick.InputVector = Vector2.Zero;
            driving = false;
        }
    }
}
