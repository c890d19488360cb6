/*
 * Holds the match HUD's widgets by name and builds a plain version of them. Build takes the
 * driving controls from FreePlayHud, then adds a second canvas with simple labels, buttons and
 * empty panels for the match itself. It only creates widgets and sets which ones start visible;
 * the scene code and its components fill, show and hide them afterwards through the properties.
 * Those are required and init-only, so a MatchHud is complete once made and its references do not
 * change.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>Plain stand-in widgets until the real match HUD arrives.</summary>
public sealed class MatchHud
{
    /// <summary>
    /// The whole canvas of the free-play controls, so switching it off takes the driving controls
    /// away in one go and leaves the match canvas showing.
    /// </summary>
    public required GameObject controlsPanel { get; init; }
    public required Button[] controlButtons { get; init; }
    public required Image boostFill { get; init; }
    public required Image flyFill { get; init; }
    public required Joystick joystick { get; init; }
    public required Image[] touchControls { get; init; }
    public required GameObject canvas { get; init; }
    /// <summary>
    /// Mind the case: score1Text and score2Text are the running score, while score1text and
    /// score2text further down belong to the result screen.
    /// </summary>
    public required Text score1Text { get; init; }
    public required Text score2Text { get; init; }
    public required Text timetxt { get; init; }
    public required Text warning60sec { get; init; }
    public required Text warning30sec { get; init; }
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
    public required Text nextLevelTxt { get; init; }
    public required Button DoubleXPbutton { get; init; }
    public required Button continueButton { get; init; }
    public required Button findMatch { get; init; }
    public required Button mainMenu { get; init; }
    /// <summary>
    /// A second set of the six names, for the result screen. They are separate labels, so a name
    /// written to playername does not show here until it is written here as well.
    /// </summary>
    public required Text Eplayername { get; init; }
    public required Text EplayerAI1name { get; init; }
    public required Text EplayerAI2name { get; init; }
    public required Text EAI1name { get; init; }
    public required Text EAI2name { get; init; }
    public required Text EAI3name { get; init; }

    public static MatchHud Build(Scene scene, CubeAirControl air, CameraShift cameras, VehicleController car, string modeCaption = "MATCH")
    {
        var controls = FreePlayHud.Build(scene, air, cameras, car);
        // Searches the controls canvas alone, so the result buttons stay out of the list. Inactive
        // buttons are included, or those hidden at this moment would be missed when the match
        // locks and unlocks the controls.
        var buttons = controls.Canvas.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        var canvas = UiBuilder.CreateCanvas(scene, "Match HUD", 1).GameObject;
        // Shared by L and B, which each take 40 off before placing a widget: S1 lands at 460, S2
        // at 420, Clock at 380. The order of the initialisers below is therefore the layout,
        // hidden widgets use up a row too, and a new label moves those after it down.
        var y = 500f;
        // The name doubles as the first caption, so a label reads "S1" or "Clock" until something
        // writes to it.
        Text L(string name, bool active = true)
        {
            var t = UiTheme.AddLabel(canvas, name, name, new Vector2(0, y -= 40), new Vector2(900, 40), 30);
            t.GameObject.SetActive(active);
            return t;
        }
        // An empty panel that starts hidden. Labels are added to the canvas and not to these
        // panels, so showing or hiding a panel leaves the labels as they are.
        GameObject G(string name) { var g = UiBuilder.CreateWidget(canvas, name, Vector2.Zero, new Vector2(10, 10)).GameObject; g.SetActive(false); return g; }
        Button B(string name) { var b = UiBuilder.AddButton(canvas, name, name, new Vector2(0, y -= 40), new Vector2(300, 36)); b.GameObject.SetActive(false); return b; }
        // Made without G because this panel has to be visible from the start; the countdown hides
        // it.
        var joining = UiBuilder.CreateWidget(canvas, "Joining", Vector2.Zero, new Vector2(10, 10)).GameObject;
        return new MatchHud
        {
            controlsPanel = controls.Canvas, controlButtons = buttons, boostFill = controls.BoostFill, flyFill = controls.FlyFill,
            joystick = controls.Stick, touchControls = controls.TouchControls, canvas = canvas,
            score1Text = L("S1"), score2Text = L("S2"), timetxt = L("Clock"), warning60sec = L("60", false), warning30sec = L("30", false),
            countdownText = L("Countdown"), goalText = L("GOAL!", false), replay_text = L("REPLAY", false), PlayerSideName = L("PS", false),
            OpponentSideName = L("OS", false), joiningpanel = joining, dotText = L("dots"), playername = L("p"), playerAI1name = L("pa1"),
            playerAI2name = L("pa2"), AI1name = L("a1"), AI2name = L("a2"), AI3name = L("a3"),
            winlosePanel = G("Result"), winBanner = G("Win"), loseBanner = G("Lose"), score1text = L("r1"), score2text = L("r2"),
            trophiesPack = G("Trophies"), trophiestext = L("tc"), coinscountertext = L("cc"),
            xpSliderBar = UiBuilder.AddWidget<Slider>(canvas, "XP", Vector2.Zero, new Vector2(300, 20)), nextLevelTxt = L("lvl"),
            DoubleXPbutton = B("2XP"), continueButton = B("Continue"), findMatch = B("Find Match"), mainMenu = B("Main Menu"),
            Eplayername = L("e1"), EplayerAI1name = L("e2"), EplayerAI2name = L("e3"), EAI1name = L("e4"), EAI2name = L("e5"), EAI3name = L("e6"),
        };
    }
}
