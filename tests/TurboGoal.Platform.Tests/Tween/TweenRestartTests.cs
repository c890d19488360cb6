/*
 * Checks that a tween or sequence which has finished or been killed can be restarted and then
 * plays through again. Each test makes its own TweenStage, puts tweens on that stage's transform
 * and moves time forward with Seconds, so the stepped time must exceed the summed durations before
 * an end state is checked. The last test also measures memory, and for that it needs one uncounted
 * replay first.
 */
using System.Numerics;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Tests.Tween;

[Collection(AllocationCollection.Name)]
public sealed class TweenRestartTests
{
    [Fact]
    public void A_finished_sequence_restarted_plays_again_from_where_its_target_stands_now()
    {
        using var stage = new TweenStage();
        var box = stage.Transform;
        var calls = 0;
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.Scale(box, new Vector3(2f), 1f))
            .AppendCallback(() => calls++)
            .Append(stage.Tweens.MoveX(box, 10f, 1f));
        // The tweens take 1 s each and the callback adds no time, so 2.1 s ends the sequence with
        // 0.1 s to spare.
        stage.Seconds(2.1);
        Assert.False(sequence.IsActive);
        TweenStage.Near(new Vector3(10f, 0f, 0f), box.LocalPosition);

        // Both values are moved off their end state, so the replay has something to change in each
        // part.
        box.LocalScale = Vector3.One;
        box.LocalPosition = new Vector3(4f, 0f, 0f);
        stage.Tweens.Restart(sequence);
        Assert.True(sequence.IsActive);
        stage.Seconds(1.5);
        // Half way along the move, from where the box now stood.
        TweenStage.Near(new Vector3(2f), box.LocalScale);
        // At 1.5 s the move from 4 to 10 is 0.5 s in; the wide range avoids tying the test to one
        // ease.
        Assert.InRange(box.LocalPosition.X, 4.1f, 9.9f);
        Assert.Equal(2, calls);
        stage.Seconds(0.6);
        TweenStage.Near(new Vector3(10f, 0f, 0f), box.LocalPosition);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_killed_tween_restarts_and_a_placed_one_only_restarts_with_its_sequence()
    {
        using var stage = new TweenStage();
        var move = stage.Tweens.MoveX(stage.Transform, 6f, 1f);
        move.Kill();
        stage.Seconds(0.5);
        Assert.Equal(0f, stage.Transform.LocalPosition.X);

        stage.Tweens.Restart(move);
        stage.Seconds(1.1);
        Assert.Equal(6f, stage.Transform.LocalPosition.X, 3);

        var placed = stage.Tweens.Scale(stage.Transform, 2f, 1f);
        stage.Tweens.Sequence().Append(placed);
        // Append hands the tween over to the sequence, so restarting it alone is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => stage.Tweens.Restart(placed));
    }

    [Fact]
    public void Replaying_a_kept_banner_of_scale_shake_and_turn_makes_no_garbage()
    {
        using var stage = new TweenStage();
        var banner = stage.Transform;
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Tweens.Scale(banner, new Vector3(1.5f), 1f))
            .Append(stage.Tweens.ShakePosition(banner, 1f, 10f, 10, 90f, false, true))
            .Append(stage.Tweens.Rotate(banner, new Vector3(0f, 720f, 0f), 1.5f, RotateMode.LocalAxisAdd));
        // The parts last 1 + 1 + 1.5 = 3.5 s, so a 4 s run reaches the end before the next
        // Restart.
        stage.Seconds(4);
        // One replay before counting, so the first call of each replay path in a full run is not charged to it.
        stage.Tweens.Restart(sequence);
        stage.Seconds(4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            banner.LocalScale = Vector3.Zero;
            stage.Tweens.Restart(sequence);
            stage.Seconds(4);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        TweenStage.Near(new Vector3(1.5f), banner.LocalScale);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }
}
