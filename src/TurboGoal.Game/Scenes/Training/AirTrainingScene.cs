/*
 * Assembles the air practice from the shared training arena, the air controls, the HUD and a
 * course of rings. Build runs in dependency order: the arena supplies the car, the controls must
 * exist before the HUD can bind buttons to them, and the HUD supplies the texts that the race flow
 * and the course write to. BuildRing then makes each ring from the Rings table, and the autopilot,
 * if present, is connected last.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Training;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// The "Air Training" scene: the car alone with a course of rings hung in the air, and flying and
/// boosting that never run out. The practice has no end; the player leaves through the pause menu.
/// </summary>
public static class AirTrainingScene
{
    public const string Name = "Air Training";
    /// <summary>
    /// Measured to the middle of the 0.5 thick segments, so the clear opening has a radius of 4.25.
    /// </summary>
    public const float RingRadius = 4.5f;
    public const int RingSegments = 18;

    /// <summary>The rings in course order: where each hangs and the way it faces.</summary>
    public static readonly (Vector3 Position, Vector3 Facing)[] Rings =
    [
        (new(0f, 6f, 0f), Vector3.UnitZ),
        (new(0f, 10f, 25f), Vector3.UnitZ),
        (new(20f, 12f, 35f), Vector3.UnitX),
        (new(30f, 9f, 10f), -Vector3.UnitZ),
        (new(25f, 14f, -20f), -Vector3.UnitZ),
        (new(0f, 16f, -35f), -Vector3.UnitX),
        (new(-25f, 12f, -20f), Vector3.UnitZ),
        (new(-25f, 8f, 15f), Vector3.UnitZ),
    ];

    public static void Build(Scene scene, RunSession session)
    {
        // The null means nothing is added to the ball before the race flow wakes. The autopilot
        // callback only attaches the component; its references are filled in at the end of Build.
        var arena = TrainingArena.Build(scene, StadiumLayout.PlayerKickoff, Quaternion.Identity, StadiumLayout.CentreSpot with { X = 18f }, null,
            car => car.AddComponent<AirAutopilot>(), session.Autopilot);

        // The rings are the point here, not the ball: the chase camera follows the car alone.
        if (scene.FindObjectOfType<CameraPrefs>() is { } cameraPrefs) cameraPrefs.framesBall = false;

        // Nothing to refill without meters: the pads would only mislead.
        foreach (var pad in arena.Stadium.FullPads.Concat(arena.Stadium.SmallPads)) pad.SetActive(false);

        var root = scene.CreateObject("Air Control");
        root.Tag = Tags.BoostScript;
        var nos = root.CreateChild("Boost Sound").AddComponent<AudioSource>(s => { s.Clip = SoundBank.Get(SoundNames.Boost); s.Loop = true; });
        var air = root.AddComponent<TraningAirControls>(a => { a.jumpForce = PlayPhysics.JumpForce; a.nosSound = nos; });
        // The HUD and the air controls need each other: the buttons bind to air here, and the
        // stick they produce is handed back just after.
        var hud = AirTrainingHud.Build(scene, air, arena.Controller);
        CarStateReadout.DevOnly(hud.Canvas, session.DevTools);
        air.joystick = hud.Stick;
        PauseMenu.Build(scene, session, hud.Canvas);
        // No clock is passed, as this practice has no time limit; only the countdown text is
        // wired.
        arena.WireRaceUi(scene, null, hud.Countdown);

        var course = scene.CreateObject("Ring Course").AddComponent<RingCourse>(c => { c.counterText = hud.Rings; c.report = session.Report; });
        // Rings are added in table order, so the list index matches the course order.
        for (var i = 0; i < Rings.Length; i++) course.rings.Add(BuildRing(scene, course, i));
        // Null unless the autopilot was attached while the arena was built, when neither the
        // controls nor the course existed yet.
        if (arena.Car.GetComponent<AirAutopilot>() is { } pilot)
        {
            pilot.air = air;
            pilot.course = course;
        }
    }

    private static AirRing BuildRing(Scene scene, RingCourse course, int index)
    {
        var (position, facing) = Rings[index];
        var ring = scene.CreateObject($"Ring {index + 1}", position);
        // Turns local Z along the facing, so the circle in local XY stands across the flight path.
        // The facings in the table are all level, so none is parallel to the up vector.
        ring.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);
        var materials = new List<Material>();
        for (var s = 0; s < RingSegments; s++)
        {
            // With 18 segments the step is 20 degrees; turning each cube by the same angle lays
            // its long Y side along the circle.
            var angle = s * MathF.Tau / RingSegments;
            var segment = ring.CreateChild($"Ring {index + 1} Segment {s + 1}");
            segment.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * RingRadius;
            segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            // The arc per segment is 4.5 * 2π / 18, about 1.57; the extra 0.1 makes neighbours
            // overlap instead of leaving gaps.
            segment.Transform.LocalScale = new Vector3(0.5f, RingRadius * MathF.Tau / RingSegments + 0.1f, 0.5f);
            var material = new Material($"Ring {index + 1} {s + 1}", RingCourse.WaitingColor);
            segment.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.SharedMaterial = material; r.CastShadows = false; });
            materials.Add(material);
        }
        // A trigger detects the car without blocking it. The square is 7.65 a side, so its edges
        // lie 3.83 from the centre, inside the opening, while its corners reach about 5.4, past
        // the ring.
        ring.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RingRadius * 1.7f, RingRadius * 1.7f, 1.5f); });
        return ring.AddComponent<AirRing>(r => { r.course = course; r.materials = materials; });
    }
}
