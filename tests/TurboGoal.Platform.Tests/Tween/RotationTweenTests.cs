/*
 * Checks rotation tweens by stepping a `TweenStage` frame by frame and comparing orientations as
 * angles. A whole turn ends on the orientation it began with, so the tests either add up the turn
 * of each frame or look at a point partway through. They also cover the order of multiplication
 * for local and world axes, turning shared with another script, and a world target under a rotated
 * parent.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class RotationTweenTests
{
    /// <summary>
    /// A start that is off every axis; from the identity, local and world turns would give the same
    /// result and the tests could not tell them apart.
    /// </summary>
    private static readonly Quaternion Tilted = EulerAngles.ToQuaternion(new Vector3(20f, 90f, 10f));

    /// <summary>Turns the object a degree a frame about world y, as a rigid body or another script would.</summary>
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(Vector3.UnitY, 1f, Space.World);
    }

    [Theory]
    [InlineData(RotateMode.LocalAxisAdd, 0f, 720f, 0f, 1.5f, Ease.OutQuad, 720f)]
    [InlineData(RotateMode.LocalAxisAdd, -360f, 0f, 0f, 1.2f, Ease.OutQuad, 360f)]
    [InlineData(RotateMode.WorldAxisAdd, 0f, 0f, 360f, 1f, Ease.InOutSine, 360f)]
    public void Whole_turns_really_turn_and_end_where_they_started(RotateMode mode, float x, float y, float z, float duration, Ease ease, float expectedTurn)
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        t.Rotation = Tilted;
        stage.Tweens.Rotate(t, new Vector3(x, y, z), duration, mode).SetEase(ease);

        // Comparing only start and end would give 0° for a 720° turn, so the angle covered in each
        // frame is summed. `AngleBetween` folds at 180°, which the steps stay well below: 720° in
        // 90 frames with out-quad starts at about 16° a frame.
        var turned = 0f;
        var previous = t.Rotation;
        for (var i = 0; i < (int)MathF.Round(duration * 60f); i++)
        {
            stage.Frames(1);
            turned += TweenStage.AngleBetween(previous, t.Rotation);
            previous = t.Rotation;
        }
        Assert.Equal(expectedTurn, turned, 0.5f);
        Assert.True(TweenStage.AngleBetween(Tilted, t.Rotation) < 0.05f);
    }

    [Theory]
    [InlineData(RotateMode.LocalAxisAdd)]
    [InlineData(RotateMode.WorldAxisAdd)]
    public void Add_modes_turn_about_local_or_world_axes(RotateMode mode)
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        t.Rotation = Tilted;
        stage.Tweens.Rotate(t, new Vector3(-360f, 0f, 0f), 1.2f, mode);
        stage.Seconds(0.6); // out-quad: three quarters of the way, -270°

        var turn = EulerAngles.ToQuaternion(new Vector3(-270f, 0f, 0f));
        // Multiplying on the right applies the turn in the object's own axes, on the left in world
        // axes.
        var expected = mode == RotateMode.LocalAxisAdd ? Tilted * turn : turn * Tilted;
        Assert.True(TweenStage.AngleBetween(expected, t.Rotation) < 0.05f);
    }

    [Fact]
    public void A_flip_keeps_what_something_else_turned_meanwhile()
    {
        using var stage = new TweenStage();
        stage.Box.AddComponent<Spinner>();
        stage.Tweens.Rotate(stage.Transform, new Vector3(-360f, 0f, 0f), 1.2f, RotateMode.LocalAxisAdd);
        // 72 frames are the full 1.2 s, so the flip has come round to nothing and only the
        // spinner's 72 steps of 1° remain. A tween that wrote absolute rotations would wipe those
        // out.
        stage.Frames(72);

        var spunOnly = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 72f * MathF.PI / 180f);
        Assert.True(TweenStage.AngleBetween(spunOnly, stage.Transform.Rotation) < 0.05f);
    }

    [Fact]
    public void Fast_goes_to_a_world_rotation_the_short_way()
    {
        using var stage = new TweenStage();
        var parent = stage.Scene.CreateObject("Parent");
        parent.Transform.Rotation = Tilted;
        // The box takes on the parent's tilt, so a target mistaken for a local rotation would end
        // up somewhere else.
        stage.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var target = new Vector3(0f, 270f, 0f);
        stage.Tweens.Rotate(stage.Transform, target, 1f);

        stage.Seconds(1);
        Assert.True(TweenStage.AngleBetween(EulerAngles.ToQuaternion(target), stage.Transform.Rotation) < 0.05f);
    }
}
