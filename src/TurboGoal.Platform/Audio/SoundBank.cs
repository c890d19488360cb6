using System.Collections.Concurrent;
using TurboGoal.Platform.Audio.Synthesis;

namespace TurboGoal.Platform.Audio;

/// <summary>
/// The game's clips, made in code on first use and kept: synthesis is deterministic and clips are
/// immutable, so one copy serves every host in the process.
/// </summary>
public static class SoundBank
{
    private static readonly IReadOnlyDictionary<string, Func<string, AudioClip>> Makers = new Dictionary<string, Func<string, AudioClip>>(StringComparer.Ordinal)
    {
        [SoundNames.Warning] = EffectClips.Warning,
        [SoundNames.GameWin] = EffectClips.Win,
        [SoundNames.GameLose] = EffectClips.Lose,
        [SoundNames.OnGoal] = EffectClips.GoalHorn,
        [SoundNames.GoalSound] = EffectClips.GoalRoar,
        [SoundNames.BallHit] = EffectClips.BallHit,
        [SoundNames.FullPickUp] = EffectClips.FullPickUp,
        [SoundNames.PickUp] = EffectClips.PickUp,
        [SoundNames.Button] = EffectClips.Button,
        [SoundNames.Countdown] = EffectClips.CountdownBeep,
        [SoundNames.Start] = EffectClips.StartSignal,
        [SoundNames.EngineHum] = LoopClips.EngineHum,
        [SoundNames.Boost] = LoopClips.Boost,
        [SoundNames.Fly] = LoopClips.Fly,
        [SoundNames.Music] = MusicTrack.Build,
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    public static bool Contains(string name) => Makers.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>, made the first time it is asked for.</summary>
    public static AudioClip Get(string name)
    {
        if (!Makers.TryGetValue(name, out var make)) throw new KeyNotFoundException($"There is no built-in clip named '{name}'.");
        return Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => make(n))).Value;
    }

    /// <summary>
    /// Starts making every clip on worker threads, the music (the longest) first, so a fresh game's first
    /// scene finds them made instead of synthesizing them on its own thread. Asking for a clip still
    /// being made waits for that one.
    /// </summary>
    public static Task Prepare() =>
        Task.Run(() => Parallel.ForEach(Makers.Keys.OrderBy(n => n == SoundNames.Music ? 0 : 1), name => Get(name)));

    /// <summary>The effect list the shared sound player starts with.</summary>
    public static List<AudioClip> NamedEffects() => SoundNames.NamedEffects.Select(Get).ToList();
}
