using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>Builds a match's widgets: the free-play HUD and, over it, the scoreboard, the banners, the joining panel and the result screen.</summary>
public static class MatchHudBuilder
{
    /// <summary>
    /// Builds the free-play HUD for the player's car and the match widgets over it. The driving buttons
    /// start non-interactable: the kickoff's "GO!" makes them usable.
    /// </summary>
    public static MatchHud Build(Scene scene, CubeAirControl air, CameraShift cameras, VehicleController car, string modeCaption = "MATCH")
    {
        var controls = FreePlayHud.Build(scene, air, cameras, car);
        controls.ModeLabel.Value = modeCaption;
        var driving = DrivingButtons(controls.Canvas);

        var canvas = UiBuilder.CreateCanvas(scene, MatchHud.CanvasName, sortOrder: -1).GameObject;
        var board = ScoreBoard.Build(canvas);
        var banners = MatchBanners.Build(canvas);
        var screens = UiBuilder.CreateCanvas(scene, MatchHud.ScreensCanvasName, sortOrder: 1).GameObject;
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
