using System.Collections;

namespace GrovePop.Engine;

/// <summary>
/// Game logic attached to a scene object. The engine calls, in order: Awake once when the object is first
/// active, OnEnable each time it becomes active and enabled, Start once before its first Update, Update
/// every tick, OnDisable when it stops being active or enabled, OnDestroy when it is destroyed. Routines
/// and delayed calls belong to the behaviour and end with it. OnBecameVisible and OnBecameInvisible come
/// at the end of a tick when the object's sprite enters or leaves the camera's view (see VisibilityTracker).
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; private set; }

    /// <summary>What the visibility callbacks last told this behaviour.</summary>
    internal bool SeenByCamera { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Owner.ActiveInHierarchy || !Awoken) return;
            if (value) RunOnEnable();
            else RunOnDisable();
        }
    }

    public bool IsActiveAndEnabled => Awoken && _enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>Runs the routine up to its first wait now and resumes it as its waits end.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => GameLoop.Current.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => GameLoop.Current.Routines.Stop(handle);

    public void StopAllRoutines() => GameLoop.CurrentOrNull?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, unless the behaviour is gone by then.</summary>
    public void Invoke(Action action, float delay) => GameLoop.Current.Routines.Invoke(this, action, delay);

    public void CancelInvokes() => GameLoop.CurrentOrNull?.Routines.CancelInvokes(this);

    internal void RunAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Awake();
    }

    internal void RunOnEnable()
    {
        if (EnableCalled || IsDestroyed) return;
        EnableCalled = true;
        OnEnable();
    }

    internal void RunOnDisable()
    {
        if (!EnableCalled) return;
        EnableCalled = false;
        StopAllRoutines();
        OnDisable();
    }

    internal void RunOnDestroy()
    {
        StopAllRoutines();
        CancelInvokes();
        if (Awoken) OnDestroy();
    }
}
