using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The match's passing messages: the one-minute and thirty-seconds warnings and the overtime banner under the scoreboard,
/// the kickoff countdown in the middle, the goal banner above the scorer's name, and the replay
/// caption. All but the countdown start hidden; the animated ones carry a <see cref="WidgetPose"/>.
/// </summary>
public sealed class MatchBanners
{
    public const string Warning60Name = "Warning 60";
    public const string Warning30Name = "Warning 30";
    public const string OvertimeName = "Overtime Banner";
    public const string CountdownName = "Countdown";
    public const string GoalName = "Goal Banner";
    public const string PlayerScorerName = "Player Side Scorer";
    public const string OpponentScorerName = "Opponent Side Scorer";
    public const string ReplayName = "Replay Caption";

    /// <summary>Where the replay caption starts, as a canvas point: its animation puts it there at full size before it shrinks into the corner.</summary>
    public static readonly Vector2 ReplayStart = new(915, 600);

    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>36 % down the screen, measured from its bottom.</summary>
    private static readonly Vector2 CountdownAnchor = new(0.5f, 0.64f);
    private static readonly Color ReplayRed = new(0.82f, 0.1f, 0.16f, 0.92f);

    public required Text Warning60 { get; init; }
    public required Text Warning30 { get; init; }
    public required GameObject Overtime { get; init; }
    public required Text Countdown { get; init; }
    public required Text Goal { get; init; }
    public required Text PlayerScorer { get; init; }
    public required Text OpponentScorer { get; init; }
    public required Text Replay { get; init; }

    public static MatchBanners Build(GameObject canvas)
    {
        var warning60 = Hidden(UiTheme.AddPlateLabel(canvas, Warning60Name, "1 MINUTE LEFT", new Vector2(0, -300), new Vector2(560, 96), 50, UiTheme.Orange.WithAlpha(0.95f), Top));
        var warning30 = Hidden(UiTheme.AddPlateLabel(canvas, Warning30Name, "30 SECONDS LEFT", new Vector2(0, -300), new Vector2(560, 96), 50, new Color(0.9f, 0.22f, 0.12f, 0.95f), Top));

        // Where the warnings show (overtime begins once they are long gone), a little higher, so its
        // second line stays clear of the kickoff countdown under it.
        var overtime = UiTheme.AddPlateLabel(canvas, OvertimeName, string.Empty, new Vector2(0, -252), new Vector2(620, 124), 64, UiTheme.Gold, Top).GameObject;
        overtime.GetComponent<Image>()!.CornerRadius = 30;
        var title = UiTheme.AddLabel(overtime, OvertimeName + " Title", "OVERTIME", new Vector2(0, 16), new Vector2(600, 70), 64, UiTheme.Night);
        title.Bold = true;
        var rule = UiTheme.AddLabel(overtime, OvertimeName + " Rule", "NEXT GOAL WINS", new Vector2(0, -36), new Vector2(600, 36), 28, UiTheme.Night.WithAlpha(0.85f));
        rule.Bold = true;
        overtime.SetActive(false);

        // Empty until the kickoff: the plate only shows behind a number. It sits in the band between the
        // overtime banner and the ball on the centre spot, which the chase camera puts 43-50 % down the
        // screen on any shape of screen: hence an anchor at a share of the height rather than the centre
        // or the top. Its pop is small enough to stay inside that band.
        var countdown = UiTheme.AddPlateLabel(canvas, CountdownName, string.Empty, Vector2.Zero, new Vector2(300, 130), 110, UiTheme.Night.WithAlpha(0.6f), CountdownAnchor);
        countdown.GetComponent<Image>()!.CornerRadius = 40;
        WidgetPose.Attach(countdown.GameObject);
        countdown.GameObject.AddComponent<TextPop>(p => { p.wordPlate = UiTheme.Orange.WithAlpha(0.92f); p.popScale = 1.15f; });

        // Grows from nothing to one and a half times this size when a goal goes in.
        var goal = Hidden(UiTheme.AddPlateLabel(canvas, GoalName, "GOAL!", new Vector2(0, 100), new Vector2(620, 170), 124, UiTheme.Gold));
        goal.Color = UiTheme.Night;
        goal.GetComponent<Image>()!.CornerRadius = 40;
        goal.Transform.LocalScale = Vector3.Zero;
        WidgetPose.Attach(goal.GameObject);

        var playerScorer = Hidden(UiTheme.AddPlateLabel(canvas, PlayerScorerName, string.Empty, new Vector2(0, -130), new Vector2(860, 84), 44, StadiumMaterials.TeamBlue.WithAlpha(0.95f)));
        var opponentScorer = Hidden(UiTheme.AddPlateLabel(canvas, OpponentScorerName, string.Empty, new Vector2(0, -130), new Vector2(860, 84), 44, StadiumMaterials.TeamOrange.WithAlpha(0.95f)));

        // Anchored at the bottom-left corner, so its anchored position and its canvas point are the same.
        var replay = Hidden(UiTheme.AddPlateLabel(canvas, ReplayName, "REPLAY", ReplayStart, new Vector2(520, 140), 100, ReplayRed, Vector2.Zero));
        replay.GetComponent<Image>()!.CornerRadius = 30;
        WidgetPose.Attach(replay.GameObject);

        return new MatchBanners
        {
            Warning60 = warning60, Warning30 = warning30, Overtime = overtime, Countdown = countdown, Goal = goal,
            PlayerScorer = playerScorer, OpponentScorer = opponentScorer, Replay = replay,
        };
    }

    private static Text Hidden(Text text)
    {
        text.GameObject.SetActive(false);
        return text;
    }
}
