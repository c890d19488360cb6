using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Match;

/// <summary>The race flow on a bare floor: two rows of spawn points, plain tagged car models, the countdown text and the clock.</summary>
public sealed class RaceManagerTests : IDisposable
{
    private GameHost host = null!;
    private RaceManager race = null!;
    private Text countdown = null!;
    private CountdownTimer clock = null!;

    public void Dispose() => host.Dispose();

    private void Start(Action<PreferenceStore>? prefs = null, int points1 = 3, int points2 = 4, bool playerCar = true,
        Action<RaceManager>? configure = null)
    {
        var scenes = new SceneRegistry().Register("Race", scene =>
        {
            var first = Row(scene, "SpawnPoints", points1, -1f);
            var second = Row(scene, "SpawnPoints2", points2, 1f);
            countdown = UiBuilder.AddWidget<Text>(UiBuilder.CreateCanvas(scene, "HUD").GameObject, "Countdown", default, new(200, 100));
            clock = scene.CreateObject("Clock").AddComponent<CountdownTimer>(t => t.StartValue = 180f);
            race = scene.CreateObject("Race").AddComponent<RaceManager>(r =>
            {
                r.spawnpointContainer = first;
                r.spawnpointContainer2 = second;
                r.opponentCars = [Model("Mate B", "PlayerAi"), Model("Mate A", "PlayerAi")];
                r.opponentCars2 = [Model("Rival C", "AI"), Model("Rival B", "AI"), Model("Rival A", "AI")];
                r.playerCar = playerCar ? Model("Player Car", "Player") : null;
                r.totalRacers = 1;
                r.totalRacers2 = 2;
                configure?.Invoke(r);
            });
            race.ui = scene.CreateObject("Race UI").AddComponent<RaceUI>(u => { u.countdownText = countdown; u.time = clock; u.race = race; });
        });
        host = new GameHost(scenes, new GameHostOptions { LogToConsole = false });
        host.Engine.Prefs.SetString("Mode", "Casual");
        prefs?.Invoke(host.Engine.Prefs);
        host.LoadScene("Race");
        host.Tick();
    }

    /// <summary>
    /// Places the points 5 apart along x, at z = side * 30. The third point of the first row is at
    /// (10, 0, -30) and its counterpart in the second row at (10, 0, 30), so a car's position alone
    /// shows which row it was put in.
    /// </summary>
    private static Transform Row(Scene scene, string name, int count, float side)
    {
        var row = scene.CreateObject(name);
        for (var i = 0; i < count; i++) row.CreateChild("Spawn " + i, new Vector3(i * 5f, 0f, side * 30f));
        return row.Transform;
    }

    /// <summary>
    /// The factory builds a new car on each call, tagged for its side. The VehicleController is
    /// there because the tests read CanControl from it.
    /// </summary>
    private static Prefab Model(string name, string tag) => new(name, scene =>
    {
        var car = scene.CreateObject(name);
        car.Tag = tag;
        car.AddComponent<VehicleController>();
        return car;
    });

    private int Count(string tag) => host.Scene!.FindGameObjectsWithTag(tag).Count;

    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 2, 1, 2)]
    [InlineData(2, 3, 2, 3)]
    public void The_hand_off_counts_spawn_the_player_with_its_team_mates_against_the_opponents(int mates, int rivals, int expectedMates, int expectedRivals)
    {
        Start(p => { p.SetInt("Opponents", mates); p.SetInt("Opponents2", rivals); });
        Assert.Equal((1, expectedMates, expectedRivals), (Count("Player"), Count("PlayerAi"), Count("AI")));

        var firstRow = race.spawnpoints.Select(t => t.Position).ToList();
        var secondRow = race.spawnpoints2.Select(t => t.Position).ToList();
        // The rank counts from 1 and the list from 0, hence the subtraction: rank 1 is the point
        // at index 0.
        Assert.Equal(firstRow[race.playerStartRank - 1], race.PlayerCarObject!.Transform.Position);
        foreach (var mate in host.Scene!.FindGameObjectsWithTag("PlayerAi")) Assert.Contains(mate.Transform.Position, firstRow);
        foreach (var rival in host.Scene!.FindGameObjectsWithTag("AI")) Assert.Contains(rival.Transform.Position, secondRow);
        // The countdown has not finished after one frame, so no car may be drivable yet.
        Assert.All(race.cars, c => Assert.False(c.GetComponent<VehicleController>()!.CanControl));
    }

    [Fact]
    public void A_one_slot_first_team_puts_the_player_at_rank_one_rather_than_drawing_from_an_empty_range()
    {
        // With no team mates the first team is the player alone, which leaves rank 1 as the one
        // possible place.
        Start(p => { p.SetInt("Opponents", 0); p.SetInt("Opponents2", 3); });
        Assert.Equal(1, race.playerStartRank);
        Assert.Equal((1, 0, 3), (Count("Player"), Count("PlayerAi"), Count("AI")));
    }

    [Fact]
    public void Too_few_spawn_points_models_or_names_shrink_the_teams_and_repeat_names_without_failing()
    {
        // Two mates and three rivals are asked for, but the rows hold 2 and 3 points. The player
        // takes one of the first two, leaving one mate. The second total is one more than the
        // rivals that appear, so 3 gives two cars.
        Start(p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); }, points1: 2, points2: 3, configure: r =>
        {
            r.opponentCars2 = [Model("Only Rival", "AI")];
            r.racerNames = ["Cobalt Wren", "Dash Pemberley"];
        });
        Assert.Equal((2, 3), (race.totalRacers, race.totalRacers2));
        Assert.Equal((1, 1, 2), (Count("Player"), Count("PlayerAi"), Count("AI")));
        // Three computer cars share two names here, so at least one name has to repeat. The test
        // therefore checks that the names come from the list, not that they differ.
        var names = race.cars.Where(c => c != race.PlayerCarObject).Select(RacerName.Of).ToList();
        Assert.All(names, n => Assert.Contains(n, new[] { "Cobalt Wren", "Dash Pemberley" }));
        Assert.Equal("Player", RacerName.Of(race.PlayerCarObject));
    }

    [Fact]
    public void Every_computer_car_gets_a_different_name_from_the_list_while_it_lasts_and_the_player_its_own()
    {
        Start(p => { p.SetInt("Opponents", 2); p.SetInt("Opponents2", 3); p.SetString("PlayerName", "Zed"); });
        var names = race.cars.Where(c => c != race.PlayerCarObject).Select(RacerName.Of).ToList();
        // Two mates and three rivals make five computer cars, and the player is left out of the
        // count.
        Assert.Equal(5, names.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, RacerNames.All));
        Assert.Equal("Zed", RacerName.Of(race.PlayerCarObject));
        Assert.True(RacerNames.All.Count >= 40);
    }

    [Fact]
    public void Without_a_player_car_model_nothing_spawns_and_no_countdown_runs()
    {
        Start(playerCar: false);
        // Eight simulated seconds give a countdown time to show itself if one had been started by
        // mistake.
        host.Run(8);
        Assert.Empty(race.cars);
        Assert.Equal("", countdown.Value);
        Assert.Contains(host.Engine.Log.RecentLines, l => l.Contains(RaceManager.MissingPlayerCar));
    }

    [Theory]
    [InlineData("Easy", 3, 1, "Easy")]
    [InlineData("Medium", 1, 2, "Medium")]
    [InlineData("Hard", 1, 3, "Hard")]
    [InlineData("Meduim", 3, 2, "Medium")]
    [InlineData("Custom", 3, 3, null)]
    [InlineData("Nonsense", 1, 1, null)]
    [InlineData("hard", 2, 2, null)]
    public void The_stored_difficulty_is_read_with_the_menus_spellings_and_only_a_loaded_one_is_logged_by_its_name(string stored, int sceneValue, int expected, string? logged)
    {
        Start(p => p.SetString("AiDifficulty", stored), configure: r => r.aiDifficulty = sceneValue);
        Assert.Equal(expected, race.aiDifficulty);
        var lines = host.Engine.Log.RecentLines.Where(l => l.Contains(RaceManager.LoadingDifficulty)).ToList();
        if (logged is null) Assert.Empty(lines);
        else Assert.Equal(RaceManager.LoadingDifficulty + logged, Assert.Single(lines));
    }

    [Theory]
    [InlineData("Circuit", "Circuit", false)]
    [InlineData("TimeTrial", "TimeTrial", false)]
    [InlineData(null, "", true)]
    [InlineData("Football", "", true)]
    [InlineData("3", "", true)]
    public void A_race_type_that_is_missing_or_none_of_the_kinds_is_not_loaded_and_says_so(string? stored, string expected, bool logged)
    {
        Start(p => { if (stored is not null) p.SetString("RaceType", stored); });
        Assert.Equal(expected, race.raceType);
        Assert.Equal(logged, host.Engine.Log.RecentLines.Contains(RaceManager.RaceTypeNotLoaded));
    }

    [Fact]
    public void The_countdown_shows_3_2_1_at_one_second_steps_and_go_at_four_then_starts_play_and_the_clock()
    {
        // Without the delay the steps can be timed from the start of the scene.
        Start(configure: r => r.countdownDelay = 0f);
        var shown = new List<(string Text, double At)>();
        var last = countdown.Value;
        for (var t = 0.0; t < 6.0; t += GameHost.DefaultFrameSeconds)
        {
            host.Tick();
            // Records a text only when it changes, with the time at which that frame began. The
            // frame already run by Start shifts the times slightly, which the 0.1 second margin
            // below absorbs.
            if (countdown.Value == last) continue;
            last = countdown.Value;
            shown.Add((last, t));
        }
        Assert.Equal(["3", "2", "1", "GO!", ""], shown.Select(s => s.Text));
        double[] at = [1, 2, 3, 4, 5];
        for (var i = 0; i < at.Length; i++) Assert.InRange(shown[i].At, at[i] - 0.1, at[i] + 0.1);
        Assert.True(race.raceStarted);
        Assert.Equal(TimerState.Counting, clock.State);
        Assert.All(race.cars, c => Assert.True(c.GetComponent<VehicleController>()!.CanControl));
    }

    [Theory]
    [InlineData("Casual", TimerState.Counting)]
    [InlineData("FreePlay", TimerState.Stopped)]
    public void Go_starts_the_clock_in_a_match_and_never_in_free_play(string mode, TimerState expected)
    {
        Start(p => p.SetString("Mode", mode), configure: r => r.countdownDelay = 0f);
        // Falls between GO at four seconds and the emptied text at five, so the clock has had its
        // chance to start.
        host.Run(4.5);
        Assert.Equal(expected, clock.State);
    }
}
