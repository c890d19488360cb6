/*
 * Follows the trophy's entrance on the completion panel by sampling its size and height at set
 * times. A real goal completes the striker practice, and the clock of the test starts when the
 * panel becomes active.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Training;

public sealed class CompletionEntranceTests
{
    [Fact]
    public void The_trophy_pops_up_a_fifth_of_a_second_after_the_panel_and_then_rises_into_its_place()
    {
        using var f = TrainingFixture.Start(StrikerTrainingScene.Name);
        var goal = f.Find<TraningGoal>();
        // One goal short of the end, so a single shot completes the practice.
        goal.goalindex = TraningGoal.GoalsToComplete - 1;
        Assert.True(f.RunUntil(() => f.Controller.CanControl, 10), "no GO! came");
        f.ShootInto("OpponentGoal");
        Assert.True(f.RunUntil(() => goal.tutorialcomplete!.ActiveSelf, 10), "the practice did not complete");

        var trophy = f.Scene.Find(TrainingHud.TrophyName)!.GetComponent<RectTransform>()!;
        var rest = new Vector2(0f, 170f);
        var below = rest - new Vector2(0f, TrainingHud.TrophyRise);
        (float Size, float Y) Now() => (trophy.SizeDelta.X, trophy.AnchoredPosition.Y);

        // Still inside the 0.2 s delay: no size yet, and lowered by TrophyRise.
        f.Seconds(0.15);
        Assert.Equal((0f, below.Y), Now());
        // Grown (a quarter of its time) by 0.4 s, still below its place.
        f.Seconds(0.25);
        Assert.Equal(110f, Now().Size, 1f);
        Assert.Equal(below.Y, Now().Y, 1f);
        // Counted from 0.4 s, this runs past the end of the rise.
        f.Seconds(TrainingHud.TrophySeconds + 0.05);
        Assert.Equal(110f, Now().Size, 1f);
        Assert.Equal(rest.Y, Now().Y, 0.5f);
        Assert.Equal(rest.X, trophy.AnchoredPosition.X, 0.5f);
    }
}
