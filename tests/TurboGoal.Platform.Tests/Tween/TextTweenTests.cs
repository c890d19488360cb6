/*
 * Checks the typewriter tween by running a label for a set number of frames and comparing the text
 * shown. The rows cover growing text, a shared beginning, a mismatch and a cleared label; a second
 * test covers endless loops.
 */
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class TextTweenTests
{
    [Theory]
    [InlineData("", "....", 2f, 1, "")]
    [InlineData("", "....", 2f, 30, ".")]
    [InlineData("", "....", 2f, 60, "..")]
    [InlineData("", "....", 2f, 119, "...")]
    [InlineData("", "....", 2f, 120, "....")]
    [InlineData("Go", "Goal!", 3f, 1, "Go")]
    [InlineData("Go", "Goal!", 3f, 60, "Goa")]
    [InlineData("Go", "Goal!", 3f, 180, "Goal!")]
    [InlineData("xyz", "abc", 3f, 1, "")]
    [InlineData("xyz", "abc", 3f, 60, "a")]
    [InlineData("long text", "", 1f, 60, "")]
    public void Text_types_on_in_order_carrying_on_from_a_matching_start(string start, string target, float duration, int frames, string expected)
    {
        using var stage = new TweenStage();
        var label = stage.Box.AddComponent<Text>(l => l.Value = start);
        stage.Tweens.Text(label, target, duration);
        // "Go" already matches two of the five letters of "Goal!", so the 3 s cover the other
        // three: 60 frames type one and show "Goa". A letter appears only once its share of time
        // is complete.
        stage.Frames(frames);
        Assert.Equal(expected, label.Value);
    }

    [Fact]
    public void Searching_dots_start_over_from_the_start_text_every_loop()
    {
        using var stage = new TweenStage();
        var label = stage.Box.AddComponent<Text>();
        var tween = stage.Tweens.Text(label, "....", 2f).SetLoops(-1);
        // 0.5 s into the second 2 s loop is a quarter of four dots, so one shows. After 11.5 s in
        // all the sixth loop is 1.5 s in, which gives three.
        stage.Seconds(2.5);
        Assert.Equal(".", label.Value);
        stage.Seconds(9);
        Assert.Equal("...", label.Value);
        Assert.True(tween.IsPlaying);
    }
}
