/*
 * Pins down when components receive their lifecycle hooks and how frames, physics steps and
 * destruction are timed. Most tests attach a Recorder, which logs its hook calls, then move the
 * host on with Tick or RunFrames and compare the log. Objects made in the HostFixture.Start
 * callback wake after the callback has finished, whereas those made later wake as they are added.
 * Destruction is requested first and carried out by the next tick, so the tests look at the state
 * on both sides of it.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public int Speed;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can't be mistaken for one that saw a Speed
        /// of 0.
        /// </summary>
        public int SpeedSeenInAwake = -1;
        public int FixedSteps;

        protected override void Awake() { Calls.Add("Awake"); SpeedSeenInAwake = Speed; }
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void FixedUpdate() { FixedSteps++; Add("FixedUpdate"); }
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");

        /// <summary>
        /// Folds a run of the same call into one entry, so the log shows the order of hooks and not
        /// how often one repeated. FixedSteps keeps the true count of physics steps.
        /// </summary>
        private void Add(string call)
        {
            if (Calls.Count == 0 || Calls[^1] != call) Calls.Add(call);
        }
    }

    [Fact]
    public void Hooks_run_in_order_and_fields_set_while_building_are_seen_in_awake()
    {
        Recorder? recorder = null;
        using var host = HostFixture.Start(scene =>
        {
            recorder = scene.CreateObject("Car").AddComponent<Recorder>();
            // Set after AddComponent has returned, yet Awake must see it, because waking is held
            // back until the scene is built.
            recorder.Speed = 7;
        });

        Assert.Equal(["Awake", "OnEnable"], recorder!.Calls);
        Assert.Equal(7, recorder.SpeedSeenInAwake);
        // A frame of 0.02 s matches one physics step at 50 a second, so each tick adds exactly one
        // FixedUpdate. Start waits for the first tick.
        host.Tick(0.02f);
        host.Tick(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_toggles_enable()
    {
        Recorder? recorder = null;
        GameObject? parent = null;
        using var host = HostFixture.Start(scene =>
        {
            parent = scene.CreateObject("Panel");
            // The parent is switched off before the child exists, so the Recorder is inactive
            // through its parent and gets no hook, not even Awake.
            parent.SetActive(false);
            recorder = parent.CreateChild("Button").AddComponent<Recorder>();
        });
        host.Tick();
        Assert.Empty(recorder!.Calls);
        Assert.False(recorder.GameObject.ActiveInHierarchy);

        parent!.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", recorder.Calls[^1]);
        host.Tick();
        // The object was active just between two ticks, so no frame ran in which Start could be
        // called.
        Assert.DoesNotContain("Start", recorder.Calls);
    }

    /// <summary>Adds a component and a child to its own object when it wakes, as sound and UI set-up does.</summary>
    private sealed class BuildsOnWake : Component
    {
        protected override void Awake()
        {
            GameObject.AddComponent<Recorder>();
            GameObject.CreateChild("Built").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void An_object_activated_later_may_add_components_and_children_while_it_wakes()
    {
        GameObject? panel = null;
        using var host = HostFixture.Start(scene =>
        {
            panel = scene.CreateObject("Panel");
            panel.SetActive(false);
            panel.AddComponent<BuildsOnWake>();
        });

        // Waking runs BuildsOnWake, which adds to the very object and child list being woken. Both
        // new Recorders must wake once, neither skipped nor woken twice.
        panel!.SetActive(true);

        Assert.Equal(["Awake", "OnEnable"], panel.GetComponent<Recorder>()!.Calls);
        Assert.Equal(["Awake", "OnEnable"], panel.Transform.Find("Built")!.GameObject.GetComponent<Recorder>()!.Calls);
    }

    /// <summary>Takes a helper component with it when it goes.</summary>
    private sealed class Owner : Component
    {
        public Component? Helper;
        protected override void OnDestroy()
        {
            // Runs while the scene is already carrying out destructions, so this request arrives
            // in the middle of that work.
            if (Helper is not null) Destroy(Helper);
        }
    }

    [Fact]
    public void A_component_destroyed_from_another_ones_on_destroy_goes_as_well()
    {
        Owner? owner = null;
        Recorder? helper = null;
        using var host = HostFixture.Start(scene =>
        {
            var go = scene.CreateObject("Car");
            helper = go.AddComponent<Recorder>();
            owner = go.AddComponent<Owner>(o => o.Helper = helper);
        });

        host.Scene!.Destroy(owner!);
        // A single tick must finish both, the owner and the helper it asked to destroy on its way
        // out.
        host.Tick();

        Assert.True(owner!.IsDestroyed);
        Assert.True(helper!.IsDestroyed);
        Assert.Equal("OnDestroy", helper.Calls[^1]);
        Assert.Null(helper.GameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void Adding_with_configure_sets_fields_before_awake_at_run_time()
    {
        using var host = HostFixture.Start(_ => { });
        // At run time Awake runs inside AddComponent, so a field set on the returned component
        // would come too late. The configure callback runs before it.
        var recorder = host.Scene!.CreateObject("Late").AddComponent<Recorder>(r => r.Speed = 3);
        Assert.Equal(3, recorder.SpeedSeenInAwake);
    }

    /// <summary>
    /// Physics runs 50 steps a second at any frame rate: 144 frames at 144 a second last 1 s and
    /// give 50 steps, and 300 frames at 60 last 5 s and give 250.
    /// </summary>
    [Theory]
    [InlineData(30, 30, 50)]
    [InlineData(60, 60, 50)]
    [InlineData(144, 144, 50)]
    [InlineData(60, 300, 250)]
    public void Fixed_steps_keep_pace_with_frame_rate(int framesPerSecond, int frames, int expectedSteps)
    {
        Recorder? recorder = null;
        using var host = HostFixture.Start(scene => recorder = scene.CreateObject("Car").AddComponent<Recorder>());
        var maxPerFrame = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = recorder!.FixedSteps;
            host.Tick(1f / framesPerSecond);
            maxPerFrame = Math.Max(maxPerFrame, recorder.FixedSteps - before);
        }
        Assert.Equal(expectedSteps, host.PhysicsSteps);
        Assert.Equal(expectedSteps, recorder!.FixedSteps);
        // Steps must be spread evenly: at 30 frames a second 50 / 30 rounds up to 2 in a frame,
        // and at 144 to 1.
        Assert.True(maxPerFrame <= (int)Math.Ceiling(50.0 / framesPerSecond), $"{maxPerFrame} steps in one frame");
    }

    [Fact]
    public void A_long_stall_drops_time_instead_of_running_every_step()
    {
        using var host = HostFixture.Start(_ => { });
        host.Tick(5f);
        // Five seconds would be 250 steps; the cap of 8 keeps one slow frame from causing another.
        Assert.InRange(host.PhysicsSteps, 1, 8);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_steps_but_not_frames()
    {
        Recorder? recorder = null;
        using var host = HostFixture.Start(scene => recorder = scene.CreateObject("Car").AddComponent<Recorder>());
        host.Engine.Clock.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(0, recorder!.FixedSteps);
        Assert.Equal(30, host.Frames);
        // Thirty frames of 1/60 s make 0.5 s of unscaled time, while scaled time stands still.
        Assert.Equal(0.5f, host.Engine.Clock.UnscaledTime, 3);
        Assert.Equal(0f, host.Engine.Clock.Time);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        Recorder? parentRecorder = null;
        Recorder? childRecorder = null;
        using var host = HostFixture.Start(scene =>
        {
            var car = scene.CreateObject("Car");
            parentRecorder = car.AddComponent<Recorder>();
            childRecorder = car.CreateChild("Wheel").AddComponent<Recorder>();
        });
        var scene = host.Scene!;
        var car = parentRecorder!.GameObject;
        scene.Destroy(car);
        // Until the frame ends the car counts as alive and can still be found by name.
        Assert.False(car.IsDestroyed);
        Assert.NotNull(scene.Find("Car"));
        host.Tick();
        Assert.True(car.IsDestroyed);
        Assert.True(childRecorder!.GameObject.IsDestroyed);
        Assert.Null(scene.Find("Car"));
        Assert.Equal("OnDestroy", parentRecorder.Calls[^1]);
        Assert.Equal("OnDestroy", childRecorder.Calls[^1]);
        // Destroyed objects must also leave the scene's own list, not just be marked.
        Assert.DoesNotContain(scene.Objects, o => o.IsDestroyed);
    }
}
