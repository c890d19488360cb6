using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>
/// The player's air control as the match, free play and the practices use it: the object tagged
/// "BoostScript" with its boost and fly sounds, the air control on the chase camera, and the switch
/// between the chase and ball cameras.
/// </summary>
public sealed record AirControlRig(GameObject Root, CubeAirControl Air, CameraShift Shift)
{
    public static AirControlRig Build(Scene scene, ChaseCamera chase, GameObject ballView)
    {
        var root = scene.CreateObject("Air Control");
        root.Tag = Tags.BoostScript;
        var nos = root.CreateChild("Boost Sound").AddComponent<AudioSource>(s => { s.Clip = SoundBank.Get(SoundNames.Boost); s.Loop = true; });
        var fly = root.CreateChild("Fly Sound").AddComponent<AudioSource>(s => { s.Clip = SoundBank.Get(SoundNames.Fly); s.Loop = true; });
        var air = root.AddComponent<CubeAirControl>(a =>
        {
            a.jumpForce = PlayPhysics.JumpForce;
            a.chaseCamera = chase;
            a.nosSound = nos;
            a.airSound = fly;
        });
        var shift = root.AddComponent<CameraShift>(s => { s.ballCam = ballView; s.carCam = chase.GameObject; });
        return new AirControlRig(root, air, shift);
    }

    /// <summary>The HUD's boost and fly meters and stick drive this air control, and its touch buttons the car.</summary>
    public void ConnectHud(Image boostFill, Image flyFill, Joystick stick, Image[] touchControls)
    {
        Air.boostFill = boostFill;
        Air.flyFill = flyFill;
        Air.joystick = stick;
        Root.AddComponent<ButtonControls>(b =>
        {
            b.touchControls = touchControls;
            b.joystick = stick;
            b.aircontrols = Air;
        });
    }

    /// <summary>The stadium's full and small boost pads fill this air control's meter.</summary>
    public void FeedFromPads(StadiumBuild stadium)
    {
        foreach (var pad in stadium.FullPads) pad.AddComponent<NosPick>(p => p.controller = Air);
        foreach (var pad in stadium.SmallPads) pad.AddComponent<NosPickup>(p => p.controls = Air);
    }
}
