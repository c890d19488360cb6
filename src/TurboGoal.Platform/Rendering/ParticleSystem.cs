using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// Emits and moves particles in world space every frame, headless as well as in a window, with the
/// engine's random numbers so runs repeat. The desktop only draws what is here.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int count;
    private double emitCarry;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles born per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>How long one particle lives, in seconds.</summary>
    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; } = 0.5f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Scale of the physics gravity acting on the particles; 0 for none, negative to rise.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base disc or of the sphere, in metres.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    public int MaxParticles { get; set; } = 500;
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>True while emitting, or while particles from the last emission are still alive.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    public bool IsEmitting { get; private set; }
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        if (!IsEmitting) emitCarry = 0;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles fade out over their lifetime unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles at once, playing or not: bursts, explosions.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount; i++) Spawn();
    }

    /// <summary>Size and colour of a particle at its age.</summary>
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.NormalizedAge;

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.NormalizedAge);

    /// <summary>Moves the particles by <paramref name="seconds"/>, expires the old and emits the new.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f) return;
        var gravity = Engine.PhysicsSettings.Gravity * GravityModifier * seconds;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
        }
        if (!IsEmitting) return;
        emitCarry += (double)EmissionRate * seconds;
        // The tolerance keeps a whole number of particles per whole second when frames are 1/60 s.
        while (emitCarry >= 1.0 - 1e-6)
        {
            emitCarry -= 1.0;
            Spawn();
        }
    }

    protected override void Awake()
    {
        // Room for a whole emission now: a system first played in the middle of a match (a goal's
        // fireworks) would otherwise grow its array on the frames it starts. The old ones go on the frame
        // after their lifetime, so a frame's births (up to a tenth of a second's) come on top.
        var steady = Math.Min(MaxParticles, (int)MathF.Ceiling(EmissionRate * (Lifetime + 0.1f)) + 1);
        if (particles.Length < steady) particles = new Particle[steady];
        SceneRenderables.For(Scene).Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    protected override void OnDestroy() => SceneRenderables.For(Scene).Remove(this);

    private void Spawn()
    {
        if (count >= MaxParticles || Lifetime <= 0f) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        var (offset, direction) = Shape == ParticleShape.Sphere ? SphereStart() : ConeStart();
        particles[count++] = new Particle
        {
            Position = Transform.TransformPoint(offset),
            Velocity = Transform.TransformDirection(direction) * StartSpeed,
            Age = 0f,
            Lifetime = Lifetime,
        };
    }

    private (Vector3 Offset, Vector3 Direction) ConeStart()
    {
        var disc = Random.InsideUnitCircle;
        var angle = ConeAngle * MathF.PI / 180f * MathF.Sqrt(Random.Value);
        var around = Random.Range(0f, MathF.PI * 2f);
        var sin = MathF.Sin(angle);
        var direction = new Vector3(sin * MathF.Cos(around), sin * MathF.Sin(around), MathF.Cos(angle));
        return (new Vector3(disc.X * ShapeRadius, disc.Y * ShapeRadius, 0f), direction);
    }

    private (Vector3 Offset, Vector3 Direction) SphereStart()
    {
        var direction = Random.OnUnitSphere;
        return (direction * ShapeRadius * Random.Value, direction);
    }
}
