/*
 * Owns a scene's objects and components and drives their lifecycle from creation to removal.
 * Objects enter through CreateObject, directly or from a prefab's factory, and components through
 * RegisterComponent; RefreshComponent then matches their callbacks to the active and enabled
 * flags. The Run methods walk one shared component list by index, so callbacks may add to it.
 * Destroy only queues its target: ProcessDestroys does the removal later, so doomed objects keep
 * running until then. RunUpdate starts new components first, and the other hooks skip those not
 * yet started.
 */
using System.Numerics;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Core;

/// <summary>
/// The objects of one loaded scene and the per-scene services (physics world, routines, delayed
/// calls, tweens). Everything in it is destroyed with it.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    /// <summary>
    /// Kept in registration order. Entries leave only in ProcessDestroys and Unload, never in
    /// Destroy itself, so a component destroying another inside a hook does not shift the indexes
    /// being walked.
    /// </summary>
    private readonly List<Component> components = new();
    private readonly List<Component> pendingAwakes = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    /// <summary>
    /// DueAt is an absolute time on the engine clock, in seconds.
    /// </summary>
    private readonly List<(GameObject Target, double DueAt)> timedDestroy = new();
    private long nextCreationIndex;
    /// <summary>
    /// Counts nested DeferAwake calls; components wake directly only while it is zero.
    /// </summary>
    private int deferDepth;

    internal Scene(string name, Engine engine)
    {
        Name = name;
        Engine = engine;
        Physics = new PhysicsWorld(engine.PhysicsSettings, engine.Clock);
        Routines = new RoutineScheduler(engine.Clock);
        Invoker = new Invoker(engine.Clock);
        Tweens = new TweenManager(engine.Clock, engine.Random);
    }

    public string Name { get; }
    public Engine Engine { get; }
    public PhysicsWorld Physics { get; }
    public RoutineScheduler Routines { get; }
    public Invoker Invoker { get; }
    public TweenManager Tweens { get; }
    public bool IsUnloaded { get; private set; }

    /// <summary>Every live object in creation order, active or not.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public GameObject CreateObject(string name)
    {
        if (IsUnloaded) throw new InvalidOperationException($"Scene '{Name}' is unloaded; cannot create '{name}'.");
        var go = new GameObject(this, name, nextCreationIndex++);
        objects.Add(go);
        return go;
    }

    public GameObject CreateObject(string name, Vector3 position, Transform? parent = null)
    {
        var go = CreateObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, so the requested position is the last word on where the object
        // stands.
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with Awake and OnEnable held back until it returns, so that
    /// fields set after AddComponent are in place when the components wake.
    /// </summary>
    public void DeferAwake(Action build)
    {
        deferDepth++;
        try
        {
            build();
        }
        finally
        {
            // In a finally so that a throwing build cannot leave the depth raised, which would
            // hold back every later Awake.
            deferDepth--;
        }
        // Only the outermost call flushes. A prefab factory that uses AddComponent with a
        // configure action goes to depth 2 and back to 1 without waking anything; the return to 0
        // wakes the whole tree.
        if (deferDepth == 0) FlushAwakes();
    }

    public GameObject Instantiate(Prefab prefab) => InstantiateCore(prefab, null, null, null);

    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateCore(prefab, position, rotation, parent);

    /// <summary>Builds a fresh copy of an object that came from a prefab.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        // Only the root returned by a factory has its Prefab set here, so a plain child made
        // inside that factory cannot be cloned by itself and throws.
        var prefab = original.Prefab ?? throw new InvalidOperationException($"'{original.Name}' was not built by a prefab and cannot be cloned.");
        return InstantiateCore(prefab, position, rotation, parent);
    }

    /// <summary>
    /// Null position or rotation keeps what the factory chose. Parent and placement are applied
    /// inside the deferred build, so Awake already sees them. If the caller is itself inside
    /// DeferAwake, the returned object's components are not awake yet.
    /// </summary>
    private GameObject InstantiateCore(Prefab prefab, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        GameObject? built = null;
        DeferAwake(() =>
        {
            built = prefab.Build(this);
            built.Prefab = prefab;
            if (parent is not null) built.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p) built.Transform.Position = p;
            if (rotation is { } r) built.Transform.Rotation = r;
        });
        return built!;
    }

    /// <summary>
    /// Scans in creation order, so with duplicate names the oldest active object wins. An object
    /// queued for destruction is still found until ProcessDestroys runs.
    /// </summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>All active objects with the tag, in creation order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) result.Add(go);
        return result;
    }

    /// <summary>The same search into a list the caller keeps, for use mid-play without garbage.</summary>
    public void CollectGameObjectsWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) into.Add(go);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        // Matches by type test, so T may be a base class or an interface; the earliest registered
        // match wins.
        foreach (var c in components)
            if (c is T match && c.IsActiveAndEnabled) return match;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectObjectsOfType(result, includeInactive);
        return result;
    }

    /// <summary>The same search into a list the caller keeps, for per-frame use without garbage.</summary>
    public void CollectObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        // Destroyed components are left out even when includeInactive is true, since they stay in
        // the list until the sweep.
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) into.Add(match);
    }

    /// <summary>Marks an object (and its children) for removal at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        // Ignoring repeats keeps each object in the queue once. Only the target is flagged; its
        // children are reached when DestroyTree walks down.
        if (target.IsDestroyRequested || target.IsDestroyed) return;
        target.IsDestroyRequested = true;
        pendingDestroy.Add(target);
    }

    public void Destroy(GameObject target, float delaySeconds)
    {
        // At clock time 10 a delay of 2.5 falls due at 12.5, when AdvanceTimers passes the target
        // to Destroy; zero or less queues it at once.
        if (delaySeconds <= 0f) Destroy(target);
        else timedDestroy.Add((target, Engine.Clock.TimeAsDouble + delaySeconds));
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || pendingComponentDestroy.Contains(target)) return;
        pendingComponentDestroy.Add(target);
    }

    internal void RegisterComponent(Component component)
    {
        // Listed even when its object is inactive, so searches that include inactive components
        // can find it before it wakes.
        components.Add(component);
        RefreshComponent(component);
    }

    /// <summary>
    /// Recurses through all children because one object's flag decides ActiveInHierarchy for its
    /// whole subtree. A parent's components are refreshed before those of its children.
    /// </summary>
    internal void RefreshActivation(GameObject root)
    {
        // By index: Awake and OnEnable may add components or children to the objects being walked.
        var own = root.Components;
        for (var i = 0; i < own.Count; i++) RefreshComponent(own[i]);
        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++) RefreshActivation(transform.GetChild(i).GameObject);
        // Tested after the callbacks, which may have changed the state again; the recursion
        // applies it to every inactive descendant too.
        if (!root.ActiveInHierarchy) Routines.StopAll(root);
    }

    /// <summary>Brings one component's Awake/OnEnable/OnDisable in line with its flags.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        var objectActive = c.GameObject.ActiveInHierarchy;
        if (!c.IsAwake)
        {
            // Awake waits for the object to become active but not for Enabled: a disabled
            // component on an active object wakes without getting OnEnable.
            if (!objectActive) return;
            if (deferDepth > 0)
            {
                // A build may refresh the same component repeatedly, for example by turning its
                // object off and on, yet it must be queued once.
                if (!pendingAwakes.Contains(c)) pendingAwakes.Add(c);
                return;
            }
            Wake(c);
            return;
        }
        // IsEnabledNotified records the last callback sent, so a refresh that changes nothing
        // sends nothing and OnEnable and OnDisable strictly alternate.
        var shouldBeEnabled = c.Enabled && objectActive;
        if (shouldBeEnabled && !c.IsEnabledNotified)
        {
            // Set before the call, so an OnEnable that deactivates its own object re-enters here
            // and gets the matching OnDisable.
            c.IsEnabledNotified = true;
            c.CallOnEnable();
        }
        else if (!shouldBeEnabled && c.IsEnabledNotified)
        {
            c.IsEnabledNotified = false;
            c.CallOnDisable();
        }
    }

    private void Wake(Component c)
    {
        // Checked again because things may have changed since queueing. A component whose object
        // was switched off during the build is passed over, and a later activation wakes it.
        if (c.IsAwake || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        // Marked first so that a refresh triggered from within Awake cannot wake it twice.
        c.IsAwake = true;
        c.CallAwake();
        // Now that it counts as awake, this second pass sends OnEnable if it is due.
        RefreshComponent(c);
    }

    /// <summary>
    /// An Awake that itself defers, such as one instantiating a prefab, runs a nested flush that
    /// wakes the rest and empties the list. The outer loop rereads Count and stops, and Wake skips
    /// those already done.
    /// </summary>
    private void FlushAwakes()
    {
        // Wake in creation order; a component added while waking is woken in the same flush.
        for (var i = 0; i < pendingAwakes.Count; i++) Wake(pendingAwakes[i]);
        pendingAwakes.Clear();
    }

    internal void RunStarts()
    {
        // Fixed before the loop, so a component added by a Start waits for the next call. One that
        // is inactive now stays eligible and starts in a later call.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.IsStarted && c.IsActiveAndEnabled)
            {
                c.IsStarted = true;
                c.CallStart();
            }
        }
    }

    internal void RunFixedUpdate()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            // The hook bit is tested first, so components that do not override the method skip the
            // costlier activity check.
            if ((c.Hooks & FrameHooks.FixedUpdate) != 0 && c.IsStarted && c.IsActiveAndEnabled) c.CallFixedUpdate();
        }
    }

    internal void RunUpdate()
    {
        // Lets a component get Start and its first Update in the same call; one added during these
        // starts is skipped below because it has not started.
        RunStarts();
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Hooks & FrameHooks.Update) != 0 && c.IsStarted && c.IsActiveAndEnabled) c.CallUpdate();
        }
    }

    internal void RunLateUpdate()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Hooks & FrameHooks.LateUpdate) != 0 && c.IsStarted && c.IsActiveAndEnabled) c.CallLateUpdate();
        }
    }

    internal void RunGui()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if ((c.Hooks & FrameHooks.OnGui) != 0 && c.IsStarted && c.IsActiveAndEnabled) c.CallOnGui();
        }
    }

    /// <summary>Routines, delayed calls and tweens, in that order, after Update.</summary>
    internal void AdvanceTimers()
    {
        Routines.Advance();
        Invoker.Advance();
        Tweens.Advance();
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = timedDestroy.Count - 1; i >= 0; i--)
        {
            // Entries due within Epsilon of now count as due, so rounding in the sum of time and
            // delay does not cost an extra frame.
            if (timedDestroy[i].DueAt > Engine.Clock.TimeAsDouble + Clock.Epsilon) continue;
            Destroy(timedDestroy[i].Target);
            timedDestroy.RemoveAt(i);
        }
    }

    internal void ProcessDestroys()
    {
        if (pendingComponentDestroy.Count == 0 && pendingDestroy.Count == 0) return;
        // An OnDestroy may ask for more components to go; they go in this same pass.
        while (pendingComponentDestroy.Count > 0)
        {
            var doomed = pendingComponentDestroy.ToArray();
            pendingComponentDestroy.Clear();
            foreach (var c in doomed) DestroyComponent(c);
        }
        if (pendingDestroy.Count > 0)
        {
            // Copied and cleared first because callbacks may queue more objects; those wait for
            // the next call.
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var go in batch) DestroyTree(go);
            // Goes by the flag rather than the batch, since children destroyed with their parent
            // were never queued themselves.
            objects.RemoveAll(o => o.IsDestroyed);
        }
        // One sweep for everything destroyed above, rather than a search of the list per component.
        components.RemoveAll(c => c.IsDestroyed);
    }

    internal void Unload()
    {
        // Starts from roots only, as DestroyTree takes the descendants, and from a copy in case
        // callbacks create objects.
        foreach (var go in objects.ToArray())
            if (go.Transform.Parent is null) DestroyTree(go);
        objects.Clear();
        components.Clear();
        Tweens.KillAll();
        // Disposed after the trees are gone, so OnDisable and OnDestroy still run with the physics
        // world in place.
        Physics.Dispose();
        IsUnloaded = true;
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children go before the parent's own components, from a copy because each child detaches
        // itself on the way.
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.Transform.DetachFromParent();
        // Set after the callbacks; from here ActiveInHierarchy is false and AddComponent throws.
        go.IsDestroyed = true;
        Tweens.KillTarget(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Teardown mirrors what was sent: OnDisable only after an OnEnable, OnDestroy only after
        // an Awake. A component that never woke goes without any callback.
        if (c.IsEnabledNotified)
        {
            c.IsEnabledNotified = false;
            c.CallOnDisable();
        }
        if (c.IsAwake) c.CallOnDestroy();
        c.IsDestroyed = true;
        Routines.StopAll(c);
        Invoker.Cancel(c, null);
        // Leaves its object's list now, but the scene's list only in the caller's sweep.
        c.GameObject.RemoveComponent(c);
    }
}
