using Engine.Platform;

namespace Engine;

/// <summary>
/// The frame loop. One host is current at a time; game code reaches it through the static fronts
/// (Time, SceneManager, GameObject.Find). Tick: queue, input, Start, the fixed-rate steps (FixedUpdate, then the
/// trigger zones) that the frame's time is due, Update, routines, LateUpdate, end of frame, pending scene load, layout.
/// </summary>
public sealed class GameHost
{
    static GameHost? _current;

    /// <summary>The running host; one is made on first use where none was set up.</summary>
    public static GameHost Current
    {
        get => _current ??= new GameHost();
    }

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; } = new();
    public World World { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public SceneRegistry Scenes { get; }
    public IUiSystem? Ui { get; set; }

    /// <summary>Where uncaught exceptions of hooks, handlers, routines and queued actions go.</summary>
    public Action<Exception>? GlobalExceptionHandler { get; set; }

    /// <summary>Host-specific objects (platform services, resource stores) that game code looks up by type.</summary>
    public Dictionary<Type, object> Services { get; } = new();

    internal readonly List<Routine> Routines = new();
    readonly List<Component> _fixedUpdaters = new();
    readonly List<Component> _updaters = new();
    readonly List<Physics.TriggerZone> _zones = new();
    readonly List<Physics.RectCollider> _colliders = new();
    Physics.TriggerZone[] _zoneBuffer = new Physics.TriggerZone[4];
    readonly List<Component> _lateUpdaters = new();
    readonly List<Component> _pendingStart = new();
    readonly List<Component> _all = new();
    int _unregistered;
    int _startedCount;
    Component[] _buffer = new Component[64];
    Routine[] _routineBuffer = new Routine[16];

    int _batchDepth;
    readonly List<Component> _queuedActivations = new();
    // The same components as a set, so queueing each of a big tree's components stays as cheap as the first.
    readonly HashSet<Component> _queuedSet = new(ReferenceEqualityComparer.Instance);

    internal bool InEndOfFrame { get; private set; }
    public bool InFrame { get; private set; }

    readonly Action<Exception> _reportException;

    public GameHost()
    {
        _reportException = ReportException;
        Scenes = new SceneRegistry(this);
        if (_current is not null) _current.World.disposed = true;
        _current = this;
    }

    public T? GetService<T>() where T : class => Services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public void SetService<T>(T service) where T : class => Services[typeof(T)] = service;

    // Batching: creation hooks of a tree being built wait until the whole tree exists.

    internal bool Batching => _batchDepth > 0;

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        _batchDepth = 0;
        // Every queued creation hook runs before any queued enable hook sees a half-made tree.
        while (_queuedActivations.Count > 0)
        {
            var queued = _queuedActivations.ToArray();
            _queuedActivations.Clear();
            _queuedSet.Clear();
            _batchDepth++;
            foreach (var c in queued)
            {
                if (c.destroyed || c.awoken || !c.gameObject.activeInHierarchy) continue;
                c.RunAwake(this);
            }
            _batchDepth--;
            foreach (var c in queued) c.RunQueuedActivation(this);
        }
    }

    internal void QueueActivation(Component c)
    {
        if (_queuedSet.Add(c)) _queuedActivations.Add(c);
    }

    // Registration of live components for the per-frame hooks.

    static readonly Dictionary<Type, (bool update, bool late, bool fixedRate)> Overrides = new();

    static (bool update, bool late, bool fixedRate) OverridesOf(Type t)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(t, out var o)) return o;
            var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
            var u = t.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            var l = t.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            var f = t.GetMethod("FixedUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            return Overrides[t] = (u, l, f);
        }
    }

    internal void Register(Component c)
    {
        if (c.registered) return;
        c.registered = true;
        _all.Add(c);
        _pendingStart.Add(c);
        var (u, l, f) = OverridesOf(c.GetType());
        if (u) _updaters.Add(c);
        if (l) _lateUpdaters.Add(c);
        if (f) _fixedUpdaters.Add(c);
        if (c is Physics.TriggerZone zone) _zones.Add(zone);
        else if (c is Physics.RectCollider collider) _colliders.Add(collider);
    }

    internal void Unregister(Component c)
    {
        if (!c.registered) return;
        c.registered = false;
        // Removed lazily, once per frame: destroying a long list must not cost a search per component.
        _unregistered++;
    }

    internal void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { ReportException(e); }
    }

    public void ReportException(Exception e)
    {
        var handler = GlobalExceptionHandler;
        if (handler is null)
        {
            Log.Error($"unhandled {e.GetType().Name}: {e.Message}");
            return;
        }
        try { handler(e); }
        catch (Exception inner) { Log.Error($"the global handler failed: {inner.GetType().Name}: {inner.Message}"); }
    }

    // The frame.

    public void Tick(float dt)
    {
        InFrame = true;
        try
        {
            Clock.Advance(dt);
            MainThread.Drain(_reportException);
            if (Ui is { } input) RunUi(input, deliver: true);
            RunStarts();
            while (Clock.TakeFixedStep()) FixedStep();
            RunHook(_updaters, static c => c.Update());
            AdvanceRoutines(endOfFrame: false);
            RunHook(_lateUpdaters, static c => c.LateUpdate());
            InEndOfFrame = true;
            AdvanceRoutines(endOfFrame: true);
            InEndOfFrame = false;
            Scenes.PerformPendingLoad();
            if (Ui is { } layout) RunUi(layout, deliver: false);
        }
        finally
        {
            InEndOfFrame = false;
            InFrame = false;
        }
    }

    /// <summary>Steps the clock by whole frames of dt until the given seconds have passed.</summary>
    public void Run(double seconds, float dt = 1f / 60f)
    {
        var frames = (int)Math.Ceiling(seconds / dt - 1e-9);
        for (var i = 0; i < frames; i++) Tick(dt);
    }

    public void Frames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++) Tick(dt);
    }

    // Called directly rather than through a delegate, so a steady frame allocates nothing.
    void RunUi(IUiSystem ui, bool deliver)
    {
        try
        {
            if (deliver) ui.DeliverInput();
            else ui.EndFrame();
        }
        catch (Exception e) { ReportException(e); }
    }

    void RunStarts()
    {
        Compact();
        if (_pendingStart.Count == 0) return;
        var n = Snapshot(_pendingStart);
        for (var i = 0; i < n; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            if (c.destroyed || c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            _startedCount++;
            Guard(c, static x => x.Start());
        }
    }

    void Compact()
    {
        if (_unregistered > 0)
        {
            _unregistered = 0;
            _all.RemoveAll(static c => !c.registered);
            _updaters.RemoveAll(static c => !c.registered);
            _lateUpdaters.RemoveAll(static c => !c.registered);
            _fixedUpdaters.RemoveAll(static c => !c.registered);
            _zones.RemoveAll(static c => !c.registered);
            _colliders.RemoveAll(static c => !c.registered);
            _pendingStart.RemoveAll(static c => !c.registered || c.started);
            _startedCount = 0;
        }
        else if (_startedCount > 0)
        {
            _startedCount = 0;
            _pendingStart.RemoveAll(static c => c.started);
        }
    }

    /// <summary>One fixed-rate step: every FixedUpdate, then every trigger zone looks for shapes that entered it.</summary>
    void FixedStep()
    {
        RunHook(_fixedUpdaters, static c => c.FixedUpdate());
        if (_zones.Count == 0) return;
        Compact();
        var n = _zones.Count;
        if (_zoneBuffer.Length < n) _zoneBuffer = new Physics.TriggerZone[Math.Max(n, _zoneBuffer.Length * 2)];
        _zones.CopyTo(_zoneBuffer);
        for (var i = 0; i < n; i++)
        {
            var zone = _zoneBuffer[i];
            _zoneBuffer[i] = null!;
            if (zone.destroyed || !zone.registered || !zone.isActiveAndEnabled) continue;
            try { zone.Check(_colliders); }
            catch (Exception e) { ReportException(e); }
        }
    }

    void RunHook(List<Component> list, Action<Component> hook)
    {
        if (list.Count == 0) return;
        var n = Snapshot(list);
        for (var i = 0; i < n; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            if (c.destroyed || !c.started || !c.registered || !c.isActiveAndEnabled) continue;
            Guard(c, hook);
        }
    }

    int Snapshot(List<Component> list)
    {
        if (_buffer.Length < list.Count) _buffer = new Component[Math.Max(list.Count, _buffer.Length * 2)];
        list.CopyTo(_buffer);
        return list.Count;
    }

    void AdvanceRoutines(bool endOfFrame)
    {
        if (Routines.Count == 0) return;
        Routines.RemoveAll(static r => r.IsDone);
        var n = Routines.Count;
        if (_routineBuffer.Length < n) _routineBuffer = new Routine[Math.Max(n, _routineBuffer.Length * 2)];
        Routines.CopyTo(_routineBuffer);
        for (var i = 0; i < n; i++)
        {
            var r = _routineBuffer[i];
            _routineBuffer[i] = null!;
            if (r.IsDone || r.WaitsForEndOfFrame != endOfFrame) continue;
            r.Step(this);
        }
    }

    /// <summary>Routines waiting for a task (a request, a download): they resume in a frame after it ends.</summary>
    public int RoutinesAwaitingTasks
    {
        get
        {
            var n = 0;
            foreach (var r in Routines)
                if (!r.IsDone && r.WaitsForTask) n++;
            return n;
        }
    }

    /// <summary>Window minimised or restored: every live behaviour hears it.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var c in _all.ToArray())
        {
            if (c.destroyed || !c.registered || !c.isActiveAndEnabled) continue;
            var p = paused;
            Guard(c, x => x.OnApplicationPause(p));
        }
    }

    /// <summary>Destroys every object not kept across loads: their hooks run and their routines end unseen.</summary>
    internal void ClearSceneObjects()
    {
        foreach (var root in World.RootsSnapshot())
            if (!root.destroyed && !root.dontDestroyOnLoad) root.DestroyNow();
        Routines.RemoveAll(static r => r.IsDone);
    }

    public int LiveComponentCount
    {
        get
        {
            Compact();
            return _all.Count;
        }
    }
}
