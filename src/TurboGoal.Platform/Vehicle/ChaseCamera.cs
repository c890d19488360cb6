using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Follows a car from behind, on the camera rig. The camera's heading turns towards the car's at
/// <see cref="RotationDamping"/> per second (0 keeps the heading where it is, which is how a flip is
/// watched without the view spinning) and its height follows at <see cref="HeightDamping"/>. In
/// third-person mode it keeps a fixed world heading instead, <see cref="ThirdPersonDistance"/> back
/// along world z (negative looks from the other end). It moves in LateUpdate, after the car has.
/// <para>
/// With a <see cref="Focus"/> (the ball) it frames the car and the focus together: it swings round
/// behind the car on the line from the focus, and turns its aim just enough to keep both in view,
/// the focus first when they cannot both fit. With <see cref="ObstacleMask"/> set it never stands
/// behind a wall, floor or ceiling: it comes in along its line to the car until the view is clear.
/// </para>
/// </summary>
public sealed class ChaseCamera : Component
{
    private float yaw;
    private float height;
    private bool placed;
    private Vector3 offset;
    private bool offsetSet;
    private float boostWanted;
    private Camera? view;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 6.5f;
    public float Height { get; set; } = 2.4f;
    public float RotationDamping { get; set; } = 3f;
    public float HeightDamping { get; set; } = 2f;

    /// <summary>The camera looks at this point above the car's origin, metres.</summary>
    public float LookAtHeight { get; set; } = 1f;

    public bool ThirdPerson { get; set; }
    public float ThirdPersonDistance { get; set; } = 12f;
    public float ThirdPersonHeight { get; set; } = 4f;

    /// <summary>A second thing kept in view with the car; null follows the car's heading alone.</summary>
    public Transform? Focus { get; set; }

    /// <summary>Closer than this (horizontally, metres) the focus gives no heading and the car's own is kept.</summary>
    public float FocusMinDistance { get; set; } = 3f;

    /// <summary>How far inside the edges of the view the aim keeps the car and the focus, degrees.</summary>
    public float FrameMargin { get; set; } = 6f;

    /// <summary>The margin at the top of the view, degrees: more, for what the HUD puts there.</summary>
    public float FrameMarginTop { get; set; } = 10f;

    /// <summary>Layers the camera may not stand behind (walls, floor, ceiling); 0 checks nothing.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>How far the camera keeps from what it comes in front of, metres.</summary>
    public float ObstacleClearance { get; set; } = 0.5f;

    /// <summary>Puts the camera straight at its place behind the target, with no damping (after a teleport).</summary>
    public void SnapToTarget()
    {
        if (Target is null) return;
        yaw = WantedYaw();
        height = Target.Position.Y + (ThirdPerson ? ThirdPersonHeight : Height);
        placed = true;
        offsetSet = false;
        Place(0f);
    }

    protected override void LateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        if (!placed)
        {
            SnapToTarget();
            return;
        }
        var dt = Time.DeltaTime;
        var wantedHeight = Target.Position.Y + (ThirdPerson ? ThirdPersonHeight : Height);
        yaw = LerpAngle(yaw, WantedYaw(), Math.Clamp(RotationDamping * dt, 0f, 1f));
        height += (wantedHeight - height) * Math.Clamp(HeightDamping * dt, 0f, 1f);
        Place(dt);
    }

    /// <summary>The heading the camera swings to: from the focus through the car when framing, else the car's.</summary>
    private float WantedYaw()
    {
        var car = Target!;
        if (FocusOf() is { } focus)
        {
            var toFocus = focus - car.Position;
            toFocus.Y = 0f;
            if (toFocus.Length() >= FocusMinDistance) return YawOf(toFocus);
        }
        return YawOf(car.Forward);
    }

    private Vector3? FocusOf() => Focus is { } f && !f.GameObject.IsDestroyed && f.GameObject.ActiveInHierarchy ? f.Position : null;

    /// <summary>
    /// How fast, per second, the camera goes over to a new place relative to the car when the walls
    /// move it (from behind the car to over its back, say) rather than jumping there in one frame.
    /// </summary>
    public float PlaceDamping { get; set; } = 10f;

    private void Place(float dt)
    {
        var target = Target!.Position;
        Vector3 position;
        if (ThirdPerson) position = target - Vector3.UnitZ * ThirdPersonDistance;
        else
        {
            var back = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            position = target + back * Distance;
        }
        position.Y = height;
        var look = target + Vector3.UnitY * LookAtHeight;
        boostWanted = 0f;
        position = Unblocked(position);
        Widen(dt);
        if (ObstacleMask != 0)
        {
            // Relative to the car, so a fast car does not leave its camera behind; the eased place is
            // checked against the walls again, since the way between two clear places may not be.
            var wantedOffset = position - target;
            offset = offsetSet && dt > 0f ? offset + (wantedOffset - offset) * (1f - MathF.Exp(-PlaceDamping * dt)) : wantedOffset;
            offsetSet = true;
            if (Vector3.DistanceSquared(offset, wantedOffset) > 1e-6f) position = Clear(target, target + offset).Place;
        }
        Transform.Position = position;
        if (FocusOf() is { } focus && !ThirdPerson) Transform.Rotation = Framing(position, look, target, focus);
        else Transform.LookAt(look);
    }

    /// <summary>The player's field of view plus the widening, which eases towards what the place needs.</summary>
    private void Widen(float dt)
    {
        var step = dt > 0f ? FieldOfViewBoostRate * dt : float.MaxValue;
        FieldOfViewBoost += Math.Clamp(boostWanted - FieldOfViewBoost, -step, step);
        if (BaseFieldOfView <= 0f) return;
        view ??= GetComponent<Camera>();
        if (view is not null) view.FieldOfView = BaseFieldOfView + FieldOfViewBoost;
    }

    /// <summary>
    /// The wanted place, or, when a wall, the floor or the ceiling is in the way, the nearest point to
    /// it on the line from the car that nothing stands in front of. When that point is too close to the
    /// car (up against a wall or the ceiling, or in a corner), it first looks for a place over the car's
    /// back from which car and focus both fit (see <see cref="Raised"/>); failing that, it tries level with the car, over
    /// it along its roof's up and round its other sides, and takes the one with the most room. Lines start at the car's origin, which is always inside
    /// the arena: its look point may already be in the ceiling when the car flies up against it.
    /// </summary>
    private Vector3 Unblocked(Vector3 wanted)
    {
        if (ObstacleMask == 0) return wanted;
        var from = Target!.Position;
        var (place, free) = Clear(from, wanted);
        if (free >= MinClearDistance) return place;
        if (!ThirdPerson && FocusOf() is { } focus && Raised(from, wanted, focus) is { } raised) return raised;
        // Boxed in: level with the car (under a ceiling it flies against), over it (in a corner), or
        // round to its other sides (its back to a wall), whichever leaves the most room.
        var offset = wanted - from;
        var side = Vector3.Cross(Vector3.UnitY, offset with { Y = 0f });
        var sideways = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) * Distance : Vector3.UnitX * Distance;
        Span<Vector3> others =
        [
            wanted with { Y = from.Y },
            from + Target.Up * (Height + 1.5f) + offset * 0.2f,
            from - (offset with { Y = 0f }) + Vector3.UnitY * offset.Y,
            from + sideways + Vector3.UnitY * offset.Y,
            from - sideways + Vector3.UnitY * offset.Y,
        ];
        foreach (var other in others)
        {
            var (otherPlace, otherFree) = Clear(from, other);
            if (otherFree > free + 0.5f) (place, free) = (otherPlace, otherFree);
            if (free >= MinClearDistance) break;
        }
        return place;
    }

    /// <summary>
    /// With its back to a wall and the focus far off, a place on the car's side of the focus that shows
    /// both: round the wanted heading a little at a time (first straight behind, then to either side)
    /// and, at each, from low to high over the car's back, the first with the room from which car and
    /// focus fit in the view. Null when none does. The fallbacks after it (in front of the car, beside
    /// it) would put the car behind the camera or off the side of the picture.
    /// </summary>
    private Vector3? Raised(Vector3 from, Vector3 wanted, Vector3 focus)
    {
        var back = wanted - from;
        back.Y = 0f;
        if (back.LengthSquared() < 1e-6f) return null;
        back = Vector3.Normalize(back);
        var look = from + Vector3.UnitY * LookAtHeight;
        var length = MathF.Max(Distance, Height);
        Vector3? best = null;
        var bestOver = float.MaxValue;
        foreach (var turn in RaisedTurns)
        {
            var heading = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
            foreach (var climb in RaisedClimbs)
            {
                var a = climb * MathF.PI / 180f;
                var (place, free) = Clear(from, from + (heading * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a)) * length);
                if (free < MinClearDistance) continue;
                var over = Overflow(place, look, focus);
                if (over <= 0f) return place;
                if (over < bestOver) (best, bestOver) = (place, over);
            }
        }
        // Nowhere shows both at the player's field of view (the car backed into its goal, say): the place
        // that comes nearest, with the view widened by what it lacks, as far as the widening allows.
        if (best is not null) boostWanted = MathF.Min(bestOver, MaxFieldOfViewBoost);
        return best;
    }

    /// <summary>The headings tried round the wanted one when it is walled off, degrees, nearest first.</summary>
    private static readonly float[] RaisedTurns = [0f, 30f, -30f, 60f, -60f];

    /// <summary>The climbs tried over the car's back at each heading, degrees above level, lowest first.</summary>
    private static readonly float[] RaisedClimbs = [10f, 20f, 30f, 40f, 50f, 60f, 70f];

    /// <summary>
    /// How many degrees the player's field of view lacks, from <paramref name="from"/>, to keep the car
    /// (base to look point) and the focus inside the margins: 0 or less when they fit, infinity when
    /// they are too far apart sideways for any widening.
    /// </summary>
    private float Overflow(Vector3 from, Vector3 car, Vector3 focus)
    {
        var (fov, halfH) = ViewAngles(PlayerFieldOfView());
        var (carYaw, carPitch) = Bearing(car - from);
        var (_, basePitch) = Bearing(Target!.Position - from);
        var (focusYaw, focusPitch) = Bearing(focus - from);
        if (MathF.Abs(Wrap(focusYaw - carYaw)) > 2f * MathF.Max(0f, halfH)) return float.PositiveInfinity;
        var span = MathF.Max(carPitch, focusPitch) - MathF.Min(basePitch, focusPitch);
        return span - (MathF.Max(0f, fov * 0.5f - FrameMargin) + MathF.Max(0f, fov * 0.5f - FrameMarginTop));
    }

    /// <summary>The field of view the player chose (<see cref="BaseFieldOfView"/>), or the camera's own when none is given.</summary>
    private float PlayerFieldOfView()
    {
        view ??= GetComponent<Camera>();
        return BaseFieldOfView > 0f ? BaseFieldOfView : view?.FieldOfView ?? 60f;
    }

    /// <summary>The vertical field of view and the horizontal half-angle inside the side margins, degrees.</summary>
    private (float Fov, float HalfH) ViewAngles(float fov)
    {
        view ??= GetComponent<Camera>();
        var aspect = view?.Aspect ?? 16f / 9f;
        return (fov, MathF.Atan(MathF.Tan(fov * 0.5f * MathF.PI / 180f) * aspect) * 180f / MathF.PI - FrameMargin);
    }

    /// <summary>
    /// The player's field of view, degrees, which the camera widens by up to <see cref="MaxFieldOfViewBoost"/>
    /// while the walls leave it no place that shows car and focus together; 0 leaves the camera's own alone.
    /// </summary>
    public float BaseFieldOfView { get; set; }

    /// <summary>The most the view is widened while boxed in, degrees.</summary>
    public float MaxFieldOfViewBoost { get; set; } = 25f;

    /// <summary>How fast the widening comes and goes, degrees a second.</summary>
    public float FieldOfViewBoostRate { get; set; } = 40f;

    /// <summary>How much the view is widened now, degrees.</summary>
    public float FieldOfViewBoost { get; private set; }

    /// <summary>How close the camera should stay to the car at most before it tries the place over the car, metres.</summary>
    public float MinClearDistance { get; set; } = 3f;

    /// <summary>The point nearest <paramref name="wanted"/> on the line from <paramref name="from"/> with nothing in front of it, and its distance.</summary>
    private (Vector3 Place, float Free) Clear(Vector3 from, Vector3 wanted)
    {
        var offset = wanted - from;
        var length = offset.Length();
        if (length < 1e-4f) return (wanted, length);
        var along = offset / length;
        var radius = ObstacleClearance * 0.6f;
        var free = length;
        // The sphere keeps the lens off the surface; the thin line catches the wall a sphere starting
        // in it would miss, with the car up against a wall.
        if (Physics.SphereCast(from, radius, along, out var hit, length + ObstacleClearance, ObstacleMask))
            free = MathF.Min(free, hit.Distance - (ObstacleClearance - radius));
        if (Physics.Linecast(from, wanted + along * ObstacleClearance, out var lineHit, ObstacleMask))
            free = MathF.Min(free, lineHit.Distance - ObstacleClearance);
        free = Math.Clamp(free, 0f, length);
        return (from + along * free, free);
    }

    /// <summary>
    /// The aim that keeps both the car's look point and the focus in view: half-way between their
    /// bearings, or, when they are further apart than the view allows, the focus just inside the edge.
    /// </summary>
    private Quaternion Framing(Vector3 from, Vector3 car, Vector3 carBase, Vector3 focus)
    {
        view ??= GetComponent<Camera>();
        var (fov, halfH) = ViewAngles(view?.FieldOfView ?? 60f);
        var (carYaw, carPitch) = Bearing(car - from);
        var (_, basePitch) = Bearing(carBase - from);
        // At its distance the look point alone keeps the picture as it was; the closer the walls bring
        // the camera, the more of the car under its look point is kept in view too.
        var near = Math.Clamp((Distance - Vector3.Distance(from, carBase)) / (Distance * 0.5f), 0f, 1f);
        basePitch = carPitch + (basePitch - carPitch) * near;
        var (focusYaw, focusPitch) = Bearing(focus - from);
        var aimYaw = carYaw + Fit(0f, 0f, Wrap(focusYaw - carYaw), MathF.Max(0f, halfH), MathF.Max(0f, halfH));
        // The car from its base to its look point, which up close are far apart in the picture; more room
        // kept at the top, where the scoreboard sits over the picture.
        var aimPitch = Fit(MathF.Min(basePitch, carPitch), MathF.Max(basePitch, carPitch), focusPitch,
            MathF.Max(0f, fov * 0.5f - FrameMargin), MathF.Max(0f, fov * 0.5f - FrameMarginTop));
        var y = aimYaw * MathF.PI / 180f;
        var p = aimPitch * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        return Transform.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>
    /// The aim angle that keeps the car (all of <paramref name="carLow"/> to <paramref name="carHigh"/>) and <paramref name="focus"/> within
    /// <paramref name="below"/> under it and <paramref name="above"/> over it: the middle of the aims
    /// that do, or, when none does, the one that keeps the focus just inside its edge.
    /// </summary>
    private static float Fit(float carLow, float carHigh, float focus, float below, float above)
    {
        var low = MathF.Max(carHigh, focus) - above;
        var high = MathF.Min(carLow, focus) + below;
        if (low <= high) return (low + high) * 0.5f;
        return focus >= carHigh ? focus - above : focus + below;
    }

    private static (float Yaw, float Pitch) Bearing(Vector3 d) =>
        (YawOf(d), MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI);

    /// <summary>Heading of a direction about world up, degrees, 0 along +z and 90 along +x.</summary>
    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    private static float LerpAngle(float from, float to, float t) => from + Wrap(to - from) * t;
}
