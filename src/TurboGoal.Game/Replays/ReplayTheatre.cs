/*
 * Plays back stored poses and runs no physics of its own. Update drives it all: it polls the
 * loader until the timeline is there, lets the keys or the attract show change the state, advances
 * Playhead, then places the objects, the camera and the readouts from it. Playhead, in seconds, is
 * the state the rest follows, and Seek moves it within the match's length. Jumps clear
 * cameraPlaced so that the camera cuts instead of gliding. Until a timeline is open, and for good
 * if loading failed, the methods that need one return early.
 */
using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Watches a saved match: once the loader has re-run it, the playhead moves through the kept poses at
/// 0.25x to 4x, or stands still and steps a frame at a time; a seek is a look-up, so it lands at once
/// anywhere. The camera follows the ball, any car from behind, the side line like a broadcast, or
/// goes where the player flies it (keys, mouse, pad). The match's own sounds play at normal speed.
/// Keys: Space play/pause, , and . step, - and = speed, J and L ten seconds back and on, G the next
/// goal (Shift+G the one before), C the camera, V the next car, H the HUD, Home the start.
/// </summary>
public sealed class ReplayTheatre : Component
{
    /// <summary>
    /// Ascending, because Faster and Slower walk it by index; speedIndex starts at 2, which must
    /// stay the 1x entry.
    /// </summary>
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public const float SeekSeconds = 10f;

    public ReplayLoader? loader;
    /// <summary>
    /// The ball is at index 0 and the cars follow from 1, blue team before orange; the order must
    /// match the timeline's tracked bodies, since ShowPoses pairs them by index.
    /// </summary>
    public Transform[] objects = [];
    public Camera? view;
    public SoundPlayer? sounds;
    public GameObject? hud;
    public GameObject? controls;
    public Text? title, status, clock, speedLabel, cameraLabel;
    public Slider? seekBar;
    public Action? back;
    /// <summary>Playing as the menu's show: the camera changes by itself, the match loops, any input goes back.</summary>
    public bool attract;
    public float attractCameraSeconds = 8f;

    private ReplayTimeline? timeline;
    /// <summary>
    /// Means that loading has ended, not that it worked: after a failure it is true while timeline
    /// stays null.
    /// </summary>
    private bool ready;
    private int speedIndex = 2;
    private Vector3 freePosition = new(0f, 18f, -60f);
    /// <summary>
    /// Both in degrees; a positive pitch looks up. NextCamera overwrites them from the current view
    /// on entering the free camera.
    /// </summary>
    private float freeYaw, freePitch = -15f;
    private Vector3 smoothedCamera;
    /// <summary>
    /// False makes the next MoveCamera jump straight to its place instead of easing there from the
    /// old one.
    /// </summary>
    private bool cameraPlaced;

    public double Playhead { get; private set; }
    public bool Playing { get; private set; }
    public float Speed => Speeds[speedIndex];
    public TheatreCamera CameraMode { get; private set; } = TheatreCamera.Broadcast;
    public int ChaseCar { get; private set; } = 1;
    public bool Ready => ready;
    public ReplayTimeline? Timeline => timeline;

    private double attractShot;
    private bool leaving;
    private int framesShown;

    protected override void Update()
    {
        // The show's first frames ignore what was already held when it began.
        if (attract && ++framesShown > 2 && !leaving && MenuAttract.AnyInput(Engine.Input))
        {
            leaving = true;
            Back();
            return;
        }
        // Asked again every frame until the loader is done; ready then stops further tries, so the
        // seek bar is subscribed only once.
        if (!ready && !TryOpen()) return;
        if (attract) DirectShow();
        else ReadKeys();
        if (Playing && timeline is not null)
        {
            // Taken after the keys were read, so a seek in this frame does not sound everything it
            // skipped.
            var before = Playhead;
            // Unscaled time times the theatre's own speed: a frame of 0.02 s at 4x moves the
            // playhead 0.08 s, and the last step is cut off at the end.
            Playhead = Math.Min(timeline.Duration, Playhead + Time.UnscaledDeltaTime * Speed);
            if (Speed == 1f) PlaySounds(before, Playhead);
            // Stopping here is also the signal on which DirectShow rewinds and PlayPause starts
            // over.
            if (Playhead >= timeline.Duration) Playing = false;
        }
        // Poses come before the camera, which reads the ball and car positions just set.
        ShowPoses();
        MoveCamera();
        ShowReadouts();
    }

    private bool TryOpen()
    {
        if (loader is null) return false;
        if (!loader.IsDone)
        {
            if (status is not null) status.Value = "Loading the replay…";
            return false;
        }
        // Set before the timeline is checked, so a failed load is reported once and its message
        // stays on screen.
        ready = true;
        timeline = loader.Timeline;
        if (timeline is null)
        {
            if (status is not null) status.Value = "This replay cannot be played: " + loader.Problem + ".";
            if (controls is not null) controls.SetActive(false);
            return false;
        }
        if (status is not null) status.Value = "";
        if (seekBar is not null)
        {
            seekBar.MaxValue = (float)timeline.Duration;
            // ShowReadouts moves the bar without notifying; otherwise every frame of playback
            // would come back here as a seek and make the camera cut.
            seekBar.ValueChanged += v => Seek(v);
        }
        if (title is not null && loader.Recording is { } r)
            title.Value = $"{r.Setup.Scene}   {string.Join(", ", r.Outcome.BlueTeam)}  {r.Outcome.Score1} : {r.Outcome.Score2}  {string.Join(", ", r.Outcome.OrangeTeam)}";
        Playing = true;
        return true;
    }

    // A new camera every few seconds, and round again from the kickoff at the end.
    private void DirectShow()
    {
        if (timeline is null) return;
        // Playback stopped at the end, so go round again; Seek also makes the camera cut to the
        // kickoff.
        if (!Playing) Seek(0);
        Playing = true;
        attractShot += Time.UnscaledDeltaTime;
        if (attractShot < attractCameraSeconds) return;
        attractShot = 0;
        // With the default 8 seconds: side line until 8, ball until 16, the next car until 24,
        // then the side line again. Each round chases another car.
        if (CameraMode == TheatreCamera.Broadcast) UseCamera(TheatreCamera.Ball);
        else if (CameraMode == TheatreCamera.Ball) { NextCar(); }
        else UseCamera(TheatreCamera.Broadcast);
    }

    public void PlayPause()
    {
        if (timeline is null) return;
        // At the end there is nothing left to play, so the button starts the match over.
        if (!Playing && Playhead >= timeline.Duration) Playhead = 0;
        Playing = !Playing;
    }

    public void Faster() => speedIndex = Math.Min(Speeds.Length - 1, speedIndex + 1);
    public void Slower() => speedIndex = Math.Max(0, speedIndex - 1);

    public void SetSpeed(float speed)
    {
        var index = Array.IndexOf(Speeds, speed);
        // Only an exact entry of Speeds is taken; another value, such as 3, leaves the speed as it
        // was.
        if (index >= 0) speedIndex = index;
    }

    /// <summary>Pauses and moves one recorded frame on (or back), skipping frames in which the match stood still.</summary>
    public void StepFrame(int direction)
    {
        if (timeline is null) return;
        Playing = false;
        var frame = timeline.FrameAt(Playhead);
        var time = timeline.TimeOf(frame);
        // Times are compared because neighbouring frames can share one: with times 1.00, 1.00,
        // 1.02, a step on from the first lands on the third. If no other time is found, the
        // playhead stays but playback is still paused. The direction must be 1 or -1, as 0 would
        // never leave the starting frame.
        for (var f = frame + direction; f >= 0 && f < timeline.FrameCount; f += direction)
            if (timeline.TimeOf(f) != time) { Seek(timeline.TimeOf(f)); return; }
    }

    public void StepForward() => StepFrame(1);
    public void StepBack() => StepFrame(-1);
    public void SeekBack() => Seek(Playhead - SeekSeconds);
    public void SeekOn() => Seek(Playhead + SeekSeconds);

    public void Seek(double time)
    {
        if (timeline is null) return;
        Playhead = Math.Clamp(time, 0, timeline.Duration);
        cameraPlaced = false;
        // Shown at once, since the seek bar can call this outside Update.
        ShowPoses();
    }

    /// <summary>Jumps to a few seconds before the next goal after the playhead (or the one before), so the build-up is seen.</summary>
    public void NextGoal() => JumpToGoal(1);
    public void PreviousGoal() => JumpToGoal(-1);

    private void JumpToGoal(int direction)
    {
        if (loader?.Recording is not { } recording) return;
        const double lead = 4.0;
        // Each target lies 4 seconds before its goal, or at 0 for an early one. First and Last
        // below rely on the goals being in time order.
        var goals = recording.Outcome.Goals.Select(g => Math.Max(0, g.Seconds - lead)).ToList();
        // The half second keeps repeated presses moving. For a goal at 50 the target is 46:
        // pressing again at 46 passes over it, and going back at 46.3 picks the goal before it.
        // NaN stands for no such goal, because 0 is a valid target.
        var target = direction > 0
            ? goals.Where(t => t > Playhead + 0.5).DefaultIfEmpty(double.NaN).First()
            : goals.Where(t => t < Playhead - 0.5).DefaultIfEmpty(double.NaN).Last();
        if (!double.IsNaN(target)) Seek(target);
    }

    public void NextCamera()
    {
        // Relies on the four modes having the values 0 to 3; a new mode needs this count changed
        // too.
        CameraMode = (TheatreCamera)(((int)CameraMode + 1) % 4);
        cameraPlaced = false;
        if (CameraMode == TheatreCamera.Free && view is not null)
        {
            // The flight starts from where the last camera stood, so the picture does not jump. A
            // forward of +Z gives yaw 0 and +X gives 90.
            freePosition = view.Transform.Position;
            var forward = view.Transform.Forward;
            freeYaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            freePitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        }
    }

    public void UseCamera(TheatreCamera mode)
    {
        while (CameraMode != mode) NextCamera();
    }

    public void NextCar()
    {
        if (objects.Length < 2) return;
        // Cycles from 1 to the last car and leaves out the ball at 0: with five objects it goes 1,
        // 2, 3, 4, 1.
        ChaseCar = ChaseCar % (objects.Length - 1) + 1;
        if (CameraMode != TheatreCamera.Chase) UseCamera(TheatreCamera.Chase);
        cameraPlaced = false;
    }

    public void ToggleHud()
    {
        if (hud is not null) hud.SetActive(!hud.ActiveSelf);
    }

    public void Back() => back?.Invoke();

    private void ReadKeys()
    {
        // W, A, S, D, Q, E, R, F and the sticks belong to FlyFreeCamera, so a new shortcut should
        // avoid them.
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Space) || input.GetPadButtonDown(GamepadButton.Start)) PlayPause();
        if (input.GetKeyDown(Key.Period)) StepForward();
        if (input.GetKeyDown(Key.Comma)) StepBack();
        if (input.GetKeyDown(Key.Equal) || input.GetKeyDown(Key.KeypadAdd) || input.GetPadButtonDown(GamepadButton.RightBumper)) Faster();
        if (input.GetKeyDown(Key.Minus) || input.GetKeyDown(Key.KeypadSubtract) || input.GetPadButtonDown(GamepadButton.LeftBumper)) Slower();
        if (input.GetKeyDown(Key.J)) SeekBack();
        if (input.GetKeyDown(Key.L)) SeekOn();
        if (input.GetKeyDown(Key.Home)) Seek(0);
        if (input.GetKeyDown(Key.G) || input.GetPadButtonDown(GamepadButton.Y))
        {
            if (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)) PreviousGoal();
            else NextGoal();
        }
        if (input.GetKeyDown(Key.C) || input.GetPadButtonDown(GamepadButton.X)) NextCamera();
        if (input.GetKeyDown(Key.V)) NextCar();
        if (input.GetKeyDown(Key.H) || input.GetPadButtonDown(GamepadButton.Back)) ToggleHud();
    }

    private void ShowPoses()
    {
        if (timeline is null) return;
        for (var i = 0; i < objects.Length && i < timeline.Tracked; i++)
        {
            // The stored visibility is applied too, so an object hidden in the match is hidden
            // here.
            var (position, rotation, shown) = timeline.PoseAt(i, Playhead);
            objects[i].Position = position;
            objects[i].Rotation = rotation;
            if (objects[i].GameObject.ActiveSelf != shown) objects[i].GameObject.SetActive(shown);
        }
    }

    private void PlaySounds(double from, double to)
    {
        if (sounds is null || timeline is null) return;
        // Open at the start and closed at the end, so a sound that falls exactly between two
        // frames plays once, not twice.
        foreach (var (time, sound) in timeline.Sounds)
            if (time > from && time <= to) sounds.PlaySound(sound);
    }

    private void MoveCamera()
    {
        if (view is null || objects.Length == 0) return;
        var ball = objects[0].Position;
        Vector3 eye;
        Vector3 target;
        switch (CameraMode)
        {
            case TheatreCamera.Ball:
                // Behind the ball as seen from the middle of the pitch, a little above it.
                var fromCentre = ball with { Y = 0 };
                // Within one unit of the centre there is no usable direction, and normalizing zero
                // would give NaN, so +Z stands in.
                var away = fromCentre.LengthSquared() > 1f ? Vector3.Normalize(fromCentre) : Vector3.UnitZ;
                // The eye sits 14 units towards the centre and looks outwards: a ball at (0, 1,
                // 30) puts it at (0, 7, 16).
                eye = ball - away * 14f + new Vector3(0, 6f, 0);
                target = ball;
                break;
            case TheatreCamera.Chase:
                var car = objects[Math.Clamp(ChaseCar, 1, objects.Length - 1)];
                // Flattened so that the camera keeps level while the car flips or climbs; a car
                // pointing almost straight up falls back to +Z.
                var forward = car.Forward with { Y = 0 };
                forward = forward.LengthSquared() > 0.01f ? Vector3.Normalize(forward) : Vector3.UnitZ;
                eye = car.Position - forward * 9f + new Vector3(0, 3.5f, 0);
                target = car.Position + forward * 4f + new Vector3(0, 1f, 0);
                break;
            case TheatreCamera.Free:
                FlyFreeCamera();
                // The free camera sets its own position and rotation, so the sway and easing below
                // do not touch it.
                return;
            default:
                // Stands 6 units outside the side line and follows 80 percent of the ball's way
                // along the pitch, so a ball at Z 20 puts it at 16, but stops 10 short of either
                // end.
                eye = new Vector3(-(StadiumLayout.HalfWidth + 6f), 16f, Math.Clamp(ball.Z * 0.8f, -StadiumLayout.HalfLength + 10f, StadiumLayout.HalfLength - 10f));
                target = new Vector3(ball.X * 0.5f, 1f, ball.Z);
                break;
        }
        // The show's camera never stands still, even while the ball waits for its kickoff.
        if (attract)
        {
            // The three axes swing at different rates so the path does not soon repeat; the
            // vertical swing takes about 25 seconds.
            var sway = (float)Time.UnscaledTimeAsDouble * 0.25f;
            eye += new Vector3(MathF.Sin(sway * 0.7f) * 3f, MathF.Sin(sway) * 2f, MathF.Sin(sway * 1.3f) * 8f);
        }
        // Eased, so that the jumps of a kickoff and a seek read as a cut and the rest as a glide.
        smoothedCamera = cameraPlaced ? Vector3.Lerp(smoothedCamera, eye, Math.Clamp(Time.UnscaledDeltaTime * 6f, 0f, 1f)) : eye;
        // At 60 frames a second each frame covers a tenth of the remaining way; a frame of a sixth
        // of a second or longer covers all of it.
        cameraPlaced = true;
        view.Transform.Position = smoothedCamera;
        // Aimed from the eased position at the unsmoothed target, so the subject stays centred
        // while the camera catches up.
        view.Transform.Rotation = LookRotation(target - smoothedCamera);
    }

    private void FlyFreeCamera()
    {
        var input = Engine.Input;
        var dt = Time.UnscaledDeltaTime;
        if (input.GetPointerButton(PointerButton.Right))
        {
            // The pointer delta is already this frame's movement, so it is not multiplied by dt;
            // sticks and keys are rates in degrees per second and are.
            freeYaw += input.PointerDelta.X * 0.25f;
            freePitch -= input.PointerDelta.Y * 0.25f;
        }
        freeYaw += input.GetPadAxis(GamepadAxis.RightX) * 120f * dt;
        freePitch -= input.GetPadAxis(GamepadAxis.RightY) * 90f * dt;
        if (input.GetKey(Key.Q)) freeYaw -= 90f * dt;
        if (input.GetKey(Key.E)) freeYaw += 90f * dt;
        // Kept short of straight up and down, where yaw would no longer give a heading.
        freePitch = Math.Clamp(freePitch, -85f, 85f);
        // The pitch is negated because a positive turn about X tips +Z downwards, while freePitch
        // counts up as positive.
        var rotation = Quaternion.CreateFromYawPitchRoll(freeYaw * MathF.PI / 180f, -freePitch * MathF.PI / 180f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var move = Vector3.Zero;
        if (input.GetKey(Key.W)) move += forward;
        if (input.GetKey(Key.S)) move -= forward;
        if (input.GetKey(Key.D)) move += right;
        if (input.GetKey(Key.A)) move -= right;
        // R and F move along the world's vertical wherever the camera looks; W and S follow its
        // pitch.
        if (input.GetKey(Key.R)) move += Vector3.UnitY;
        if (input.GetKey(Key.F)) move -= Vector3.UnitY;
        move += forward * -input.GetPadAxis(GamepadAxis.LeftY) + right * input.GetPadAxis(GamepadAxis.LeftX);
        move += forward * input.ScrollDelta * 4f;
        var fast = input.GetKey(Key.LeftShift) ? 3f : 1f;
        // 20 units a second for one key, or 60 with Shift.
        freePosition += move * 20f * fast * dt;
        view!.Transform.Position = freePosition;
        view.Transform.Rotation = rotation;
    }

    private static Quaternion LookRotation(Vector3 direction)
    {
        // Too short to give a direction; normalizing it could give NaN.
        if (direction.LengthSquared() < 1e-6f) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z);
        // Looking along (0, -1, 1) gives a pitch of +45 degrees, which turns +Z down onto that
        // line.
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private void ShowReadouts()
    {
        if (timeline is null) return;
        if (clock is not null) clock.Value = $"{Format(Playhead)} / {Format(timeline.Duration)}";
        if (speedLabel is not null) speedLabel.Value = (Playing ? "" : "Paused  ") + Speed.ToString("0.##", CultureInfo.InvariantCulture) + "x";
        if (cameraLabel is not null)
            cameraLabel.Value = CameraMode switch
            {
                TheatreCamera.Ball => "Ball camera",
                TheatreCamera.Chase => "Chase: " + CarName(ChaseCar),
                TheatreCamera.Free => "Free camera (WASD, R/F, right mouse, sticks)",
                _ => "Broadcast camera",
            };
        seekBar?.SetValueWithoutNotify((float)Playhead);
    }

    private string CarName(int index)
    {
        if (loader?.Recording is not { } r) return "";
        var names = r.Outcome.BlueTeam.Concat(r.Outcome.OrangeTeam).ToList();
        // Car 1 is the first name: with two blue players, car 3 is the first orange one. A car
        // without a name gives an empty label; the index must be at least 1.
        return index - 1 < names.Count ? names[index - 1] : "";
    }

    /// <summary>
    /// Tenths are cut, not rounded: 75.46 seconds reads 1:15.4.
    /// </summary>
    private static string Format(double seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);
}
