using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Records every announced vehicle of its scene (see <see cref="VehicleSettings.Vehicles"/>) once per
/// physics step, and replays them. A replay is driven from the recorded poses rather than simulated
/// again, so it shows what happened: each step puts every vehicle at its recorded pose with its
/// recorded velocities and inputs, and each drawn frame blends the pose between two recorded steps.
/// Wheels and boost flames are shown as recorded.
/// <para>
/// Recording keeps the last <see cref="Capacity"/> steps of each vehicle in a ring made when the
/// recording starts, so a step allocates nothing. The recorders of a scene start, stop and replay
/// together; <see cref="Latest"/> is the one to ask about the replay.
/// </para>
/// </summary>
public sealed class Recorder : Component
{
    public const int DefaultCapacity = 1024;

    private readonly List<RecorderTrack> tracks = new();
    private readonly List<VehicleRecord> saved = new();
    private int seenVehicles = -1;
    private int capacity = DefaultCapacity;

    /// <summary>Steps kept per vehicle; a change applies from the next recording. 600 or more keeps every replay whole.</summary>
    public int Capacity
    {
        get => capacity;
        set => capacity = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A recorder must keep at least one step.");
    }

    public bool IsRecording { get; private set; }
    public bool IsReplaying { get; private set; }

    /// <summary>Set when a replay has ended; it stays set until the game clears it or a replay starts.</summary>
    public bool ReplayComplete { get; set; }

    /// <summary>Every record saved by a stop since the list was last cleared, oldest first.</summary>
    public IReadOnlyList<VehicleRecord> SavedRecords => saved;

    /// <summary>Raised once each replay has ended, however it ended (also at once when there was nothing to replay).</summary>
    public event Action<Recorder>? ReplayEnded;

    /// <summary>The most recently created live recorder of <paramref name="scene"/>, or null.</summary>
    public static Recorder? Latest(Scene scene)
    {
        var all = scene.Engine.Vehicles.Recorders;
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i].Scene == scene && !all[i].IsDestroyed) return all[i];
        return null;
    }

    /// <summary>Stops a running recording (saving it), else starts a new one.</summary>
    public void ToggleRecording()
    {
        if (IsRecording) StopRecording();
        else StartRecording();
    }

    /// <summary>Starts recording afresh on every recorder of the scene; the current recordings are dropped.</summary>
    public void StartRecording()
    {
        for (var i = 0; i < Engine.Vehicles.Recorders.Count; i++)
            if (InGroup(i) is { } r) r.BeginRecording();
    }

    /// <summary>Stops every recorder of the scene; each vehicle's recording becomes its record and joins the saved list.</summary>
    public void StopRecording()
    {
        for (var i = 0; i < Engine.Vehicles.Recorders.Count; i++)
            if (InGroup(i) is { } r) r.EndRecording();
    }

    /// <summary>
    /// Replays every vehicle's last record on every recorder of the scene, from the step
    /// <see cref="VehicleRecord.StartStep"/> gives. A running recording is stopped (and saved) first.
    /// </summary>
    public void StartReplay()
    {
        for (var i = 0; i < Engine.Vehicles.Recorders.Count; i++)
            if (InGroup(i) is { } r) r.BeginReplay();
    }

    /// <summary>Ends a running replay now, as if its steps had run out.</summary>
    public void StopReplay()
    {
        for (var i = 0; i < Engine.Vehicles.Recorders.Count; i++)
        {
            if (InGroup(i) is not { IsReplaying: true } r) continue;
            foreach (var t in r.tracks) t.End();
            r.FinishReplay();
        }
    }

    /// <summary>Forgets the saved records, so the next replay needs a new recording. Their buffers are reused by later saves: a record read after this may change.</summary>
    public void ClearSavedRecords()
    {
        for (var i = 0; i < Engine.Vehicles.Recorders.Count; i++)
        {
            if (InGroup(i) is not { } r) continue;
            r.saved.Clear();
            foreach (var t in r.tracks) t.Recycle();
        }
    }

    /// <summary>The vehicle's last saved record, or null.</summary>
    public VehicleRecord? RecordOf(VehicleController vehicle) => Find(vehicle)?.Last;

    /// <summary>Steps recorded of the vehicle so far in the current recording.</summary>
    public int RecordingLength(VehicleController vehicle) => Find(vehicle)?.Length ?? 0;

    protected override void Awake() => Engine.Vehicles.Register(this);

    protected override void OnDestroy() => Engine.Vehicles.Unregister(this);

    protected override void FixedUpdate()
    {
        SyncTracks();
        if (IsRecording)
            for (var i = 0; i < tracks.Count; i++)
                if (tracks[i].IsRecording) tracks[i].Capture();
        if (!IsReplaying) return;
        var running = false;
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].IsReplaying) running |= tracks[i].Step();
        if (!running) FinishReplay();
    }

    // Before the cameras and the wheels place themselves in LateUpdate.
    protected override void Update()
    {
        if (!IsReplaying) return;
        var fraction = Time.StepFraction;
        for (var i = 0; i < tracks.Count; i++) tracks[i].Show(fraction);
    }

    // After the game's own Update, which may light or put out the flames by its inputs.
    protected override void LateUpdate()
    {
        if (!IsReplaying) return;
        for (var i = 0; i < tracks.Count; i++) tracks[i].ShowFlame();
    }

    private void BeginRecording()
    {
        SyncTracks();
        IsRecording = true;
        foreach (var t in tracks) t.Begin(capacity);
    }

    private void EndRecording()
    {
        if (!IsRecording) return;
        IsRecording = false;
        foreach (var t in tracks)
            if (t.IsRecording && t.Save() is { } record) saved.Add(record);
    }

    private void BeginReplay()
    {
        EndRecording();
        SyncTracks();
        foreach (var t in tracks) t.End();
        ReplayComplete = false;
        IsReplaying = false;
        foreach (var t in tracks)
        {
            if (t.Last is not { } record) continue;
            t.StartReplay(record);
            IsReplaying = true;
        }
        if (!IsReplaying) FinishReplay();
    }

    private void FinishReplay()
    {
        IsReplaying = false;
        ReplayComplete = true;
        ReplayEnded?.Invoke(this);
    }

    /// <summary>Follows the announced vehicles of this scene; allocates only when they changed.</summary>
    private void SyncTracks()
    {
        var settings = Engine.Vehicles;
        if (seenVehicles == settings.VehiclesVersion) return;
        seenVehicles = settings.VehiclesVersion;
        var vehicles = settings.Vehicles;
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            if (vehicles.Contains(tracks[i].Vehicle)) continue;
            tracks[i].End();
            tracks.RemoveAt(i);
        }
        foreach (var v in vehicles)
        {
            if (v.Scene != Scene || Find(v) is not null) continue;
            var track = new RecorderTrack(v);
            // A vehicle announced during a recording is recorded from now on.
            if (IsRecording) track.Begin(capacity);
            tracks.Add(track);
        }
    }

    private RecorderTrack? Find(VehicleController vehicle)
    {
        foreach (var t in tracks)
            if (t.Vehicle == vehicle) return t;
        return null;
    }

    // By index: a handler of ReplayEnded may create another recorder while the group is walked.
    private Recorder? InGroup(int index)
    {
        var r = Engine.Vehicles.Recorders[index];
        return r.Scene == Scene && !r.IsDestroyed ? r : null;
    }
}
