using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Vehicle;

/// <summary>A HUD button's switch between the ball camera and the car's chase camera.</summary>
public sealed class CameraShift : Component
{
    public GameObject? ballCam;
    public GameObject? carCam;

    /// <summary>The ball camera, when on, gives way to the chase camera; else the chase camera to the ball camera.</summary>
    public void CameraShifting()
    {
        if (ballCam is { ActiveInHierarchy: true })
        {
            ballCam.SetActive(false);
            carCam?.SetActive(true);
        }
        else if (carCam is { ActiveInHierarchy: true })
        {
            carCam.SetActive(false);
            ballCam?.SetActive(true);
        }
    }
}
