/*
 * Gives the tween tests a running host whose time moves only when they ask for it. The constructor
 * starts the host with one box, tests create tweens through `Tweens`, and `Frames` or `Seconds`
 * advances them. Disposing the stage disposes the host.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Tests.Tween;

/// <summary>A host with one empty scene and an object "Box" at the origin, ticked at a fixed 1/60 s.</summary>
internal sealed class TweenStage : IDisposable
{
    public const int FramesPerSecond = 60;

    public TweenStage(ulong seed = 1)
    {
        Host = HostFixture.Start(scene => scene.CreateObject("Box"), new GameHostOptions { LogToConsole = false, Seed = seed });
        // The start callback has created the box by now, so the lookup finds it.
        Box = Scene.Find("Box")!;
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene!;
    public TweenManager Tweens => Scene.Tweens;
    public GameObject Box { get; }
    public Transform Transform => Box.Transform;

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Rounds to the nearest frame, as a cast alone would drop one whenever the product fell just
    /// short of a whole number.
    /// </summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * FramesPerSecond));

    public void Dispose() => Host.Dispose();

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value, which
        // keeps results within 0 to 180°. The cap at 1 stops rounding error from making `Acos`
        // return NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
