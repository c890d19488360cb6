/*
 * Exercises the life of a single tween on a `TweenStage`: when its start value is read, how delay,
 * loops, time scale, pause and kill affect its progress, and when completion fires. Tweens are
 * created through `stage.Tweens` and move only as frames are stepped, so each test sets up, steps
 * and then inspects the target and the tween's state. Most waits are whole numbers of 1/60 s
 * frames, which makes the expected values simple fractions. The `TweenBase` alias is there because
 * `Tween` alone names the enclosing namespace here.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;
using TweenBase = TurboGoal.Platform.Tween.Tween;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class TweenPlaybackTests
{
    /// <summary>
    /// Each name must have a case in `StartOneSecond`, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "Move", "MoveLocal", "MoveY", "MoveLocalZ", "Scale", "ScaleUniform", "AnchorPos", "Value", "SliderValue",
    };

    /// <summary>Starts a 1 s tween of the given kind and returns how far it has gone: 0 at the start value, 1 at the end.</summary>
    private static (TweenBase Tween, Func<float> Progress) StartOneSecond(TweenStage stage, string kind)
    {
        var t = stage.Transform;
        // The offset parent makes local and world coordinates differ, so a tween that writes the
        // wrong one shows a wrong progress.
        var parent = stage.Scene.CreateObject("Parent", new Vector3(10f, 5f, -3f));
        // Each case covers a distance of 8 units and returns a function that reads the target
        // afresh on every call, so all kinds can share one set of expected numbers.
        switch (kind)
        {
            case "Move":
                return (stage.Tweens.Move(t, new Vector3(4f, -2f, 8f), 1f), () => t.Position.Z / 8f);
            case "MoveLocal":
                t.SetParent(parent.Transform, worldPositionStays: false);
                return (stage.Tweens.MoveLocal(t, new Vector3(0f, 0f, 8f), 1f), () => t.LocalPosition.Z / 8f);
            case "MoveY":
                t.SetParent(parent.Transform, worldPositionStays: false);
                // A world target: the box takes the parent's height of 5, and from there to 13 is
                // 8 units.
                return (stage.Tweens.MoveY(t, 13f, 1f), () => (t.Position.Y - 5f) / 8f);
            case "MoveLocalZ":
                t.SetParent(parent.Transform, worldPositionStays: false);
                return (stage.Tweens.MoveLocalZ(t, 8f, 1f), () => t.LocalPosition.Z / 8f);
            case "Scale":
                // Scale starts at 1 and not 0, so the 8 units run from 1 to 9.
                return (stage.Tweens.Scale(t, new Vector3(1f, 1f, 9f), 1f), () => (t.LocalScale.Z - 1f) / 8f);
            case "ScaleUniform":
                return (stage.Tweens.Scale(t, 9f, 1f), () => (t.LocalScale.X - 1f) / 8f);
            case "AnchorPos":
                var rect = stage.Box.AddComponent<RectTransform>();
                return (stage.Tweens.AnchorPos(rect, new Vector2(0f, 8f), 1f), () => rect.AnchoredPosition.Y / 8f);
            case "Value":
                // The getter, the setter and the progress function share this captured variable,
                // which stands in for a target object.
                var value = 0f;
                return (stage.Tweens.Value(() => value, v => value = v, 8f, 1f), () => value / 8f);
            case "SliderValue":
                // The maximum is raised so that the end value of 8 lies within the slider's range.
                var slider = stage.Box.AddComponent<Slider>(s => s.MaxValue = 8f);
                return (stage.Tweens.SliderValue(slider, 8f, 1f), () => slider.Value / 8f);
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_one_second_tween_eases_out_and_lands_on_its_end_value_at_one_second(string kind)
    {
        using var stage = new TweenStage();
        var (tween, progress) = StartOneSecond(stage, kind);
        var completions = 0;
        tween.OnComplete(() => completions++);

        stage.Frames(30);
        // No ease is set, so this also pins the default: out-quad at half time is 1 - 0.5 * 0.5 =
        // 0.75.
        Assert.Equal(0.75f, progress(), 3);
        // Frame 59, one short of the end: the tween must still be active and must not have
        // completed.
        stage.Frames(29);
        Assert.True(progress() < 1f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        stage.Frames(1);
        Assert.Equal(1f, progress(), 5);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);

        // A finished tween has to leave the manager and stay silent, however long the host keeps
        // running.
        stage.Frames(60);
        Assert.Equal(1, completions);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_first_plays_and_after_its_delay()
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        stage.Tweens.MoveX(t, 10f, 1f).SetEase(Ease.Linear);
        t.Position = new Vector3(6f, 0f, 0f); // after creation, before the first frame
        stage.Frames(30);
        // Halfway from 6 to 10 is 8; a start read at creation, when x was 0, would give 5.
        Assert.Equal(8f, t.Position.X, 3);

        var other = stage.Scene.CreateObject("Other").Transform;
        var delayed = stage.Tweens.MoveX(other, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        stage.Frames(15);
        other.Position = new Vector3(2f, 0f, 0f); // during the delay
        // Frame 60 since creation: 30 frames of delay and 30 of play. From the 2 set during the
        // delay, halfway to 10 is 6.
        stage.Frames(15 + 30);
        Assert.Equal(6f, other.Position.X, 3);
        // `Elapsed` counts playing time only and leaves the delay out.
        Assert.Equal(0.5f, delayed.Elapsed, 3);
    }

    [Fact]
    public void One_axis_moves_leave_the_other_axes_to_whoever_else_drives_them()
    {
        using var stage = new TweenStage();
        var t = stage.Transform;
        // Both tweens write the same transform in the same frames. If either wrote the whole
        // vector from its own start, it would undo the other's axis.
        stage.Tweens.MoveX(t, 3f, 1f);
        stage.Tweens.MoveY(t, 4f, 2f);
        stage.Seconds(2);
        TweenStage.Near(new Vector3(3f, 4f, 0f), t.Position);
    }

    /// <summary>
    /// With a linear ease, x equals the time within the loop on a forward pass and 1 minus that
    /// time on a backward one: at 1.25 s a yoyo stands at 0.75, at 2.25 s a restart at 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.5, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.25, 0.75f)]
    [InlineData(LoopType.Restart, 2.25, 0.25f)]
    public void Loops_replay_the_tween_from_the_start_or_back_again(LoopType type, double seconds, float expected)
    {
        using var stage = new TweenStage();
        stage.Tweens.MoveX(stage.Transform, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        stage.Seconds(seconds);
        Assert.Equal(expected, stage.Transform.Position.X, 3);
    }

    /// <summary>
    /// A yoyo with an even number of loops ends on a backward pass and so finishes at its start
    /// value, 0; with an odd number it finishes at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    public void Counted_loops_complete_once_after_every_loop_has_played(LoopType type, int loops, float endValue)
    {
        using var stage = new TweenStage();
        var completions = 0;
        var tween = stage.Tweens.MoveX(stage.Transform, 1f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        // Stops one frame before the last loop ends, to catch a completion fired early or once per
        // loop.
        stage.Frames(loops * 60 - 1);
        Assert.Equal(0, completions);
        stage.Frames(1);
        Assert.Equal(endValue, stage.Transform.Position.X, 5);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_still_swings_end_to_end_after_ten_seconds_and_never_completes()
    {
        using var stage = new TweenStage();
        var completed = false;
        var tween = stage.Tweens.Scale(stage.Transform, 1.3f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        stage.Seconds(10);
        var seen = new List<float>();
        // 120 frames are one full swing there and back, so both ends must turn up among the
        // samples. A linear step is 0.3 / 60 = 0.005, well within the 0.01 margins below.
        for (var i = 0; i < 120; i++)
        {
            stage.Frames(1);
            seen.Add(stage.Transform.LocalScale.X);
        }
        Assert.InRange(seen.Min(), 1f, 1.01f);
        Assert.InRange(seen.Max(), 1.29f, 1.3f);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        // Elapsed time adds up across loops: 10 s + 2 s of samples.
        Assert.Equal(12f, tween.Elapsed, 3);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var stage = new TweenStage();
        var scaled = stage.Scene.CreateObject("Scaled").Transform;
        var unscaled = stage.Scene.CreateObject("Unscaled").Transform;
        stage.Tweens.MoveX(scaled, 1f, 1f).SetEase(Ease.Linear);
        // `SetUpdate(true)` puts this tween on unscaled time.
        stage.Tweens.MoveX(unscaled, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        stage.Frames(15);
        stage.Host.Engine.Clock.TimeScale = 0f;
        // The scaled tween stays at 15 of 60 frames, 0.25, while the unscaled one goes on to 45 of
        // 60, 0.75.
        stage.Frames(30);
        Assert.Equal(0.25f, scaled.Position.X, 3);
        Assert.Equal(0.75f, unscaled.Position.X, 3);

        stage.Host.Engine.Clock.TimeScale = 1f;
        // The 45 frames still owed to the scaled tween finish it exactly, which shows that the
        // freeze cost it no progress.
        stage.Frames(45);
        Assert.Equal(1f, scaled.Position.X, 5);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_carries_on_from_there()
    {
        using var stage = new TweenStage();
        var tween = stage.Tweens.MoveX(stage.Transform, 1f, 1f).SetEase(Ease.Linear);
        stage.Frames(30);
        tween.Pause();
        // 30 paused frames must count for nothing; the 30 after `Play` are then just the second
        // half.
        stage.Frames(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.5f, stage.Transform.Position.X, 3);
        tween.Play();
        stage.Frames(30);
        Assert.Equal(1f, stage.Transform.Position.X, 5);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A plain kill leaves x at the halfway 0.5 and skips the completion callback; a completing
    /// kill moves x to the end and fires it once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_a_tween_where_it_is_or_completes_it_when_asked(bool complete, float expectedX, int expectedCompletions)
    {
        using var stage = new TweenStage();
        var completions = 0;
        var tween = stage.Tweens.MoveX(stage.Transform, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        stage.Frames(30);
        tween.Kill(complete);
        stage.Frames(60);
        Assert.Equal(expectedX, stage.Transform.Position.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Destroying_the_target_drops_its_tweens_silently()
    {
        using var stage = new TweenStage();
        var slider = stage.Box.AddComponent<Slider>();
        var completions = 0;
        stage.Tweens.SliderValue(slider, 1f, 1f).OnComplete(() => completions++);
        stage.Tweens.Move(stage.Transform, Vector3.One, 1f).OnComplete(() => completions++);
        // Tied to no object and writing nowhere, this tween shows that the manager keeps running
        // the rest after the box is gone.
        var survivor = stage.Tweens.Value(() => 0f, _ => { }, 1f, 1f);
        stage.Frames(10);

        stage.Scene.Destroy(stage.Box);
        stage.Frames(60);
        Assert.Equal(0, completions);
        Assert.True(survivor.IsComplete);
    }

    [Fact]
    public void A_destroyed_label_or_slider_alone_drops_its_tween()
    {
        using var stage = new TweenStage();
        var slider = stage.Box.AddComponent<Slider>();
        var tween = stage.Tweens.SliderValue(slider, 1f, 1f);
        stage.Frames(10);
        // Only the component is destroyed while its object lives on, so the tween has to watch the
        // slider itself.
        stage.Scene.Destroy(slider);
        stage.Frames(10);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }

    [Fact]
    public void KillTarget_kills_the_tweens_of_the_object_and_of_its_components_only()
    {
        using var stage = new TweenStage();
        var label = stage.Box.AddComponent<Text>();
        var other = stage.Scene.CreateObject("Other");
        var onBox = stage.Tweens.Text(label, "Hello", 1f);
        var alsoOnBox = stage.Tweens.Scale(stage.Transform, 2f, 1f);
        // A value tween works through delegates and knows no object; `SetTarget` is what lets
        // `KillTarget` find it.
        var value = stage.Tweens.Value(() => 0f, _ => { }, 1f, 1f).SetTarget(stage.Box);
        var onOther = stage.Tweens.Scale(other.Transform, 2f, 1f);

        // The box is passed, yet the first tween targets its label and the second its transform,
        // so the match has to reach from the object to its components.
        stage.Tweens.KillTarget(stage.Box);
        stage.Frames(1);
        Assert.True(onBox.IsKilled && alsoOnBox.IsKilled && value.IsKilled);
        Assert.True(onOther.IsPlaying);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_value_in_its_first_frame()
    {
        using var stage = new TweenStage();
        var completions = 0;
        // With a duration of 0 there is no time to divide progress by, yet the tween must still
        // apply its end value and complete once.
        stage.Tweens.MoveX(stage.Transform, 5f, 0f).OnComplete(() => completions++);
        stage.Frames(1);
        Assert.Equal(5f, stage.Transform.Position.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        using var stage = new TweenStage();
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Tweens.Move(stage.Transform, Vector3.One, -1f));
        // NaN fails every ordinary comparison, so a plain `duration < 0` check would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Tweens.Move(stage.Transform, Vector3.One, float.NaN));
        // -1 means endless, so the first refused loop count is -2.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Tweens.Move(stage.Transform, Vector3.One, 1f).SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Tweens.Move(stage.Transform, Vector3.One, 1f).SetDelay(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Tweens.ShakePosition(stage.Transform, 1f, 1f, vibrato: 0));
        Assert.Throws<ArgumentNullException>(() => stage.Tweens.Move(null!, Vector3.One, 1f));
    }
}
