using System.Collections;

namespace Engine;

/// <summary>
/// Something attached to an object. Hooks: creation (Awake, on first activation), OnEnable, OnDisable,
/// Start (once, before the first Update), Update, LateUpdate, OnDestroy, OnApplicationPause.
/// </summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; } = null!;

    internal bool awoken;
    internal bool started;
    internal bool enabledHooked; // OnEnable ran and OnDisable has not
    internal bool registered;    // in the host's update lists

    public GameObject? parent => gameObject._parent;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Behaviours can be switched off; other components always count as enabled.</summary>
    internal virtual bool IsEnabledFlag => true;

    /// <summary>Active in the tree and enabled.</summary>
    public bool isActiveAndEnabled => !destroyed && gameObject.activeInHierarchy && IsEnabledFlag;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called on a fresh copy made by Instantiate, after its fields were copied and remapped.</summary>
    protected internal virtual void OnInstantiated(InstantiateMap map) { }

    internal virtual void OnAttached() { }

    /// <summary>Engine-side state of a fresh copy (Instantiate); game code uses OnInstantiated.</summary>
    internal virtual void OnCopied() { }

    internal void OnObjectActivated()
    {
        var host = GameHost.Current;
        if (!awoken)
        {
            if (host.Batching) { host.QueueActivation(this); return; }
            RunAwake(host);
            if (destroyed) return;
        }
        if (IsEnabledFlag && !enabledHooked && gameObject.activeInHierarchy)
        {
            if (host.Batching) { host.QueueActivation(this); return; }
            RunEnable(host);
        }
    }

    /// <summary>Runs the queued creation and enable hook of this component, as the batch ends.</summary>
    internal void RunQueuedActivation(GameHost host)
    {
        if (destroyed || !gameObject.activeInHierarchy) return;
        if (!awoken)
        {
            RunAwake(host);
            if (destroyed || !gameObject.activeInHierarchy) return;
        }
        if (IsEnabledFlag && !enabledHooked) RunEnable(host);
    }

    internal void RunAwake(GameHost host)
    {
        awoken = true;
        host.Register(this);
        host.Guard(this, static c => c.Awake());
    }

    internal void RunEnable(GameHost host)
    {
        enabledHooked = true;
        host.Guard(this, static c => c.OnEnable());
    }

    internal void RunDisable(GameHost host)
    {
        if (!enabledHooked) return;
        enabledHooked = false;
        host.Guard(this, static c => c.OnDisable());
    }

    internal virtual void OnObjectDeactivated()
    {
        RunDisable(GameHost.Current);
    }

    internal void DestroyComponent()
    {
        if (destroyed) return;
        gameObject._components.Remove(this);
        DestroyFromObject(gameObject.activeInHierarchy);
    }

    internal virtual void DestroyFromObject(bool wasActive)
    {
        var host = GameHost.Current;
        destroyed = true;
        OnDestroying();
        if (wasActive) RunDisable(host);
        if (awoken) host.Guard(this, static c => c.OnDestroy());
        host.Unregister(this);
    }

    internal virtual void OnDestroying() { }
}

/// <summary>A component that can be switched off and that runs routines.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal List<Routine>? routines;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || destroyed) return;
            _enabled = value;
            if (!gameObject.activeInHierarchy) return;
            var host = GameHost.Current;
            if (value)
            {
                if (!awoken) OnObjectActivated();
                else RunEnable(host);
            }
            else
            {
                RunDisable(host);
            }
        }
    }

    internal override bool IsEnabledFlag => _enabled;

    /// <summary>
    /// Runs the routine's first step now, inside this call, up to its first wait; then once per frame.
    /// It ends, unseen, when this behaviour is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (destroyed || !gameObject.activeInHierarchy)
        {
            routine.Finish();
            Log.Warning($"routine not started: {name} is inactive");
            return routine;
        }
        routines ??= new List<Routine>();
        routines.Add(routine);
        GameHost.Current.Routines.Add(routine);
        routine.Step(GameHost.Current, first: true);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.owner != this) return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines.ToArray()) r.Finish();
        routines.Clear();
    }

    internal override void OnObjectDeactivated()
    {
        base.OnObjectDeactivated();
        StopAllRoutines();
    }

    internal override void OnDestroying() => StopAllRoutines();

    /// <summary>Calls a method of this behaviour after a delay in scaled seconds.</summary>
    public Routine Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
