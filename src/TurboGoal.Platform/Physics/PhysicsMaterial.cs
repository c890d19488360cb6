namespace TurboGoal.Platform.Physics;

/// <summary>
/// Surface properties of a collider. Jitter2 keeps one friction and one restitution per body, so a body
/// uses the largest values among its solid colliders (friction is the larger of the two friction values),
/// and a contact uses the larger of the two bodies' values.
/// </summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new();

    private float dynamicFriction = 0.6f;
    private float staticFriction = 0.6f;
    private float bounciness;

    public string Name { get; init; } = "Default";

    public float DynamicFriction
    {
        get => dynamicFriction;
        set => dynamicFriction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Friction cannot be negative.");
    }

    public float StaticFriction
    {
        get => staticFriction;
        set => staticFriction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Friction cannot be negative.");
    }

    /// <summary>0 = no bounce, 1 = fully elastic.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Bounciness is 0..1.");
    }

    internal float Friction => MathF.Max(dynamicFriction, staticFriction);
}
