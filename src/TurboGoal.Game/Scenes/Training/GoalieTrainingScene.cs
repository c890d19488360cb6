using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Training;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// The "Goalie Training" scene: the player keeps the near goal while the launcher fires the ball at it
/// from one spot after another. A shot that has not gone in when the shot clock runs out is a save and
/// the next spot follows; a goal blasts the car back and the same spot is fired again. Saving the last
/// spot completes the practice.
/// </summary>
public static class GoalieTrainingScene
{
    public const string Name = "Goalie Training";
    public const float ShotSeconds = 6f;

    /// <summary>Launch gain: velocity change per metre from the ball to the aim point.</summary>
    public const float BallForce = 0.6f;

    /// <summary>How far the launcher spots stand from the middle of the goal line, m.</summary>
    public const float SpotRadius = 36f;

    /// <summary>The launcher spots' bearings from the goal, degrees off the pitch's long axis, in order.</summary>
    public static readonly float[] SpotBearings = [0f, -20f, 20f, -35f, 35f, -10f, 10f, 0f];

    /// <summary>The middle of the near goal line, which the player keeps.</summary>
    public static readonly Vector3 GoalCentre = new(0f, 0f, -StadiumLayout.HalfLength);

    /// <summary>
    /// High above the back of the goal: aimed there, a ball from a spot drops under the crossbar.
    /// The launch is not normalised, so the height sets the arc for the spots' one distance.
    /// </summary>
    public static readonly Vector3 AimPoint = new(0f, 20f, -StadiumLayout.HalfLength - 3f);

    public static readonly Vector3 CarSpot = new(0f, 0.65f, -StadiumLayout.HalfLength + GoalieAutopilot.StandOff);

    public static void Build(Scene scene, RunSession session)
    {
        var aim = scene.CreateObject("Launcher Aim", AimPoint).Transform;
        // The player faces the shots; the computer stands across the goal mouth to shuttle along it.
        var facing = session.Autopilot ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) : Quaternion.Identity;
        var arena = TrainingArena.Build(scene, CarSpot, facing, Spot(0),
            ball => ball.AddComponent<GoalieAddForce>(g => { g.ballForce = BallForce; g.targetpos = aim; }),
            car => car.AddComponent<GoalieAutopilot>(a => { a.goalCentre = GoalCentre; a.goalHalfWidth = StadiumLayout.GoalHalfWidth - 1f; }),
            session.Autopilot);

        var rig = arena.BuildMatchAirControl(scene);
        var (_, air, shift) = rig;
        if (arena.Car.GetComponent<GoalieAutopilot>() is { } keeper)
        {
            keeper.jump = air.Jump;
            // Side-on to the shots, the chase view would show the goal post: watch the ball instead.
            shift.CameraShifting();
        }
        var hud = FreePlayHud.Build(scene, air, shift, arena.Controller);
        CarStateReadout.DevOnly(hud.Canvas, session.DevTools);
        hud.ModeLabel.Value = "GOALIE TRAINING";
        rig.ConnectHud(hud.BoostFill, hud.FlyFill, hud.Stick, hud.TouchControls);
        var parts = TrainingHud.Build(scene, hud.Canvas, "SAVES", "Goalie training complete!");
        var pause = PauseMenu.Build(scene, session, hud.Canvas);
        // Once the practice is complete there is nothing to pause: the panel's own buttons lead on.
        parts.CompletePanel.AddComponent<HideWhileShown>(h => h.hidden = [pause.GameObject]);

        var spots = TrainingArena.BuildSpots(scene, "Launcher Spots", "Launcher Spot", SpotBearings.Length, Spot, GoalCentre);

        var root = scene.CreateObject("Goalie Manager");
        var clock = root.AddComponent<CountdownTimer>(t => { t.StartValue = ShotSeconds; t.Label = parts.Clock; });
        var manager = root.AddComponent<GoalieManager>(m =>
        {
            m.shotsText = parts.Counter;
            m.time = clock;
            m.canvas = parts.ShotGroup;
            m.tutorialcomplete = parts.CompletePanel;
            m.newPositions = spots;
            m.lastposint = spots[0];
            m.report = session.Report;
            m.race = arena.Race;
        });
        clock.TimeUp += manager.TimeOver;
        arena.Ball.GameObject.AddComponent<TraingGoalie>(g => { g.goal = manager; g.time = clock; g.goalTag = Tags.PlayerGoal; g.race = arena.Race; });
        arena.WireRaceUi(scene, clock, parts.Countdown);

        parts.CompletePanel.AddComponent<CompletionLine>(l =>
        {
            l.label = parts.CompleteLine;
            l.summary = () => $"{manager.goalindex} saves, {manager.conceded} goals let in.";
        });
        SpotMarkers.Build(scene, "Launcher Marker", spots, () => manager.positionindex, () => manager.IsComplete);
        // The launcher's aim, shown as a faint beacon high over the goal.
        aim.GameObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Sphere;
            r.SharedMaterial = new Material("Launcher Aim", UiTheme.Orange.WithAlpha(0.5f)) { EmissionColor = new Color(0.6f, 0.3f, 0.05f) };
            r.CastShadows = false;
        });
    }

    private static Vector3 Spot(int i)
    {
        var bearing = SpotBearings[i] * MathF.PI / 180f;
        return new Vector3(SpotRadius * MathF.Sin(bearing), StadiumLayout.BallRadius, GoalCentre.Z + SpotRadius * MathF.Cos(bearing));
    }
}
