using System.Collections;
using SkyRumble.Platform.Physics;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Awake once when the object is first active in a live scene,
/// OnEnable/OnDisable as activation flips, Start before the first Update, OnDestroy when removed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool awoken;
    private bool active;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public Scene Scene => Owner.Scene;
    public GameRuntime Runtime => Owner.Scene.Runtime;

    internal bool Started { get; set; }

    /// <summary>Waiting in the runtime's list of components to start, so enabling it again does not queue it twice.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>When it was added to its scene, relative to the scene's other components.</summary>
    internal long IndexOrder { get; set; }

    /// <summary>Has had a routine, so disabling or destroying it has routines to look for; most components never do.</summary>
    internal bool HadRoutine { get; set; }

    /// <summary>Removed from its scene; its list slots are swept at the end of the frame.</summary>
    internal bool Unregistered { get; set; }

    /// <summary>True while the component is enabled on an object that is active in a live scene.</summary>
    public bool IsActiveAndEnabled => active;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Scene.IsLive || !Owner.ActiveInHierarchy) return;
            if (value) Activate(); else Deactivate();
        }
    }

    internal void Bind(SceneObject owner) => Owner = owner;

    internal void Activate()
    {
        if (!awoken)
        {
            awoken = true;
            Awake();
        }
        if (!enabled || active || Owner.IsDestroyed) return;
        active = true;
        Runtime.QueueStart(this);
        OnEnable();
    }

    internal void Deactivate()
    {
        if (!active) return;
        active = false;
        Runtime.Routines.StopAll(this);
        OnDisable();
    }

    internal void Destroyed()
    {
        Runtime.Routines.StopAll(this);
        if (awoken) OnDestroy();
    }

    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="call"/> once, <paramref name="seconds"/> of game time from now, as a routine that waits
    /// and then acts would, and dies with this component the same way. Keep the delegate in a field, so starting it
    /// makes nothing new.
    /// </summary>
    public RoutineHandle CallAfter(float seconds, Action call) => Runtime.Routines.StartDelayed(this, seconds, call);

    public void StopRoutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The app is about to close: the last moment to keep what the player was shown.</summary>
    protected internal virtual void OnApplicationQuit() { }
}
