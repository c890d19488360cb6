/*
 * Checks two displays around joining a match: the racers' names appearing on their labels, and the
 * clock that counts up during the search. The name test builds cars by tag, lets StartNames fill
 * the first set of labels over time, and then calls EndNames to fill the second set. The clock is
 * tested both through its formatting function and in a running scene.
 */
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Match;

public sealed class StartNamesTests
{
    [Fact]
    public void The_names_drop_in_within_four_seconds_and_a_missing_team_mate_leaves_its_label_as_the_scene_set_it()
    {
        StartNames names = null!;
        var scenes = new SceneRegistry().Register("Join", scene =>
        {
            Car(scene, "Player", "Me");
            // One team mate only, so the label for a second has no car to take a name from.
            Car(scene, "PlayerAi", "Mate");
            Car(scene, "AI", "Rival 1");
            Car(scene, "AI", "Rival 2");
            Car(scene, "AI", "Rival 3");
            var canvas = UiBuilder.CreateCanvas(scene, "HUD").GameObject;
            // The dots mark a label that has not been written, which is how the test recognises
            // both waiting and missing names.
            Text Label(string n) { var t = UiBuilder.AddWidget<Text>(canvas, n, default, new(200, 40)); t.Value = "..."; return t; }
            names = scene.CreateObject("Joining").AddComponent<StartNames>(s =>
            {
                s.playername = Label("p"); s.playerAI1name = Label("m1"); s.playerAI2name = Label("m2");
                s.AI1name = Label("a1"); s.AI2name = Label("a2"); s.AI3name = Label("a3");
                s.Eplayername = Label("ep"); s.EplayerAI1name = Label("em1"); s.EplayerAI2name = Label("em2");
                s.EAI1name = Label("ea1"); s.EAI2name = Label("ea2"); s.EAI3name = Label("ea3");
            });
        });
        using var host = new GameHost(scenes, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Join");

        // Reads the labels anew on each call, so the same function serves before and after the
        // names arrive.
        string[] Shown() => [names.playername!.Value, names.playerAI1name!.Value, names.playerAI2name!.Value,
                             names.AI1name!.Value, names.AI2name!.Value, names.AI3name!.Value];
        // Nothing may show at 1.9 seconds, and by 4.1 seconds in total the present racers must be
        // named.
        host.Run(1.9);
        Assert.All(Shown(), n => Assert.Equal("...", n));
        host.Run(2.2);
        Assert.Equal(["Me", "Mate", "...", "Rival 1", "Rival 2", "Rival 3"], Shown());

        // No frame runs after this call, so EndNames has to write its labels at once.
        names.EndNames();
        Assert.Equal(["Me", "Mate", "...", "Rival 1", "Rival 2", "Rival 3"],
            [names.Eplayername!.Value, names.EplayerAI1name!.Value, names.EplayerAI2name!.Value,
             names.EAI1name!.Value, names.EAI2name!.Value, names.EAI3name!.Value]);
    }

    /// <summary>
    /// The tag sets the side and RacerStatistics carries the name. Nothing else of a car is needed
    /// here.
    /// </summary>
    private static void Car(Scene scene, string tag, string name)
    {
        var car = scene.CreateObject(name);
        car.Tag = tag;
        car.AddComponent<RacerStatistics>(s => s.RacerName = name);
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 59.9 stays at 00:59, and 75.4 is one minute and 15
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(75.4f, "01:15")]
    [InlineData(600.5f, "10:00")]
    public void The_search_clock_shows_whole_minutes_and_seconds(float seconds, string shown)
    {
        Assert.Equal(shown, FindingMatch.Format(seconds));
    }

    [Fact]
    public void The_search_clock_counts_up_while_its_object_is_active()
    {
        Text label = null!;
        var scenes = new SceneRegistry().Register("Wait", scene =>
        {
            label = UiBuilder.AddWidget<Text>(UiBuilder.CreateCanvas(scene, "HUD").GameObject, "Clock", default, new(200, 40));
            scene.CreateObject("Finding").AddComponent<FindingMatch>(f => f.countDowntext = label);
        });
        using var host = new GameHost(scenes, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Wait");
        // Stopping half a second past 75 keeps small sums of frame time from tipping the label to
        // 01:14 or 01:16.
        host.Run(75.5);
        Assert.Equal("01:15", label.Value);
    }
}
