using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// The "Striker Training" scene: a resting ball on each of eleven spots in turn, to be put into the far
/// goal before the shot clock runs out. A goal moves on to the next spot, a time-out repeats the spot,
/// and the eleventh goal brings up the completion panel.
/// </summary>
public static class StrikerTrainingScene
{
    public const string Name = "Striker Training";
    public const float ShotSeconds = 20f;

    /// <summary>With the developer tools on, this preference starts the practice with that many goals already in (for screenshots of the end).</summary>
    public const string DevGoalsKey = "DevStrikerGoals";

    /// <summary>The car's kickoff spot for every shot, facing the far goal.</summary>
    public static readonly Vector3 CarSpot = new(0f, 0.65f, -5f);

    /// <summary>The shots, in order, as (x, z) on the floor: from straight on to the tight angles.</summary>
    public static readonly Vector2[] Spots =
    [
        new(0f, 25f), new(-10f, 28f), new(10f, 28f), new(-18f, 32f), new(18f, 32f), new(0f, 15f),
        new(-25f, 38f), new(25f, 38f), new(-8f, 10f), new(8f, 10f), new(0f, 40f),
    ];

    public static void Build(Scene scene, RunSession session)
    {
        var farGoal = new Vector3(0f, 0f, StadiumLayout.HalfLength + 2f);
        var first = Spot(0);
        var arena = TrainingArena.Build(scene, CarSpot, Quaternion.Identity, first, null,
            car => car.AddComponent<StrikerAutopilot>(a => a.goalCentre = farGoal), session.Autopilot);

        var rig = arena.BuildMatchAirControl(scene);
        var (_, air, shift) = rig;
        var hud = FreePlayHud.Build(scene, air, shift, arena.Controller);
        CarStateReadout.DevOnly(hud.Canvas, session.DevTools);
        hud.ModeLabel.Value = "STRIKER TRAINING";
        rig.ConnectHud(hud.BoostFill, hud.FlyFill, hud.Stick, hud.TouchControls);
        var parts = TrainingHud.Build(scene, hud.Canvas, "GOALS", "Striker training complete!");
        var pause = PauseMenu.Build(scene, session, hud.Canvas);
        // Once the practice is complete there is nothing to pause: the panel's own buttons lead on.
        parts.CompletePanel.AddComponent<HideWhileShown>(h => h.hidden = [pause.GameObject]);

        var spots = TrainingArena.BuildSpots(scene, "Shot Spots", "Shot Spot", Spots.Length, Spot, farGoal);

        var root = scene.CreateObject("Striker Manager");
        var clock = root.AddComponent<CountdownTimer>(t => { t.StartValue = ShotSeconds; t.Label = parts.Clock; });
        var ball = arena.Ball;
        BallSpot.Place(ball, spots[0]);
        BallSpot.Freeze(ball);
        var goal = ball.GameObject.AddComponent<TraningGoal>(g =>
        {
            g.shotsText = parts.Counter;
            g.time = clock;
            g.canvas = parts.ShotGroup;
            g.tutorialcomplete = parts.CompletePanel;
            g.newPositions = spots;
            g.lastposint = spots[0];
            g.explosioneffect = GoalFireworks.Build(scene, "Goal Fireworks", new Vector3(0f, 4f, StadiumLayout.HalfLength + 2f), UiTheme.Blue);
            g.report = session.Report;
            g.race = arena.Race;
        });
        if (session.DevTools && scene.Engine.Prefs.HasKey(DevGoalsKey))
            goal.goalindex = Math.Clamp(scene.Engine.Prefs.GetInt(DevGoalsKey), 0, TraningGoal.GoalsToComplete - 1);
        var manager = root.AddComponent<StrikerManager>(m => { m.time = clock; m.goal = goal; m.race = arena.Race; });
        clock.TimeUp += manager.TimeOver;
        arena.WireRaceUi(scene, clock, parts.Countdown);

        parts.CompletePanel.AddComponent<CompletionLine>(l =>
        {
            l.label = parts.CompleteLine;
            l.summary = () => $"{goal.goalindex} goals from {Spots.Length} spots.";
        });
        SpotMarkers.Build(scene, "Shot Marker", spots, () => goal.positionindex, () => goal.IsComplete);
    }

    private static Vector3 Spot(int i) => new(Spots[i].X, StadiumLayout.BallRadius, Spots[i].Y);
}
