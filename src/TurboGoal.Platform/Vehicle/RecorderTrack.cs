using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// One vehicle as a recorder sees it: a preallocated ring of the latest steps while recording, its
/// last saved record, and the cursor of a replay. Nothing here allocates per step, and a save reuses
/// the buffers of the record cleared before it, so a match's goals after the first make no garbage.
/// </summary>
internal sealed class RecorderTrack
{
    private VehicleFrame[] frames = [];
    private WheelFrame[] wheels = [];
    private VehicleFrame[] spareFrames = [];
    private WheelFrame[] spareWheels = [];
    private int wheelCount;
    private VehicleRecord? playing;
    private int cursor;
    private bool stepped;

    public RecorderTrack(VehicleController vehicle) => Vehicle = vehicle;

    public VehicleController Vehicle { get; }

    /// <summary>Steps in the current recording, including those the ring no longer keeps.</summary>
    public int Length { get; private set; }

    public bool IsRecording { get; private set; }
    public bool IsReplaying => playing is not null;
    public VehicleRecord? Last { get; set; }

    private Transform PoseTransform => Vehicle.RigidBody?.Transform ?? Vehicle.Transform;

    /// <summary>Starts a fresh recording; the ring is sized here, never in a step.</summary>
    public void Begin(int capacity)
    {
        var count = Vehicle.Wheels.Count;
        if (frames.Length != capacity || wheelCount != count)
        {
            frames = new VehicleFrame[capacity];
            wheelCount = count;
            wheels = new WheelFrame[capacity * count];
        }
        // The copy a save makes is sized with the ring, so the first goal costs play nothing either.
        if (spareFrames.Length < capacity || spareWheels.Length < capacity * count)
        {
            spareFrames = new VehicleFrame[capacity];
            spareWheels = new WheelFrame[capacity * count];
        }
        Length = 0;
        IsRecording = true;
    }

    public void Capture()
    {
        var slot = Length % frames.Length;
        var pose = PoseTransform;
        var body = Vehicle.RigidBody;
        frames[slot] = new VehicleFrame(
            pose.Position, pose.Rotation,
            body?.Velocity ?? default, body?.AngularVelocity ?? default,
            Vehicle.ThrottleInput, Vehicle.BrakeInput, Vehicle.SteerInput, Vehicle.NitrousInput, Vehicle.Direction,
            Vehicle.BoostFlame is { IsDestroyed: false, IsEmitting: true });
        var live = Vehicle.Wheels;
        var count = Math.Min(wheelCount, live.Count);
        for (var i = 0; i < count; i++)
        {
            var w = live[i];
            wheels[slot * wheelCount + i] = new WheelFrame(w.SteerAngle, w.Rpm, w.Compression);
        }
        Length++;
    }

    /// <summary>Ends the recording; the kept steps are copied out oldest first. Null when nothing was recorded.</summary>
    public VehicleRecord? Save()
    {
        IsRecording = false;
        if (Length == 0) return Last = null;
        var kept = Math.Min(Length, frames.Length);
        var first = Length - kept;
        var outFrames = spareFrames.Length >= kept ? spareFrames : new VehicleFrame[kept];
        var outWheels = spareWheels.Length >= kept * wheelCount ? spareWheels : new WheelFrame[kept * wheelCount];
        spareFrames = [];
        spareWheels = [];
        for (var i = 0; i < kept; i++)
        {
            var slot = (first + i) % frames.Length;
            outFrames[i] = frames[slot];
            Array.Copy(wheels, slot * wheelCount, outWheels, i * wheelCount, wheelCount);
        }
        return Last = new VehicleRecord(Vehicle, Length, outFrames, outWheels, wheelCount, kept);
    }

    /// <summary>Forgets the last record and keeps its buffers for the next save; a record being replayed is only forgotten.</summary>
    public void Recycle()
    {
        if (Last is { } record && record != playing && record.FrameBuffer.Length > spareFrames.Length)
        {
            spareFrames = record.FrameBuffer;
            spareWheels = record.WheelBuffer;
        }
        Last = null;
    }

    /// <summary>Puts the vehicle at the record's start pose and hands its inputs to the replay.</summary>
    public void StartReplay(VehicleRecord record)
    {
        playing = record;
        cursor = record.StartStep;
        stepped = false;
        Apply(cursor);
    }

    /// <summary>Applies the next recorded step before the physics step; false once the steps have run out and the replay ended.</summary>
    public bool Step()
    {
        if (playing is null) return false;
        if (cursor >= playing.Length)
        {
            End();
            return false;
        }
        Apply(cursor);
        cursor++;
        stepped = true;
        return true;
    }

    /// <summary>
    /// Places the vehicle for drawing between two recorded steps. After the step that applied step k the
    /// simulation stands at step k + 1, so the frame shows k + 1 blended towards k + 2.
    /// </summary>
    public void Show(float stepFraction)
    {
        if (playing is null) return;
        var last = playing.Length - 1;
        var a = Math.Min(cursor, last);
        var b = Math.Min(cursor + 1, last);
        var t = stepped ? stepFraction : 0f;
        var (position, rotation) = VehicleFrame.Blend(playing.Frame(a), playing.Frame(b), t);
        PoseTransform.SetPositionAndRotation(position, rotation);
        ShowWheels(a, b, t);
    }

    public void ShowFlame()
    {
        if (playing is null || Vehicle.BoostFlame is not { IsDestroyed: false } flame) return;
        var on = playing.Frame(Math.Min(cursor, playing.Length - 1)).FlameOn;
        if (on && !flame.IsEmitting) flame.Play();
        else if (!on && flame.IsEmitting) flame.Stop();
    }

    /// <summary>Ends this vehicle's replay: back on its own inputs, wheels and flame.</summary>
    public void End()
    {
        if (playing is null) return;
        playing = null;
        Vehicle.EndPlayback();
        Vehicle.ExternalController = false;
        var live = Vehicle.Wheels;
        for (var i = 0; i < live.Count; i++) live[i].EndPlayback();
        if (Vehicle.BoostFlame is { IsDestroyed: false, IsEmitting: true } flame) flame.Stop();
    }

    private void Apply(int step)
    {
        var frame = playing!.Frame(step);
        Vehicle.BeginPlayback(frame);
        Vehicle.ExternalController = true;
        PoseTransform.SetPositionAndRotation(frame.Position, frame.Rotation);
        if (Vehicle.RigidBody is { } body)
        {
            body.Velocity = frame.Velocity;
            body.AngularVelocity = frame.AngularVelocity;
        }
        ShowWheels(step, step, 0f);
    }

    private void ShowWheels(int a, int b, float t)
    {
        var live = Vehicle.Wheels;
        var count = Math.Min(playing!.WheelCount, live.Count);
        for (var i = 0; i < count; i++)
            live[i].ShowPlayback(WheelFrame.Lerp(playing.Wheel(a, i), playing.Wheel(b, i), t));
    }
}
