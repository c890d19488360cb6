using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// Shakes a transform's local position through random offsets, about <c>vibrato</c> a second, each
/// turned up to <c>randomness</c> degrees away from the reverse of the one before; the last offset is
/// zero, so the object ends where it started. Offsets come from the scene's random source.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly float strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool snapping;
    private readonly bool fadeOut;
    private readonly GameRandom random;
    private Vector3 origin;
    private Vector3[] offsets = [];

    public ShakeTween(Transform transform, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut, GameRandom random)
        : base(duration, transform.GameObject, null, Ease.Linear)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A shake needs a vibrato of at least 1.");
        this.transform = transform;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        this.random = random;
        // Made with the tween, so a shake made ahead of time costs nothing when it plays.
        offsets = new Vector3[OffsetCount() + 1];
    }

    private int OffsetCount() => Math.Max(2, (int)MathF.Round(vibrato * Duration));

    private protected override void Begin()
    {
        origin = transform.LocalPosition;
        var count = OffsetCount();
        // Kept for the next play of the same shake.
        if (offsets.Length != count + 1) offsets = new Vector3[count + 1];
        else Array.Clear(offsets);
        var direction = random.OnUnitSphere;
        for (var i = 1; i < count; i++)
        {
            var amplitude = fadeOut ? strength * (count - i) / count : strength;
            offsets[i] = direction * amplitude;
            var axis = Vector3.Cross(direction, random.OnUnitSphere);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(direction, Vector3.UnitY);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.UnitX;
            var angle = random.Range(-randomness, randomness) * MathF.PI / 180f;
            direction = Vector3.Normalize(Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
        }
    }

    private protected override void Apply(float eased)
    {
        var along = Math.Clamp(eased, 0f, 1f) * (offsets.Length - 1);
        // At the end along is 5 of 6 offsets; capping index at 4 keeps index + 1 valid and the
        // weight at 1.
        var index = Math.Min((int)along, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[index], offsets[index + 1], along - index);
        // Rounds only the offset, so a fractional origin is kept.
        if (snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
        transform.LocalPosition = origin + offset;
    }
}
