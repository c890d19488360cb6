using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// Every widget of a match: the driving controls and meters of free play, and above them the
/// scoreboard, the clock warnings, the joining panel, the kickoff countdown, the goal banner and
/// scorer, the replay caption and the result screen. The names follow the match components' fields,
/// so a scene hands them over as they stand.
/// <para>
/// The animated widgets (the goal banner, the replay caption, the two result banners, the experience
/// bar, the trophies pack, the countdown) carry a <see cref="WidgetPose"/>: tweens of their Transforms
/// move, scale, shake and turn them, with positions in canvas units: a local position is measured
/// from the parent's centre (the result widgets' parent fills the screen), a world position from the
/// canvas's bottom-left corner. The replay caption is anchored at that corner, so its anchored
/// position is its canvas point too.
/// </para>
/// </summary>
public sealed class MatchHud
{
    public const string CanvasName = "Match HUD";
    public const string ScreensCanvasName = "Match Screens";

    // The free-play parts: driving controls, meters, air stick, touch steering and help.
    public required GameObject controlsPanel { get; init; }
    public required Button[] controlButtons { get; init; }
    public required Image boostFill { get; init; }
    public required Image flyFill { get; init; }
    public required Joystick joystick { get; init; }
    public required Image[] touchControls { get; init; }
    public required HelpOverlay help { get; init; }

    /// <summary>The scoreboard and the passing messages, drawn under the driving controls and the controls help.</summary>
    public required GameObject canvas { get; init; }
    /// <summary>The joining panel and the result screen, drawn over everything else.</summary>
    public required GameObject screensCanvas { get; init; }
    public required Text score1Text { get; init; }
    public required Text score2Text { get; init; }
    public required Text timetxt { get; init; }
    public required Text warning60sec { get; init; }
    public required Text warning30sec { get; init; }
    public required GameObject overtimeBanner { get; init; }
    public required Text countdownText { get; init; }
    public required Text goalText { get; init; }
    public required Text replay_text { get; init; }
    public required Text PlayerSideName { get; init; }
    public required Text OpponentSideName { get; init; }

    public required GameObject joiningpanel { get; init; }
    public required Text dotText { get; init; }
    public required Text playername { get; init; }
    public required Text playerAI1name { get; init; }
    public required Text playerAI2name { get; init; }
    public required Text AI1name { get; init; }
    public required Text AI2name { get; init; }
    public required Text AI3name { get; init; }

    public required GameObject winlosePanel { get; init; }
    public required GameObject winBanner { get; init; }
    public required GameObject loseBanner { get; init; }
    public required Text score1text { get; init; }
    public required Text score2text { get; init; }
    public required GameObject trophiesPack { get; init; }
    public required Text trophiestext { get; init; }
    public required Text coinscountertext { get; init; }
    public required Slider xpSliderBar { get; init; }
    /// <summary>The level shown on the experience bar's badge: the experience component's next-level label.</summary>
    public required Text nextLevelTxt { get; init; }
    public required Button DoubleXPbutton { get; init; }
    public required Button continueButton { get; init; }
    public required Button findMatch { get; init; }
    public required Button mainMenu { get; init; }
    /// <summary>Keyboard and pad focus over the result buttons.</summary>
    public required FocusNavigator resultFocus { get; init; }

    // The joining panel's names again, on the result screen's score card.
    public required Text Eplayername { get; init; }
    public required Text EplayerAI1name { get; init; }
    public required Text EplayerAI2name { get; init; }
    public required Text EAI1name { get; init; }
    public required Text EAI2name { get; init; }
    public required Text EAI3name { get; init; }

    /// <summary>
    /// Builds the free-play HUD for the player's car and the match widgets over it. The driving buttons
    /// start non-interactable: the kickoff's "GO!" makes them usable.
    /// </summary>
    public static MatchHud Build(Scene scene, CubeAirControl air, CameraShift cameras, VehicleController car, string modeCaption = "MATCH")
    {
        var controls = FreePlayHud.Build(scene, air, cameras, car);
        controls.ModeLabel.Value = modeCaption;
        var driving = DrivingButtons(controls.Canvas);

        var canvas = UiBuilder.CreateCanvas(scene, CanvasName, sortOrder: -1).GameObject;
        var board = ScoreBoard.Build(canvas);
        var banners = MatchBanners.Build(canvas);
        var screens = UiBuilder.CreateCanvas(scene, ScreensCanvasName, sortOrder: 1).GameObject;
        var joining = JoiningPanel.Build(screens);
        var result = ResultScreen.Build(screens);
        // The result card shows the score; the scoreboard would only peek out under the banner.
        result.Panel.AddComponent<HideWhileShown>(h => h.hidden = [board.Board]);

        return new MatchHud
        {
            controlsPanel = controls.Canvas, controlButtons = driving, boostFill = controls.BoostFill, flyFill = controls.FlyFill,
            joystick = controls.Stick, touchControls = controls.TouchControls, help = controls.Help,
            canvas = canvas, screensCanvas = screens, score1Text = board.Score1, score2Text = board.Score2, timetxt = board.Clock,
            warning60sec = banners.Warning60, warning30sec = banners.Warning30, overtimeBanner = banners.Overtime, countdownText = banners.Countdown,
            goalText = banners.Goal, replay_text = banners.Replay, PlayerSideName = banners.PlayerScorer, OpponentSideName = banners.OpponentScorer,
            joiningpanel = joining.Panel, dotText = joining.Dots, playername = joining.Player, playerAI1name = joining.PlayerAi1,
            playerAI2name = joining.PlayerAi2, AI1name = joining.Ai1, AI2name = joining.Ai2, AI3name = joining.Ai3,
            winlosePanel = result.Panel, winBanner = result.WinBanner, loseBanner = result.LoseBanner,
            score1text = result.Score1, score2text = result.Score2, trophiesPack = result.TrophiesPack, trophiestext = result.TrophiesCounter,
            coinscountertext = result.CoinsCounter, xpSliderBar = result.XpBar, nextLevelTxt = result.XpLevel,
            DoubleXPbutton = result.DoubleXp, continueButton = result.Continue, findMatch = result.FindMatch, mainMenu = result.MainMenu,
            resultFocus = result.Focus,
            Eplayername = result.Roster[0], EplayerAI1name = result.Roster[1], EplayerAI2name = result.Roster[2],
            EAI1name = result.Roster[3], EAI2name = result.Roster[4], EAI3name = result.Roster[5],
        };
    }

    /// <summary>The buttons that drive the car (pedals, steering, air controls), not the camera switch.</summary>
    private static Button[] DrivingButtons(GameObject controls)
    {
        var buttons = controls.GetComponentsInChildren<Button>(includeInactive: true);
        buttons.RemoveAll(b => b.BoundAction == DrivingBindings.Camera);
        foreach (var b in buttons) b.Interactable = false;
        return buttons.ToArray();
    }
}
