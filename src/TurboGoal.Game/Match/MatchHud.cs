using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// Every widget of a match: the driving controls and meters of free play, and above them the
/// scoreboard, the clock warnings, the joining panel, the kickoff countdown, the goal banner and
/// scorer, the replay caption and the result screen. The names follow the match components' fields,
/// so a scene hands them over as they stand. The scene builders fill it.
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
}
