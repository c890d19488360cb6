/*
 * Reads the shelf's chosen replay and builds a stage for it: the stadium, then a ball and cars
 * with no physics of their own, a camera, sounds and the HUD. Everything is handed to one
 * ReplayTheatre component, which the buttons call and which gets the transforms, labels and
 * loader. Without a readable recording the scene is still built, with only the ball and a failed
 * loader that carries the problem. The widgets come before the component because it needs them, so
 * the button actions reach it through a variable that is filled in later.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Match;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Replays;

/// <summary>
/// The replay theatre: the match's stadium with stand-ins for the ball and every car, moved through the
/// poses of the re-run match; a bar of controls along the bottom (mouse, or the arrows and Enter, or
/// the D-pad and A), a seek bar above it, and the match's names and score at the top.
/// </summary>
public static class ReplayTheatreScene
{
    public const string Name = SceneNames.ReplayTheatre;
    public const string HudName = "Theatre HUD";
    public const string ControlsName = "Theatre Controls";

    public static void Build(Scene scene, RunSession session, ReplayShelf? shelf, Func<RunSession, SceneRegistry> scenes)
    {
        // A missing shelf and a shelf with nothing chosen both give null here, and both end as the
        // same "no replay was chosen" problem.
        var path = shelf?.Opening;
        var (recording, problem) = path is null ? (null, ReplayProblem.Unreadable("no replay was chosen")) : ReplayFile.Read(path);
        // A missing recording or a scene name that matches no theme falls back to the night
        // stadium.
        var theme = StadiumThemes.TryFromSceneName(recording?.Setup.Scene, out var t) ? t : StadiumTheme.Night;
        StadiumBuilder.Build(scene, theme);

        // The list is passed on by position, without names, so its order matters: the ball first,
        // then the blue cars, then the orange. With two cars a side, Orange 0 is at index 3.
        var objects = new List<Transform> { BuildBall(scene, recording) };
        if (recording is not null)
        {
            // A separate store filled from the recording's own preferences, so the first blue car
            // wears the look saved with the match and not the one the viewer has chosen since.
            var prefs = new PreferenceStore();
            foreach (var (key, value) in recording.Setup.Prefs) prefs.Correct(key, value, "replay");
            // Only Blue 0 takes its look from the recorded preferences; its team mates use the
            // stock look. The index also goes into the team colour.
            for (var i = 0; i < recording.Outcome.BlueTeam.Count; i++)
                objects.Add(BuildCar(scene, "Blue " + i, i == 0 ? CarLook.Saved(prefs, null) : CarLook.Stock, CarPaint.TeamColor(CarPaint.BlueTeam, i)));
            for (var i = 0; i < recording.Outcome.OrangeTeam.Count; i++)
                objects.Add(BuildCar(scene, "Orange " + i, CarLook.Stock, CarPaint.TeamColor(CarPaint.OrangeTeam, i)));
        }

        var cameraObject = scene.CreateObject("Theatre Camera", new Vector3(-46f, 16f, 0f));
        cameraObject.Tag = Camera.MainTag;
        var view = cameraObject.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClipPlane = 600f; });
        var sounds = SoundPlayer.Create(scene, playMusic: false);

        var canvas = UiBuilder.CreateCanvas(scene, HudName).GameObject;
        var hud = UiBuilder.CreateWidget(canvas, "Theatre Panel", Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        var title = UiTheme.AddPlateLabel(hud, "Theatre Title", "", Vector2.Zero, new Vector2(1280, 64), 28, UiTheme.Panel);
        // Place moves the label from the zero position given above to the top edge, so this
        // rectangle is the one that counts.
        title.RectTransform!.Place(Top, new Vector2(0, -Margin), new Vector2(1280, 64));
        title.Fit = TextFit.Shrink;
        var status = UiTheme.AddLabel(hud, "Theatre Status", "", new Vector2(0, 80), new Vector2(1400, 60), 40);
        status.Fit = TextFit.Shrink;

        // Along the bottom, top to bottom: the readouts, then the controls (the seek bar over the
        // buttons), which hide on their own when there is nothing to play; the readouts stay put.
        var bar = UiBuilder.AddColumn(hud, "Theatre Bar", new Vector2(0, BarBottom), new Vector2(1700, 56 + 36 + 64 + 2 * BarGap), BarGap, Bottom);
        // Hidden children keep their slot in the column. Were they skipped, the readouts would be
        // laid out afresh each time the controls disappeared.
        bar.SkipInactive = false;
        var readouts = UiBuilder.AddRow(bar.GameObject, "Theatre Readouts", Vector2.Zero, new Vector2(0, 56), 30).GameObject;
        var clock = Readout(readouts, "Theatre Clock", 300);
        var speed = Readout(readouts, "Theatre Speed", 240);
        var cameraLabel = Readout(readouts, "Theatre Camera Name", 900);

        // An inner column, so that hiding one object hides the seek bar and the buttons together.
        // Its height is 36 + 64 + 32 = 132, which with the readouts' 56 and a gap of 32 fills the
        // outer bar's 220.
        var controlsColumn = UiBuilder.AddColumn(bar.GameObject, ControlsName, Vector2.Zero, new Vector2(1700, 36 + 64 + BarGap), BarGap);
        var controls = controlsColumn.GameObject;
        var seek = UiBuilder.AddWidget<Slider>(controls, "Seek Bar", new Vector2(1700, 36));
        seek.FillColor = UiTheme.Orange;
        var buttons = UiBuilder.AddRow(controls, "Theatre Buttons", Vector2.Zero, new Vector2(0, 64), 8).GameObject;
        // The lambdas below capture this variable and not its present null, so each click reads
        // the component assigned near the end of the method. None of them may run before that.
        ReplayTheatre? theatre = null;
        var row = new (string Name, string Caption, Action Click)[]
        {
            ("Back 10s", "<< 10s  J", () => theatre!.SeekBack()),
            ("Frame Back", "< Frame  ,", () => theatre!.StepBack()),
            ("Play", "Play/Pause  Space", () => theatre!.PlayPause()),
            ("Frame On", "Frame >  .", () => theatre!.StepForward()),
            ("On 10s", "10s >>  L", () => theatre!.SeekOn()),
            ("Slower", "Slower  -", () => theatre!.Slower()),
            ("Faster", "Faster  =", () => theatre!.Faster()),
            ("Previous Goal", "< Goal", () => theatre!.PreviousGoal()),
            ("Next Goal", "Goal >  G", () => theatre!.NextGoal()),
            ("Camera", "Camera  C", () => theatre!.NextCamera()),
            ("Next Car", "Car  V", () => theatre!.NextCar()),
        };
        // Focus preference is picked by name, so renaming the "Play" entry in the table needs the
        // same change here.
        foreach (var (name, caption, click) in row)
        {
            var button = UiTheme.AddButton(buttons, name, caption, new Vector2(150, 64), UiTheme.Muted, click);
            var text = button.GetComponentInChildren<Text>()!;
            text.FontSize = 20;
            text.Fit = TextFit.Shrink;
            if (name == "Play") button.PreferredFocus = true;
        }
        // A child of the HUD panel, so it disappears with it, whereas the HUD button is put on the
        // canvas itself.
        var back = UiTheme.AddButton(hud, "Back", "Back  Esc", new Vector2(180, 64), UiTheme.Muted, () => theatre!.Back());
        back.RectTransform!.Place(TopLeft, new Vector2(Margin, -Margin), new Vector2(180, 64));
        // Stays when the rest is hidden, so the mouse can bring the HUD back.
        var hudToggle = UiTheme.AddButton(canvas, "HUD", "HUD  H", new Vector2(160, 64), UiTheme.Muted, () => theatre!.ToggleHud());
        hudToggle.RectTransform!.Place(TopRight, new Vector2(-Margin, -Margin), new Vector2(160, 64));

        // Taken from the shelf now and kept in a local, so a later change to the shelf doesn't
        // alter where this visit returns to.
        var returnTo = shelf?.ReturnScene ?? SceneNames.MainMenu;
        var attract = shelf is { Attract: true };
        // The flag lasts for one visit: it is copied above and then cleared, so the next theatre
        // opened from this shelf has its controls unless the flag is set again.
        if (shelf is not null) shelf.Attract = false;
        if (attract)
        {
            hud.SetActive(false);
            hudToggle.GameObject.SetActive(false);
            // Placed on the canvas because the HUD panel has just been switched off and would hide
            // it.
            var show = UiTheme.AddPlateLabel(canvas, "Theatre Show", "TURBOGOAL   press any key", Vector2.Zero, new Vector2(900, 70), 34, UiTheme.Panel);
            show.RectTransform!.Place(Bottom, new Vector2(0, 45), new Vector2(900, 70));
            // Keeps the label from catching the pointer.
            show.RaycastTarget = false;
        }
        // The settings lambda hands over the finished widgets, and the assignment gives the button
        // actions above their target.
        theatre = scene.CreateObject("Replay Theatre").AddComponent<ReplayTheatre>(r =>
        {
            // A null recording relies on the reader having given a problem with it. Otherwise the
            // loader gets the recording and the scene factory passed in to this method.
            r.loader = recording is null ? ReplayLoader.Failed(problem!) : ReplayLoader.Open(recording, scenes);
            r.objects = [.. objects];
            r.view = view;
            r.sounds = sounds;
            r.hud = hud;
            r.controls = controls;
            r.title = title;
            r.status = status;
            r.clock = clock;
            r.speedLabel = speed;
            r.cameraLabel = cameraLabel;
            r.seekBar = seek;
            r.back = () => scene.Engine.Scenes.Load(returnTo);
            r.attract = attract;
            // The show opens on the side line, as a broadcast would.
        });
        // Has to follow the assignment of theatre, since the Back action is bound to that very
        // object when this lambda runs.
        MenuLook.AddFocus(canvas, canvas, f => f.Back = theatre.Back);
    }

    /// <summary>
    /// Anchors as fractions of the parent, y upwards. Offsets from the top or right edge are
    /// negative to point inwards.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>How far the corner buttons and the title stand in from the screen's edges.</summary>
    private const float Margin = 18f;
    /// <summary>
    /// Height of the control bar's lower edge above the bottom of the screen. BarGap separates the
    /// readouts, the seek bar and the buttons alike.
    /// </summary>
    private const float BarBottom = 58f;
    private const float BarGap = 32f;

    /// <summary>
    /// Starts empty, since the theatre component holds the label. The text shrinks to fit the given
    /// width, so a long camera name stays on its plate.
    /// </summary>
    private static Text Readout(GameObject row, string name, float width)
    {
        var text = UiTheme.AddPlateLabel(row, name, "", Vector2.Zero, new Vector2(width, 56), 30, UiTheme.Panel);
        text.Fit = TextFit.Shrink;
        return text;
    }

    /// <summary>
    /// Returns the unscaled parent, which is what gets moved; the size sits on the child shell
    /// alone. The radius is doubled because the scale sets a diameter.
    /// </summary>
    private static Transform BuildBall(Scene scene, ReplayRecording? recording)
    {
        var ball = scene.CreateObject("Theatre Ball", StadiumLayout.CentreSpot);
        var shell = ball.CreateChild("Ball Shell");
        shell.Transform.LocalScale = new Vector3(StadiumLayout.BallRadius * 2f);
        // Skin 0 stays in use when there is no recording, no stored choice or a stored value that
        // isn't a whole number. The Key test in the pattern rejects the empty result of a failed
        // search. A number outside the catalogue is clamped: with five skins, 9 would become 4.
        var skin = 0;
        if (recording?.Setup.Prefs.FirstOrDefault(p => p.Key == Progression.PrefKeys.SelectedBall.Key) is { Key: not null } chosen && chosen.Value.Type == PreferenceType.Int)
            skin = Math.Clamp(chosen.Value.Int, 0, BallCatalogue.All.Count - 1);
        shell.AddComponent<MeshRenderer>(m => { m.SharedMaterial = BallFactory.Skin(skin); m.Mesh = Mesh.Sphere; });
        return ball.Transform;
    }

    private static Transform BuildCar(Scene scene, string name, CarLook look, Color paint)
    {
        // Starts 100 below the origin, which keeps the car off the pitch until it is given a pose.
        var car = scene.CreateObject("Theatre " + name, new Vector3(0, -100, 0));
        var body = car.CreateChild("Chassis", new Vector3(0f, -0.3f, 0f));
        (float X, float Z)[] spots = [(-CarBodies.WheelX, CarBodies.FrontAxleZ), (CarBodies.WheelX, CarBodies.FrontAxleZ), (-CarBodies.WheelX, CarBodies.RearAxleZ), (CarBodies.WheelX, CarBodies.RearAxleZ)];
        // Holders follow the order of spots: front axle then rear, negative X first on each. They
        // reach CarDress as a plain array, so the order must be kept. Each hangs half the
        // suspension travel below the car's origin.
        var holders = new Transform[4];
        for (var w = 0; w < 4; w++) holders[w] = car.CreateChild("Tyre", new Vector3(spots[w].X, -CarFactory.SuspensionTravel * 0.5f, spots[w].Z)).Transform;
        var anchor = car.CreateChild("Prop Anchor", new Vector3(0f, 0.82f, -0.35f));
        // Dresses the chassis, the wheel holders and the prop anchor, all children of the car, so
        // moving the returned root carries the lot.
        CarDress.Build(body, holders, anchor.Transform, look, paint);
        return car.Transform;
    }
}
