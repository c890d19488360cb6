using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Audio;

/// <summary>
/// A car's engine hum: a looping source whose pitch rises with <see cref="Speed"/>, which the vehicle
/// sets each frame. Uses the object's audio source, or adds one playing the built-in hum.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>The car's speed in km/h; negative (reversing) counts as forward.</summary>
    public float Speed { get; set; }

    public float TopSpeed { get; set; } = 170f;
    public float IdlePitch { get; set; } = 0.7f;
    public float MaxPitch { get; set; } = 2.2f;
    public float Volume { get; set; } = 0.6f;

    /// <summary>How much of the way to the listener's distance fade applies (the player's own car is usually 0).</summary>
    public float SpatialBlend { get; set; }

    public AudioSource? Source { get; private set; }

    /// <summary>The pitch for a speed: idle at rest, rising faster at first as the low gears do, capped at top speed.</summary>
    public float PitchFor(float speed)
    {
        var t = TopSpeed > 0f ? Math.Clamp(MathF.Abs(speed) / TopSpeed, 0f, 1f) : 0f;
        return IdlePitch + (MaxPitch - IdlePitch) * MathF.Sqrt(t);
    }

    protected override void Awake()
    {
        Source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>(s => s.Clip = SoundBank.Get(SoundNames.EngineHum));
        Source.Loop = true;
        Source.Volume = Volume;
        Source.SpatialBlend = SpatialBlend;
        Source.Pitch = PitchFor(Speed);
    }

    protected override void Start()
    {
        if (Source is { IsPlaying: false }) Source.Play();
    }

    protected override void Update()
    {
        if (Source is { IsDestroyed: false } source) source.Pitch = PitchFor(Speed);
    }
}
