/*
 * Drives tween sequences through a `TweenStage` at 60 frames a second and checks what each part
 * has done at chosen moments. Appended parts follow one another, while joined and inserted ones
 * overlap them, and the sequence's duration covers the whole time line. The tests also pin down
 * how loops, callbacks, completion and a destroyed target behave. The last test lists the tweens
 * and calls a sequence rejects with an exception.
 */
using System.Numerics;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class SequenceTests
{
    [Fact]
    public void Goal_banner_scales_then_shakes_then_turns_twice_in_three_and_a_half_seconds()
    {
        using var stage = new TweenStage();
        var banner = stage.Transform;
        banner.LocalPosition = new Vector3(0f, 300f, 0f);
        var completions = 0;
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.Scale(banner, new Vector3(1.5f), 1f))
            .Append(stage.Tweens.ShakePosition(banner, 1f, 10f, 10, 90f, false, true))
            .Append(stage.Tweens.Rotate(banner, new Vector3(0f, 720f, 0f), 1.5f, RotateMode.LocalAxisAdd));
        sequence.OnComplete(() => completions++);
        // The parts run end to end: 1 s scale + 1 s shake + 1.5 s turn = 3.5 s.
        Assert.Equal(3.5f, sequence.Duration, 5);

        stage.Seconds(1);
        TweenStage.Near(new Vector3(1.5f), banner.LocalScale);
        TweenStage.Near(new Vector3(0f, 300f, 0f), banner.LocalPosition);

        // Half a second into the shake: the position is off its start, and the turn, which begins
        // at 2 s, has not touched the rotation.
        stage.Seconds(0.5);
        Assert.NotEqual(new Vector3(0f, 300f, 0f), banner.LocalPosition);
        Assert.Equal(Quaternion.Identity, banner.LocalRotation);

        stage.Seconds(0.5);
        TweenStage.Near(new Vector3(0f, 300f, 0f), banner.LocalPosition);
        var turned = 0f;
        var previous = banner.Rotation;
        // 89 of the turn's 90 frames. The last one is stepped separately below to show that
        // completion comes exactly with it and not a frame early.
        for (var i = 0; i < 89; i++)
        {
            stage.Frames(1);
            turned += TweenStage.AngleBetween(previous, banner.Rotation);
            previous = banner.Rotation;
        }
        Assert.Equal(0, completions);
        stage.Frames(1);
        turned += TweenStage.AngleBetween(previous, banner.Rotation);
        Assert.Equal(720f, turned, 0.5f);
        Assert.Equal(1, completions);
        Assert.False(sequence.IsActive);
        // Another second of frames must not fire the completion again.
        stage.Seconds(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Replay_caption_moves_while_a_scale_inserted_at_zero_shrinks_it()
    {
        using var stage = new TweenStage();
        var rect = stage.Box.AddComponent<RectTransform>();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.AnchorPos(rect, new Vector2(180f, 90f), 1.5f))
            .Insert(0f, stage.Tweens.Scale(stage.Transform, new Vector3(0.4f), 1f));
        // The inserted scale runs from 0 to 1 s, inside the 1.5 s move, so it adds nothing to the
        // duration.
        Assert.Equal(1.5f, sequence.Duration, 5);

        stage.Frames(1);
        Assert.True(stage.Transform.LocalScale.X < 1f && rect.AnchoredPosition.X > 0f);
        // Frame 60 in all: the 1 s scale has finished while the move is only two thirds through
        // its time.
        stage.Frames(59);
        TweenStage.Near(new Vector3(0.4f), stage.Transform.LocalScale);
        Assert.True(rect.AnchoredPosition.X < 180f);
        stage.Frames(30);
        Assert.Equal(new Vector2(180f, 90f), rect.AnchoredPosition);
    }

    [Fact]
    public void Append_join_intervals_and_callbacks_lay_out_one_time_line()
    {
        using var stage = new TweenStage();
        var a = stage.Scene.CreateObject("A").Transform;
        var b = stage.Scene.CreateObject("B").Transform;
        var c = stage.Scene.CreateObject("C").Transform;
        // Starts at -1, a frame number the host cannot report, so a callback that never ran fails
        // the check.
        var calledAt = -1;
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.MoveX(a, 1f, 1f))
            .Join(stage.Tweens.MoveX(b, 1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calledAt = stage.Host.Frames)
            .Append(stage.Tweens.MoveX(c, 10f, 1f).SetEase(Ease.Linear));
        // A's 1 s + 0.5 s interval + C's 1 s = 2.5 s. B is joined to A's start and ends at 0.5 s,
        // within A's time.
        Assert.Equal(2.5f, sequence.Duration, 5);

        stage.Seconds(0.5);
        Assert.Equal(1f, b.Position.X, 5);
        Assert.True(a.Position.X < 1f);
        stage.Seconds(0.7);
        c.Position = new Vector3(4f, 0f, 0f); // before C's turn: C must start from here
        stage.Seconds(0.8);
        // The callback sits after A and the interval, at 1.5 s, which is frame 90.
        Assert.Equal(90, calledAt);
        // C starts at 1.5 s and is halfway at 2 s. Reading its start then gives 4 + (10 - 4) / 2 =
        // 7; a start read when the sequence was built would give 5.
        Assert.Equal(7f, c.Position.X, 3);
        stage.Seconds(0.5);
        Assert.Equal(10f, c.Position.X, 5);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// One pass lasts 2 s, x first and then y. At 2.5 s a restart is 0.5 s into its second pass,
    /// with x at 0.5 and y rewound to 0. A yoyo is 0.5 s into the way back, so y has dropped to 0.5
    /// while x still stands at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5, 0.5f, 0f)]
    [InlineData(LoopType.Restart, 4.0, 1f, 1f)]
    [InlineData(LoopType.Yoyo, 2.5, 1f, 0.5f)]
    [InlineData(LoopType.Yoyo, 3.5, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 4.0, 0f, 0f)]
    public void Looping_sequences_rewind_or_play_back_every_tween_in_them(LoopType type, double seconds, float x, float y)
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        stage.Tweens.Sequence()
            .Append(stage.Tweens.MoveX(t, 1f, 1f).SetEase(Ease.Linear))
            .Append(stage.Tweens.MoveY(t, 1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        stage.Seconds(seconds);
        TweenStage.Near(new Vector3(x, y, 0f), t.Position);
    }

    [Fact]
    public void Callbacks_fire_once_each_loop()
    {
        using var stage = new TweenStage();
        var calls = 0;
        // The callback is at the end of a 1 s pass, so it is due at 1, 2 and 3 s; the 5 s run
        // leaves room for an unwanted fourth call to show.
        stage.Tweens.Sequence().AppendInterval(1f).AppendCallback(() => calls++).SetLoops(3);
        stage.Seconds(5);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_destroyed_target_drops_only_its_own_part_of_a_sequence()
    {
        using var stage = new TweenStage();
        var other = stage.Scene.CreateObject("Other").Transform;
        var completed = false;
        stage.Tweens.Sequence()
            .Append(stage.Tweens.MoveX(stage.Transform, 1f, 1f))
            .Join(stage.Tweens.MoveX(other, 1f, 1f))
            .OnComplete(() => completed = true);
        stage.Frames(10);
        // Only the first move loses its target. The joined one must still reach 1, and the
        // sequence must still complete.
        stage.Scene.Destroy(stage.Box);
        stage.Seconds(1);
        Assert.Equal(1f, other.Position.X, 5);
        Assert.True(completed);
    }

    [Fact]
    public void Misplaced_tweens_are_refused()
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        var inOne = stage.Tweens.MoveX(t, 1f, 1f);
        stage.Tweens.Sequence().Append(inOne);
        // A tween belongs to one sequence at most.
        Assert.Throws<InvalidOperationException>(() => stage.Tweens.Sequence().Append(inOne));
        // An endless tween has no end, so nothing could be placed after it and the sequence would
        // have no duration.
        Assert.Throws<InvalidOperationException>(() => stage.Tweens.Sequence().Append(stage.Tweens.MoveX(t, 1f, 1f).SetLoops(-1)));

        var playing = stage.Tweens.MoveX(t, 1f, 1f);
        var started = stage.Tweens.Sequence().Append(stage.Tweens.MoveY(t, 1f, 1f));
        // One frame is enough to start both the lone tween and the sequence. After that the tween
        // can no longer be put into a sequence, and the sequence's time line can no longer grow.
        stage.Frames(1);
        Assert.Throws<InvalidOperationException>(() => stage.Tweens.Sequence().Append(playing));
        Assert.Throws<InvalidOperationException>(() => started.Append(stage.Tweens.MoveZ(t, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => started.AppendInterval(1f));
    }
}
