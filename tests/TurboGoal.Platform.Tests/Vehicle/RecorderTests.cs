/*
 * Checks the recorder's whole cycle: recording vehicles step by step, saving a record per vehicle,
 * and replaying those records before handing the vehicles back. Most tests get a scene with a car,
 * a ball and a recorder from RecorderFixture, record a drive, and compare the replay with the
 * saved frames. Frame 0 is the pose before the first recorded step, and a replay of n frames runs
 * for n steps and ends on the next one, which is why the step counts below are often one more than
 * the length. Small components at the end play the part of game code that interferes with the
 * flame or stops the recording.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

/// <summary>
/// Shares a collection with the allocation tests, and xUnit does not run tests of one collection in
/// parallel. One test here measures allocated bytes too.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RecorderTests
{
    [Fact]
    public void Starting_clears_the_recording_and_stopping_saves_each_vehicle_as_a_record_in_the_list()
    {
        using var f = RecorderFixture.Start();
        var startPose = f.Car.Transform.Position;
        f.Recorder.ToggleRecording();
        f.Steps(30);
        Assert.True(f.Recorder.IsRecording);
        Assert.Equal(30, f.Recorder.RecordingLength(f.Car));

        f.Recorder.ToggleRecording();
        Assert.False(f.Recorder.IsRecording);
        // Each stop adds one record for the car and one for the ball, so two recordings leave four
        // in the list.
        var first = Assert.Single(f.Recorder.SavedRecords, r => r.Vehicle == f.Car);
        Assert.Single(f.Recorder.SavedRecords, r => r.Vehicle == f.Ball);
        Assert.Equal(30, first.Length);
        Assert.Equal(startPose, first.Frame(0).Position);

        f.Steps(10);
        f.Recorder.ToggleRecording();
        // Starting again drops the 30 steps of the live recording, while the saved records stay.
        // RecordOf then gives the newest record of a vehicle, and the list keeps the oldest first.
        Assert.Equal(0, f.Recorder.RecordingLength(f.Car));
        f.Steps(20);
        f.Recorder.ToggleRecording();
        Assert.Equal(4, f.Recorder.SavedRecords.Count);
        Assert.Equal(20, f.Recorder.RecordOf(f.Car)!.Length);
        Assert.Same(first, f.Recorder.SavedRecords[0]);
    }

    [Fact]
    public void Only_switched_on_controllers_are_recorded_and_one_switched_on_mid_recording_joins_from_then()
    {
        // The parked car is switched off as it is built, so it gets no record. The ball is
        // switched off as well, but only after having been on, and it is recorded.
        VehicleController? parked = null;
        using var f = RecorderFixture.Start(scene =>
            parked = VehicleFixture.BuildCar(scene, "Parked", new Vector3(10f, 0.6f, 0f), Quaternion.Identity, c => c.Enabled = false));
        f.Recorder.StartRecording();
        f.Steps(10);
        // Built after 10 of the 25 steps, so its record holds 15 and its frame 0 is the pose it
        // was built in, with no padding for the steps it missed.
        var late = VehicleFixture.BuildCar(f.Scene, "Late", new Vector3(-10f, 0.6f, 0f), Quaternion.Identity);
        f.Steps(15);
        f.Recorder.StopRecording();

        Assert.Null(f.Recorder.RecordOf(parked!));
        Assert.Equal(25, f.Recorder.RecordOf(f.Car)!.Length);
        Assert.Equal(15, f.Recorder.RecordOf(late)!.Length);
        Assert.Equal(new Vector3(-10f, 0.6f, 0f), f.Recorder.RecordOf(late)!.Frame(0).Position);
    }

    /// <summary>
    /// The rows give four bands: under 300 steps the replay starts at 0, from 300 to 499 it covers
    /// the last 200, from 500 to 599 the last 100, and from 600 on the last 300. So 499 starts at
    /// 299, 500 at 400 and 600 at 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(299, 0)]
    [InlineData(300, 100)]
    [InlineData(301, 101)]
    [InlineData(499, 299)]
    [InlineData(500, 400)]
    [InlineData(501, 401)]
    [InlineData(599, 499)]
    [InlineData(600, 300)]
    [InlineData(601, 301)]
    [InlineData(100_000, 99_700)]
    public void A_replay_starts_at_the_step_the_record_length_gives(int length, int start) =>
        Assert.Equal(start, VehicleRecord.ReplayStartStep(length));

    /// <summary>
    /// The first kept step is steps - capacity, and the replay cannot start before it. With 400
    /// steps the length alone would give 400 - 200 = 200, but a ring of 100 keeps only from 300 on,
    /// so the start moves up to 300.
    /// </summary>
    [Theory]
    [InlineData(1024, 1500, 476, 1200)]
    [InlineData(100, 400, 300, 300)]
    public void A_wrapped_ring_keeps_the_last_steps_and_counts_them_all(int capacity, int steps, int firstKept, int start)
    {
        using var f = RecorderFixture.Start();
        f.Recorder.Capacity = capacity;
        // Seeded with the pose before any step, so seen[i] is the pose after i steps and matches
        // Frame(i). The last entry, seen[steps], has no frame.
        var seen = new List<Vector3> { f.Car.Transform.Position };
        f.Input.Hold(Key.W, Key.D);
        f.Recorder.StartRecording();
        for (var i = 0; i < steps; i++)
        {
            f.Steps(1);
            seen.Add(f.Car.Transform.Position);
        }
        f.Recorder.StopRecording();

        var record = f.Recorder.RecordOf(f.Car)!;
        Assert.Equal(steps, record.Length);
        Assert.Equal(firstKept, record.FirstKeptStep);
        Assert.Equal(start, record.StartStep);
        foreach (var step in new[] { firstKept, start, steps - 1 })
            Assert.Equal(seen[step], record.Frame(step).Position);
        // Step numbers stay absolute after the ring wraps, so asking for an overwritten step
        // throws instead of returning a newer one.
        Assert.Throws<ArgumentOutOfRangeException>(() => record.Frame(firstKept - 1));
    }

    [Fact]
    public void A_replay_drives_every_vehicle_from_its_recorded_poses_and_then_hands_it_back()
    {
        using var f = RecorderFixture.Start();
        var record = f.RecordDrive(400);
        var ball = f.Recorder.RecordOf(f.Ball)!;
        Assert.Equal(400, ball.Length);
        // Somewhere else by the time the replay begins.
        f.Input.Hold(Key.S);
        f.Steps(100);
        f.Input.ReleaseAll();
        var ended = 0;
        f.Recorder.ReplayEnded += _ => ended++;

        f.Recorder.StartReplay();
        Assert.True(f.Recorder.IsReplaying);
        Assert.True(f.Car.ExternalController && f.Car.IsReplaying);
        // 400 recorded steps start the replay at step 200, and StartReplay sets that pose and
        // velocity itself, before any step runs.
        Assert.Equal(record.Frame(200).Position, f.Car.Transform.Position);
        Assert.Equal(record.Frame(200).Velocity, f.Car.RigidBody!.Velocity);

        for (var step = 1; step < 200; step++)
        {
            f.Steps(1);
            // One frame is one step here, so each frame shows a recorded step as it was.
            Assert.Equal(record.Frame(200 + step).Position, f.Car.Transform.Position);
            Assert.Equal(record.Frame(200 + step).Rotation, f.Car.Transform.Rotation);
            Assert.Equal(ball.Frame(200 + step).Position, f.Ball.Transform.Position);
            // The pose shown is the one after the step, but the throttle is the one that was held
            // during it, so it comes from the frame before.
            Assert.Equal(record.Frame(199 + step).Throttle, f.Car.ThrottleInput);
        }
        // The loop made 199 steps and reached the last frame, 399. The 200th step still counts as
        // replaying, and the 201st ends the replay and raises ReplayEnded once.
        f.Steps(1);
        Assert.True(f.Recorder.IsReplaying);
        Assert.False(f.Recorder.ReplayComplete);

        f.Steps(1);
        Assert.False(f.Recorder.IsReplaying);
        Assert.True(f.Recorder.ReplayComplete);
        Assert.Equal(1, ended);
        Assert.False(f.Car.ExternalController || f.Car.IsReplaying);
        Assert.False(f.Ball.ExternalController);
        // Physics drives the car again by now, so it only has to be near the last recorded pose.
        Assert.True(Vector3.Distance(record.Frame(399).Position, f.Car.Transform.Position) < 1f);

        // The flag stays set until the game clears it.
        f.Steps(50);
        Assert.True(f.Recorder.ReplayComplete);
        f.Recorder.ReplayComplete = false;
        Assert.False(f.Recorder.ReplayComplete);
    }

    [Fact]
    public void A_ball_recorded_up_to_its_entry_into_a_trigger_enters_it_again_at_the_end_of_the_replay()
    {
        Goal? goal = null;
        using var f = RecorderFixture.Start(scene =>
        {
            var box = scene.CreateObject("Goal", new Vector3(0f, 2f, 40f));
            box.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(8f, 4f, 2f); });
            goal = box.AddComponent<Goal>();
        });
        // The recorder does not exist yet while the scene callback runs for the goal's owner here,
        // so it is handed over afterwards.
        goal!.Recorder = f.Recorder;
        var ball = f.Ball.RigidBody!;
        f.Recorder.StartRecording();
        ball.Velocity = new Vector3(0f, 0f, 12f);
        f.Steps(200);
        Assert.Equal(1, goal.Entries);
        // The goal stops the recording on entry, so the length falls short of the 200 steps run.
        var length = f.Recorder.RecordOf(f.Ball)!.Length;
        Assert.InRange(length, 100, 199);

        // Puts the ball back outside the goal and at rest, so a second entry can come only from
        // the replay.
        ball.Position = new Vector3(0f, 1f, 12f);
        ball.Velocity = Vector3.Zero;
        f.Steps(5);
        f.Recorder.StartReplay();
        var steps = f.Drive.SecondsUntil(() => goal.Entries == 2, 10f);
        Assert.NotNull(steps);
        // SecondsUntil returns seconds, or null if the entry never came, so dividing by the step
        // length gives steps. The record is under 300 steps and replays from 0, which puts the
        // entry near its full length.
        Assert.InRange(steps!.Value / VehicleFixture.Step, length - 2, length + 1);
    }

    [Fact]
    public void Frames_drawn_between_steps_blend_the_recorded_poses()
    {
        using var f = RecorderFixture.Start();
        var record = f.RecordDrive(250);
        f.Recorder.StartReplay();
        var clock = f.Scene.Engine.Clock;
        var startSteps = clock.PhysicsSteps;
        var blended = 0;
        for (var frame = 0; frame < 60 && f.Recorder.IsReplaying; frame++)
        {
            // Frames of 1/60 second do not line up with the physics steps, so many of them are
            // drawn between two steps.
            f.Drive.Host.Tick(1f / 60f);
            var cursor = (int)(clock.PhysicsSteps - startSteps);
            // No step has run since the replay began, so there is no pair of frames to compare
            // yet.
            if (cursor == 0) continue;
            var t = clock.StepFraction;
            // After cursor steps the pose lies between frames cursor and cursor + 1, at the
            // fraction of a step the clock has left over. At cursor 12 and t 0.25 it is a quarter
            // of the way from frame 12 to 13.
            var expected = Vector3.Lerp(record.Frame(cursor).Position, record.Frame(cursor + 1).Position, t);
            Assert.True(Vector3.Distance(expected, f.Car.Transform.Position) < 1e-4f, $"frame {frame}: {f.Car.Transform.Position} is not {expected}");
            if (t > 0.1f && t < 0.9f) blended++;
        }
        // Guards against an empty success: if each frame fell on a step, or the car stood still,
        // the comparison above would prove nothing about blending.
        Assert.True(blended > 10, $"only {blended} frames fell between steps");
        Assert.NotEqual(record.Frame(1).Position, record.Frame(2).Position);
    }

    [Fact]
    public void Wheels_and_the_boost_flame_are_shown_as_recorded_whatever_the_game_does_with_the_flame()
    {
        using var f = RecorderFixture.Start();
        f.Input.Hold(Key.W, Key.D);
        f.Recorder.StartRecording();
        f.Steps(50);
        f.Flame.Play();
        f.Steps(30);
        f.Flame.Stop();
        f.Steps(20);
        f.Recorder.StopRecording();
        f.Input.ReleaseAll();
        var record = f.Recorder.RecordOf(f.Car)!;
        // The flame was lit after step 50 and put out after step 80, so frame 60 falls inside that
        // span and frame 90 after it.
        Assert.True(record.Frame(60).FlameOn);
        Assert.False(record.Frame(90).FlameOn);
        // The game puts the flame out every frame because no boost is held.
        f.Scene.CreateObject("Boost").AddComponent<FlameByInput>(b => b.Flame = f.Flame);

        f.Recorder.StartReplay();
        var wheel = f.Car.FrontLeft!;
        var index = f.Car.Wheels.ToList().IndexOf(wheel);
        for (var step = 1; step < 100; step++)
        {
            f.Steps(1);
            // FlameByInput stops the flame in every Update, so this holds for lit frames only if
            // the replay sets the flame again later in the same frame.
            Assert.Equal(record.Frame(step).FlameOn, f.Flame.IsEmitting);
            var shown = record.Wheel(step, index);
            // Full compression (1) puts the tyre at height 0, and a hanging wheel (0) puts it a
            // full SuspensionDistance below.
            Assert.Equal(-wheel.SuspensionDistance * (1f - shown.Compression), wheel.Visual!.LocalPosition.Y, 1e-5f);
            // Rolling turns the wheel about its own X axis and leaves that axis alone, so the
            // turned axis shows the steering only. A steer of 30 degrees sends it to (0.87, 0,
            // -0.5), and the minus sign before Atan2 turns that back into +30.
            var axle = Vector3.Transform(Vector3.UnitX, wheel.Visual.LocalRotation);
            Assert.Equal(shown.SteerAngle, -MathF.Atan2(axle.Z, axle.X) * 180f / MathF.PI, 1e-2f);
        }
        // The record must contain real steering and spinning, or the wheel comparisons could pass
        // on zeros.
        Assert.Contains(Enumerable.Range(0, 100), s => record.Wheel(s, index).SteerAngle > 5f);
        Assert.Contains(Enumerable.Range(0, 100), s => record.Wheel(s, index).Rpm > 100f);

        f.Steps(2);
        Assert.True(f.Recorder.ReplayComplete);
        Assert.False(wheel.IsPlayingBack);
        Assert.False(f.Flame.IsEmitting);
    }

    [Fact]
    public void A_car_replayed_on_its_roof_is_not_set_upright_by_the_replay()
    {
        using var f = RecorderFixture.Start();
        var settings = f.Scene.Engine.Vehicles;
        // Automatic reset is off while the car is recorded lying on its roof, then on for the
        // replay, where it could otherwise act on the recorded pose.
        settings.AutoReset = false;
        f.Car.RigidBody!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        f.Steps(20);
        f.Recorder.StartRecording();
        f.Steps(250);
        f.Recorder.StopRecording();
        settings.AutoReset = true;

        f.Recorder.StartReplay();
        var record = f.Recorder.RecordOf(f.Car)!;
        for (var step = 1; step < 250; step++)
        {
            f.Steps(1);
            // The time spent not upright must not build up during the replay, although the car is
            // upside down throughout.
            Assert.Equal(0f, f.Car.NotUprightSeconds);
        }
        Assert.True(f.Car.Transform.Up.Y < -0.9f);
        Assert.Equal(record.Frame(249).Position, f.Car.Transform.Position);
    }

    [Fact]
    public void After_the_records_are_cleared_a_replay_ends_at_once_and_a_new_recording_replays_alone()
    {
        using var f = RecorderFixture.Start();
        f.RecordDrive(80);
        f.Recorder.StartReplay();
        f.Steps(100);
        Assert.True(f.Recorder.ReplayComplete);

        f.Recorder.ClearSavedRecords();
        Assert.Empty(f.Recorder.SavedRecords);
        Assert.Null(f.Recorder.RecordOf(f.Car));
        // The flag is still set from the first replay, so it has to be cleared for the check below
        // to mean anything.
        f.Recorder.ReplayComplete = false;
        var ended = 0;
        f.Recorder.ReplayEnded += _ => ended++;
        // Nothing to replay must still end the replay, or the game would wait for it for ever.
        f.Recorder.StartReplay();
        // The replay ends inside StartReplay itself, with no step run, and still raises
        // ReplayEnded.
        Assert.False(f.Recorder.IsReplaying);
        Assert.True(f.Recorder.ReplayComplete);
        Assert.Equal(1, ended);

        var second = f.RecordDrive(40);
        Assert.Equal(2, f.Recorder.SavedRecords.Count);
        Assert.Equal(40, second.Length);
        f.Recorder.StartReplay();
        Assert.Equal(second.Frame(0).Position, f.Car.Transform.Position);
        // A record of 40 frames is still replaying after 40 steps and ends on the 41st.
        f.Steps(40);
        Assert.True(f.Recorder.IsReplaying);
        f.Steps(1);
        Assert.True(f.Recorder.ReplayComplete);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_recording_saved_after_the_records_were_cleared_reuses_their_room_and_holds_only_its_own_steps()
    {
        using var f = RecorderFixture.Start();
        f.Recorder.Capacity = 100;
        // Running past the capacity fills all 100 places, so the record cleared next leaves behind
        // full-sized room for the later save.
        f.RecordDrive(150);
        f.Recorder.ClearSavedRecords();

        var seen = new List<Vector3> { f.Car.Transform.Position };
        // Steers with a different key from RecordDrive, so frames left over from the first drive
        // would not match seen.
        f.Input.Hold(Key.W, Key.A);
        f.Recorder.StartRecording();
        for (var i = 0; i < 40; i++)
        {
            f.Steps(1);
            seen.Add(f.Car.Transform.Position);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Recorder.StopRecording();
        var saving = GC.GetAllocatedBytesForCurrentThread() - before;

        // A fresh copy of the ring would be 100 steps of frames and wheels, several kilobytes.
        Assert.True(saving < 1024, $"saving allocated {saving} B");
        var record = f.Recorder.RecordOf(f.Car)!;
        Assert.Equal(40, record.KeptSteps);
        Assert.Equal(0, record.FirstKeptStep);
        for (var step = 0; step < 40; step++) Assert.Equal(seen[step], record.Frame(step).Position);
        // The reused room is larger than 40 steps, but the record must end at its own length and
        // not show what an earlier one left there.
        Assert.Throws<ArgumentOutOfRangeException>(() => record.Frame(40));
        Assert.Throws<ArgumentOutOfRangeException>(() => record.Wheel(40, 0));
    }

    [Fact]
    public void The_recorders_of_a_scene_start_and_stop_together_and_the_newest_answers()
    {
        using var f = RecorderFixture.Start();
        var second = f.Scene.CreateObject("Second Recorder").AddComponent<Recorder>();
        Assert.Same(second, Recorder.Latest(f.Scene));

        // Started and stopped on the first recorder only, yet the second must hold the same
        // frames. The replay below is started on the second and must run on both.
        f.RecordDrive(20);
        Assert.Equal(20, second.RecordOf(f.Car)!.Length);
        Assert.Equal(f.Recorder.RecordOf(f.Car)!.Frame(19), second.RecordOf(f.Car)!.Frame(19));

        second.StartReplay();
        Assert.True(f.Recorder.IsReplaying && second.IsReplaying);
        f.Steps(21);
        Assert.True(f.Recorder.ReplayComplete && second.ReplayComplete);

        // With the newest recorder gone, Latest falls back to the one before it.
        f.Scene.Destroy(second.GameObject);
        f.Steps(1);
        Assert.Same(f.Recorder, Recorder.Latest(f.Scene));
    }

    [Fact]
    public void A_vehicle_destroyed_during_its_replay_is_dropped_and_the_replay_still_ends()
    {
        using var f = RecorderFixture.Start();
        f.RecordDrive(60);
        f.Recorder.StartReplay();
        f.Steps(10);
        // The car goes 10 steps into a 60-step replay; the 60 steps after that take the count past
        // the 61 needed to end it.
        f.Scene.Destroy(f.Car.GameObject);
        f.Steps(60);
        Assert.True(f.Recorder.ReplayComplete);
        // A destroyed vehicle's record may remain in the list, as long as RecordOf no longer
        // returns it.
        Assert.DoesNotContain(f.Recorder.SavedRecords, r => r.Vehicle.IsDestroyed && f.Recorder.RecordOf(r.Vehicle) is not null);
    }

    /// <summary>
    /// Stands in for game code that stops the flame each frame when no boost is held, which the
    /// replay has to override.
    /// </summary>
    private sealed class FlameByInput : Component
    {
        public ParticleSystem? Flame { get; set; }

        protected override void Update() => Flame?.Stop();
    }

    /// <summary>Stops the recording when the ball enters, as a goal does.</summary>
    private sealed class Goal : Component
    {
        public Recorder? Recorder { get; set; }
        public int Entries { get; private set; }

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Name != "Ball") return;
            // Entries during a replay count too, but nothing is being recorded then, so the
            // recorder is left alone.
            Entries++;
            if (Recorder is { IsRecording: true }) Recorder.StopRecording();
        }
    }
}
