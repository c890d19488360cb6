using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// The player's camera settings on the car's two cameras: the chase camera's distance and height and
/// whether it keeps the ball in the picture, both cameras' field of view, and which of the two play
/// starts on. Changes made in the settings screen mid-play show at once.
/// </summary>
public sealed class CameraPrefs : Component
{
    public const string BallTag = "FootBall";

    public ChaseCamera? chase;
    public Camera? chaseView;
    public Camera? ballView;
    /// <summary>Off where the ball is not the point (the air practice's rings): the chase camera then follows the car alone.</summary>
    public bool framesBall = true;

    /// <summary>Frames between looks for the ball while there is none (a practice without one).</summary>
    private const int BallSearchFrames = 60;

    private Transform? ball;
    private int sinceSearch = BallSearchFrames;

    protected override void Start()
    {
        Apply();
        if (!PrefKeys.BallCameraAtStart.IsSet(Prefs) || ballView is null || chase is null) return;
        chase.GameObject.SetActive(false);
        ballView.GameObject.SetActive(true);
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var fov = PrefKeys.CameraFieldOfView.Get(Prefs);
        // The chase camera widens the player's view while walls box it in.
        if (chase is not null) chase.BaseFieldOfView = fov;
        if (chaseView is not null) chaseView.FieldOfView = fov + (chase?.FieldOfViewBoost ?? 0f);
        if (ballView is not null) ballView.FieldOfView = fov;
        if (chase is null) return;
        chase.Distance = PrefKeys.CameraDistance.Get(Prefs) / 10f;
        chase.Height = PrefKeys.CameraHeight.Get(Prefs) / 10f;
        if (framesBall && (ball is null || ball.GameObject.IsDestroyed) && ++sinceSearch >= BallSearchFrames)
        {
            sinceSearch = 0;
            ball = FindWithTag(BallTag)?.Transform;
        }
        chase.Focus = framesBall && PrefKeys.CameraFramesBall.IsSet(Prefs) ? ball : null;
    }
}
