/*
 * Covers three small scripts, each alone in its own scene: the switch between two cameras, the
 * zoom on a held key and a keyboard test drive. Held keys stay down until released, so later steps
 * in a test build on earlier ones.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class CameraScriptTests
{
    /// <summary>
    /// An active ball camera always gives way to the car camera, even if both were on. The ball
    /// camera returns only when the car camera was on alone, and with both off nothing changes.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Camera_shift_swaps_the_ball_camera_for_the_chase_camera_and_back(bool ballOn, bool carOn, bool ballAfter, bool carAfter)
    {
        using var f = CarFixture.Start(scene =>
        {
            var ball = scene.CreateObject("Ball Cam");
            var car = scene.CreateObject("Car Cam");
            ball.SetActive(ballOn);
            car.SetActive(carOn);
            scene.CreateObject("Shift").AddComponent<CameraShift>(s => { s.ballCam = ball; s.carCam = car; });
        });
        var shift = f.Find<CameraShift>();
        shift.CameraShifting();
        Assert.Equal((ballAfter, carAfter), (shift.ballCam!.ActiveSelf, shift.carCam!.ActiveSelf));
    }

    [Fact]
    public void Zoom_narrows_the_view_while_Z_is_held_and_eases_back_at_three_times_the_frame_time()
    {
        using var f = CarFixture.Start(scene => scene.CreateObject("Camera").AddComponent<Camera>(c => c.FieldOfView = 45f).GameObject.AddComponent<CameraZoom>());
        var camera = f.Find<Camera>();
        f.Input.Hold(Key.Z);
        // Long enough for the easing to settle at 30.
        f.Seconds(5f);
        Assert.Equal(30f, camera.FieldOfView, 2);
        f.Input.Release(Key.Z);
        f.Frames(1);
        // One frame closes 3 × 0.02 = 6% of the 15 degree gap, giving 30.9.
        Assert.Equal(30f + 15f * 3f * CarFixture.Step, camera.FieldOfView, 3);
    }

    [Fact]
    public void The_test_drive_moves_back_on_W_forward_on_S_and_both_cancel()
    {
        using var f = CarFixture.Start(scene => scene.CreateObject("Test Car").AddComponent<CarController>());
        var drive = f.Find<CarController>();
        f.Input.Hold(Key.W);
        f.Frames(10);
        CarFixture.AssertNear(new Vector3(0f, 0f, -1f), drive.Transform.Position);
        // W is still held, so the two keys cancel and the position stays.
        f.Input.Hold(Key.S);
        f.Frames(10);
        CarFixture.AssertNear(new Vector3(0f, 0f, -1f), drive.Transform.Position);
        f.Input.Release(Key.W, Key.S).Hold(Key.D);
        f.Frames(10);
        // Ten frames are 0.2 s, so one degree means a turn rate of 5 degrees a second.
        Assert.Equal(1f, drive.Transform.EulerAngles.Y, 3);
    }
}
