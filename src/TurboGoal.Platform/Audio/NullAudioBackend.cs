namespace TurboGoal.Platform.Audio;

/// <summary>
/// A silent backend for headless runs and tests, and the window's when there is no sound device. It
/// keeps the last <see cref="HistoryLength"/> plays in <see cref="Played"/> and runs each voice for its
/// clip's length over pitch, in the frame time it is given, so "is it still playing" answers as a real
/// device would. The records are made up front and reused, so playing a sound makes no garbage.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest plays <see cref="Played"/> keeps; a session plays thousands.</summary>
    public const int HistoryLength = 256;

    private readonly VoiceHistory played = new(HistoryLength);
    private readonly Dictionary<int, Voice> active = new();
    private readonly HashSet<AudioClip> loaded = new(ReferenceEqualityComparer.Instance);
    // Kept between frames: a voice ending is routine and should make no garbage.
    private readonly List<int> finished = new();
    private int nextVoice = 1;
    private float masterVolume = 1f;

    public bool IsAvailable => true;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The latest plays, at most <see cref="HistoryLength"/>, oldest first, each with its current state.</summary>
    public IReadOnlyList<Voice> Played => played;

    public IEnumerable<Voice> Playing => active.Values.OrderBy(v => v.Id);
    public int LoadedClipCount => loaded.Count;

    public void Load(AudioClip clip) => loaded.Add(clip);

    public int Play(in VoiceRequest request)
    {
        Load(request.Clip);
        var voice = played.Record(nextVoice++, request);
        active.Add(voice.Id, voice);
        return voice.Id;
    }

    public void Stop(int voice)
    {
        if (active.Remove(voice, out var v)) v.IsPlaying = false;
    }

    public bool IsPlaying(int voice) => active.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (active.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (active.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void Update(float unscaledDeltaSeconds)
    {
        finished.Clear();
        foreach (var v in active.Values)
        {
            v.Elapsed += unscaledDeltaSeconds * Math.Max(v.Pitch, 0f);
            if (!v.Request.Loop && v.Elapsed >= v.Request.Clip.Length) finished.Add(v.Id);
        }
        foreach (var id in finished) Stop(id);
    }

    public void Dispose() => active.Clear();

    /// <summary>One recorded playback: what was asked, and the volume and pitch it has now.</summary>
    public sealed class Voice
    {
        internal Voice() => Request = default;

        public int Id { get; private set; }
        public VoiceRequest Request { get; private set; }
        public string ClipName => Request.Clip.Name;
        public float Volume { get; internal set; }
        public float Pitch { get; internal set; }
        public bool IsPlaying { get; internal set; }

        /// <summary>Clip seconds played so far (pitch speeds it up).</summary>
        public float Elapsed { get; internal set; }

        internal void Start(int id, in VoiceRequest request)
        {
            Id = id;
            Request = request;
            Volume = request.Volume;
            Pitch = request.Pitch;
            IsPlaying = true;
            Elapsed = 0f;
        }

        public override string ToString() => $"voice {Id} '{ClipName}' vol {Volume:0.###} pitch {Pitch:0.###}{(Request.Loop ? " loop" : "")}";
    }
}
