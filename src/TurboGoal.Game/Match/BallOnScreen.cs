using System.Runtime.CompilerServices;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Match;

/// <summary>
/// How much of the play the player sees the ball: the share of play time (the clock running, no
/// replay, no result) in which the ball's centre lies inside the view of the camera that draws, and the
/// longest stretch without it. Works from the camera's frustum alone, so it runs headless too.
/// </summary>
public sealed class BallOnScreen : Component
{
    public const string ShareKey = "ballOnScreenShare";
    public const string LongestOffKey = "longestBallOffScreenSeconds";
    public const string CarShareKey = "carOnScreenShare";


    public IDictionary<string, object>? report;
    public GameManager? manager;
    public Football? football;
    public Transform? ball;
    /// <summary>The player's car, whose share is kept too: a view that shows the ball but loses the car is no better.</summary>
    public Transform? car;

    public double PlaySeconds { get; private set; }
    public double OnScreenSeconds { get; private set; }
    public double LongestOffSeconds { get; private set; }
    public double CarOnScreenSeconds { get; private set; }

    /// <summary>The share so far; 1 before any play.</summary>
    public double Share => PlaySeconds > 0 ? OnScreenSeconds / PlaySeconds : 1;

    private double offFor;
    private bool reportedResult;
    private double reportedShare = -1, reportedCarShare = -1, reportedLongest;
    private readonly object?[] boxes = new object?[3];

    /// <summary>Whether a point lies inside the camera's view: in front of the near plane and within the picture's edges.</summary>
    public static bool InView(Camera camera, System.Numerics.Vector3 point)
    {
        var v = camera.WorldToViewportPoint(point);
        return v.Z > camera.NearClipPlane && v.Z < camera.FarClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    protected override void LateUpdate()
    {
        if (manager is null || ball is null || ball.GameObject.IsDestroyed) return;
        var playing = manager.time is { State: TimerState.Counting } && !manager.gamewin && football is not { replay: true };
        if (playing)
        {
            var dt = Time.DeltaTime;
            PlaySeconds += dt;
            var camera = Camera.FindDrawing(Scene);
            if (camera is not null && car is not null && !car.GameObject.IsDestroyed && InView(camera, car.Position)) CarOnScreenSeconds += dt;
            if (camera is not null && InView(camera, ball.Position))
            {
                OnScreenSeconds += dt;
                offFor = 0;
            }
            else
            {
                offFor += dt;
                LongestOffSeconds = Math.Max(LongestOffSeconds, offFor);
            }
        }
        if (report is null || reportedResult) return;
        // Written when a figure moves by a hundredth (or half a second) and once at the result: boxed
        // every frame, the figures alone would be most of a match's garbage.
        var carShare = PlaySeconds > 0 ? CarOnScreenSeconds / PlaySeconds : 1;
        var final = manager.gamewin;
        if (!final && Math.Abs(Share - reportedShare) < 0.01 && Math.Abs(carShare - reportedCarShare) < 0.01
            && LongestOffSeconds - reportedLongest < 0.5) return;
        reportedResult = final;
        reportedShare = Share;
        reportedCarShare = carShare;
        reportedLongest = LongestOffSeconds;
        Put(0, ShareKey, Math.Round(Share, 3));
        Put(1, LongestOffKey, Math.Round(LongestOffSeconds, 1));
        Put(2, CarShareKey, Math.Round(carShare, 3));
    }

    // One box per figure, written in place after the first time.
    private void Put(int slot, string key, double value)
    {
        if (boxes[slot] is null) report![key] = boxes[slot] = value;
        else Unsafe.Unbox<double>(boxes[slot]!) = value;
    }
}
