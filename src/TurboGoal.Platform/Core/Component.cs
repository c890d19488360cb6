using System.Numerics;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Core;

/// <summary>
/// A piece of behaviour on a game object. The scene calls its hooks in creation order:
/// Awake when the object is first active, OnEnable/OnDisable with activation, Start before the first
/// FixedUpdate or Update, then FixedUpdate per physics step, Update, LateUpdate and OnGui per frame.
/// Routines stop when the object is deactivated or destroyed; delayed calls stop only when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    /// <summary>
    /// Null until Attach runs; members that must work before then read this field rather than the
    /// throwing property.
    /// </summary>
    private GameObject? gameObject;

    /// <summary>
    /// A subclass constructor runs before attachment, so it can't use this or any shortcut built on
    /// it, such as Transform, Scene or Prefs.
    /// </summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public Engine Engine => GameObject.Scene.Engine;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public Clock Time => Engine.Clock;
    public PreferenceStore Prefs => Engine.Prefs;
    public GameRandom Random => Engine.Random;
    public DebugLog Log => Engine.Log;
    /// <summary>This frame's input, or its shut view while a modal panel that this object is not under has the screen.</summary>
    public GameInput Input => Engine.Ui.InputFor(GameObject);
    public SceneManager Scenes => Engine.Scenes;
    public PhysicsWorld Physics => Scene.Physics;
    public TweenManager Tweens => Scene.Tweens;
    public Audio.AudioSystem Audio => Engine.Audio;
    public Services.GameServices Services => Engine.Services;

    public bool Enabled
    {
        get => enabled;
        set
        {
            // Setting the current value again must not trigger another refresh.
            if (enabled == value) return;
            enabled = value;
            // The new value is stored first, so the scene sees it when it refreshes. Before
            // attachment there is no scene to tell, and only the flag changes.
            if (gameObject is not null) Scene.RefreshComponent(this);
        }
    }

    /// <summary>
    /// The order matters: IsAwake is tested first, so a component that has not woken yields false
    /// before GameObject is touched, which would throw if it were unattached.
    /// </summary>
    public bool IsActiveAndEnabled => IsAwake && !IsDestroyed && enabled && GameObject.ActiveInHierarchy;
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// This class only reads IsAwake, in IsActiveAndEnabled, and writes none of these three flags;
    /// the code that drives the lifecycle must keep them up to date.
    /// </summary>
    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledNotified { get; set; }

    /// <summary>The frame hooks this component's type overrides; the scene calls no other.</summary>
    internal FrameHooks Hooks { get; }

    /// <summary>
    /// GetType returns the most derived type even inside this base constructor, so the hooks are
    /// known before the subclass constructor body runs.
    /// </summary>
    protected Component() => Hooks = FrameHookTable.Of(GetType());

    internal bool IsAttached => gameObject is not null;
    /// <summary>
    /// Only stores the owner: no hook runs and the scene is not told.
    /// </summary>
    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>
    /// The constraint is class rather than Component, so T can also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public GameObject? FindWithTag(string tag) => Scene.FindWithTag(tag);
    public List<GameObject> FindGameObjectsWithTag(string tag) => Scene.FindGameObjectsWithTag(tag);
    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Scene.FindObjectsOfType<T>(includeInactive);

    public GameObject Instantiate(Prefab prefab) => Scene.Instantiate(prefab);
    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Instantiate(prefab, position, rotation, parent);
    public void Destroy(GameObject target) => Scene.Destroy(target);
    public void Destroy(GameObject target, float delaySeconds) => Scene.Destroy(target, delaySeconds);
    /// <summary>
    /// Overload choice decides what goes: Destroy(this) passes just the component,
    /// Destroy(GameObject) the whole object.
    /// </summary>
    public void Destroy(Component target) => Scene.Destroy(target);

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then resumes it each frame after Update.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> routine) => Scene.Routines.Start(this, routine);
    /// <summary>
    /// Works by handle and does not check here that this component started the routine, whereas
    /// StopAllRoutines passes this component as the owner.
    /// </summary>
    public void StopRoutine(Routine routine) => Scene.Routines.Stop(routine);
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after a delay in scaled seconds.</summary>
    public void Invoke(Action action, float delaySeconds) => Scene.Invoker.Schedule(this, action, delaySeconds, 0f);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="rateSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float rateSeconds)
    {
        // Zero is refused because Invoke passes a rate of 0 to the same Schedule call to mean a
        // single run.
        if (rateSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(rateSeconds), "A repeating call needs a positive rate.");
        Scene.Invoker.Schedule(this, action, delaySeconds, rateSeconds);
    }

    public bool IsInvoking(Action action) => Scene.Invoker.IsScheduled(this, action);
    /// <summary>
    /// Null in place of an action stands for any call this component has scheduled; CancelInvoke
    /// below uses it the same way.
    /// </summary>
    public bool IsInvoking() => Scene.Invoker.IsScheduled(this, null);
    public void CancelInvoke(Action action) => Scene.Invoker.Cancel(this, action);
    public void CancelInvoke() => Scene.Invoker.Cancel(this, null);

    /// <summary>
    /// The defaults are empty, so a direct subclass need not call base; one deriving from another
    /// behaviour must, if that behaviour's own hook is still to run.
    /// </summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnGui() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The scene and the physics world call the hooks through these, so subclasses override plain protected methods.
    internal void CallAwake() => Awake();
    /// <summary>
    /// None of these forwarders checks Enabled, IsDestroyed or the started flag, so the caller must
    /// decide whether a hook is due.
    /// </summary>
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnGui() => OnGui();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>
    /// Reads the field, so an unattached component can still be logged: it prints just its type
    /// name instead of throwing.
    /// </summary>
    public override string ToString() => gameObject is null ? GetType().Name : $"{GetType().Name} on '{gameObject.Name}'";
}
