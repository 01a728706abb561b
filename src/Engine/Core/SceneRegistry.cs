namespace Engine;

/// <summary>Scenes registered by name; lookup ignores letter case, the active scene reports its registered name.</summary>
public sealed class SceneRegistry
{
    readonly GameHost _host;
    readonly List<(string name, Func<SceneBuilder> make)> _scenes = new();
    readonly Dictionary<string, int> _byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, string> _aliases = new(StringComparer.OrdinalIgnoreCase);
    string? _pending;

    internal SceneRegistry(GameHost host) => _host = host;

    public Scene Active { get; private set; } = new("", -1, false);

    /// <summary>Called after a scene was built and its creation hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Called when a load names a scene this build does not have; the current scene stays.</summary>
    public event Action<string>? LoadRefused;

    public void Register(string name, Func<SceneBuilder> make)
    {
        // A scene of its own under a name replaces any alias of that name.
        _aliases.Remove(name);
        if (_byName.TryGetValue(name, out var existing))
        {
            _scenes[existing] = (name, make);
            return;
        }
        _byName[name] = _scenes.Count;
        _scenes.Add((name, make));
    }

    public void Register<T>(string name) where T : SceneBuilder, new() => Register(name, static () => new T());

    /// <summary>
    /// Another name some screens load a scene by. It opens that scene, which then reports its own name; while that
    /// scene is not in the build, a load by either name is refused.
    /// </summary>
    public void RegisterAlias(string alias, string scene) => _aliases[alias] = scene;

    string Resolve(string name) => _aliases.TryGetValue(name, out var scene) ? scene : name;

    public bool Contains(string name) => _byName.ContainsKey(Resolve(name));

    public IReadOnlyList<string> Names => _scenes.Select(s => s.name).ToList();

    public string? PendingLoad => _pending;

    /// <summary>Records the load; it happens at the end of the current frame, so the calling handler runs on.</summary>
    public void Load(string name)
    {
        if (!Contains(name))
        {
            Log.Error($"scene \"{name}\" is not in the build; staying on \"{Active.name}\"");
            LoadRefused?.Invoke(name);
            return;
        }
        _pending = Resolve(name);
    }

    internal void PerformPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    /// <summary>Destroys everything not kept, then builds the scene afresh (a reload starts from scratch).</summary>
    public void LoadNow(string name)
    {
        if (!_byName.TryGetValue(Resolve(name), out var index))
        {
            Log.Error($"scene \"{name}\" is not in the build; staying on \"{Active.name}\"");
            return;
        }
        var (registered, make) = _scenes[index];
        _host.ClearSceneObjects();
        Active = new Scene(registered, index, false);
        _host.BeginBatch();
        try
        {
            make().Build();
        }
        catch (Exception e)
        {
            _host.ReportException(e);
        }
        finally
        {
            Active = Active with { isLoaded = true };
            _host.EndBatch();
        }
        Log.Info($"scene \"{registered}\" loaded");
        SceneLoaded?.Invoke(Active);
    }
}
