using TurboGoal.Platform.Input;

namespace TurboGoal.Platform.Tests.Vehicle;

/// <summary>
/// Recording and replaying allocate nothing per step once a recording has begun. The recorder's own
/// step, draw and late hooks are called directly, so the engine's own per-frame costs stay out of it.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RecorderAllocationTests
{
    [Fact]
    public void Recording_past_the_end_of_the_ring_and_replaying_allocate_nothing_per_step()
    {
        using var f = RecorderFixture.Start();
        var recorder = f.Recorder;
        f.Input.Hold(Key.W, Key.D);
        recorder.StartRecording();
        f.Steps(20);

        Assert.Equal(0, Allocated(() =>
        {
            for (var i = 0; i < 1500; i++) recorder.CallFixedUpdate();
        }));
        Assert.True(recorder.RecordingLength(f.Car) > recorder.Capacity);

        recorder.StopRecording();
        recorder.StartReplay();
        f.Steps(10);
        Assert.Equal(0, Allocated(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                recorder.CallFixedUpdate();
                recorder.CallUpdate();
                recorder.CallLateUpdate();
                f.Car.CallFixedUpdate();
                for (var w = 0; w < f.Car.Wheels.Count; w++) f.Car.Wheels[w].CallLateUpdate();
            }
        }));
        Assert.True(recorder.IsReplaying);
    }

    /// <summary>
    /// The least of three measured runs after a warm-up: the runtime's own work on this thread (a method
    /// moved up a compilation tier, a type initialised late) shows in one run now and then, ours in all.
    /// </summary>
    private static long Allocated(Action run)
    {
        run.Invoke();
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Invoke();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
