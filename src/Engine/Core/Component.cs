namespace Engine;

/// <summary>
/// Something attached to an object. Hooks: creation (Awake, on first activation), OnEnable, OnDisable,
/// Start (once, before the first Update), FixedUpdate (at the fixed rate, before Update), Update, LateUpdate,
/// OnDestroy, OnApplicationPause.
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
    protected internal virtual void FixedUpdate() { }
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
