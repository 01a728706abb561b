namespace Engine;

/// <summary>A scene: a class that builds its tree and hands controllers their references. It holds no logic.</summary>
public abstract class SceneBuilder
{
    public abstract void Build();
}

/// <summary>What the active scene reports about itself (analytics read all three).</summary>
public readonly record struct Scene(string name, int buildIndex, bool isLoaded)
{
    public bool IsValid() => buildIndex >= 0;
}

/// <summary>Scenes registered by name; lookup ignores letter case, the active scene reports its registered name.</summary>
public sealed class SceneRegistry
{
    readonly GameHost _host;
    readonly List<(string name, Func<SceneBuilder> make)> _scenes = new();
    readonly Dictionary<string, int> _byName = new(StringComparer.OrdinalIgnoreCase);
    string? _pending;

    internal SceneRegistry(GameHost host) => _host = host;

    public Scene Active { get; private set; } = new("", -1, false);

    /// <summary>Called after a scene was built and its creation hooks ran.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Func<SceneBuilder> make)
    {
        if (_byName.TryGetValue(name, out var existing))
        {
            _scenes[existing] = (name, make);
            return;
        }
        _byName[name] = _scenes.Count;
        _scenes.Add((name, make));
    }

    public void Register<T>(string name) where T : SceneBuilder, new() => Register(name, static () => new T());

    public bool Contains(string name) => _byName.ContainsKey(name);

    public IReadOnlyList<string> Names => _scenes.Select(s => s.name).ToList();

    public string? PendingLoad => _pending;

    /// <summary>Records the load; it happens at the end of the current frame, so the calling handler runs on.</summary>
    public void Load(string name)
    {
        if (!_byName.ContainsKey(name))
        {
            Log.Error($"scene \"{name}\" is not in the build; staying on \"{Active.name}\"");
            return;
        }
        _pending = name;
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
        if (!_byName.TryGetValue(name, out var index))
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

/// <summary>The static front game code uses.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameHost.Current.Scenes.Load(name);
    public static Scene GetActiveScene() => GameHost.Current.Scenes.Active;
    public static bool HasScene(string name) => GameHost.Current.Scenes.Contains(name);
}
