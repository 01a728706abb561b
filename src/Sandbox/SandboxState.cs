namespace Sandbox;

/// <summary>
/// The world's small in-memory state: one part per module, created on first use and guarded by one lock.
/// Tests reach it through <see cref="SandboxWorld.State"/>.
/// </summary>
public sealed class SandboxState
{
    readonly Dictionary<Type, object> parts = new();

    internal SandboxState(SandboxOptions options, SandboxData data, FeedHub feeds)
    {
        Options = options;
        Data = data;
        Feeds = feeds;
    }

    public SandboxOptions Options { get; }
    public SandboxData Data { get; }
    public FeedHub Feeds { get; }
    public TimeProvider Clock => Options.Clock;

    /// <summary>The world's API base address, ending in "/". Known once the world listens.</summary>
    public string BaseUrl { get; internal set; } = "";

    /// <summary>The world's socket base address, ending in "/". Known once the world listens.</summary>
    public string SocketUrl { get; internal set; } = "";

    /// <summary>The lock that guards every part.</summary>
    public object Sync { get; } = new();

    /// <summary>The part of type <typeparamref name="T"/>; hold <see cref="Sync"/> while reading or changing it.</summary>
    public T Get<T>() where T : class, new()
    {
        lock (Sync)
        {
            if (!parts.TryGetValue(typeof(T), out var part)) parts[typeof(T)] = part = new T();
            return (T)part;
        }
    }

    public void Set<T>(T part) where T : class
    {
        ArgumentNullException.ThrowIfNull(part);
        lock (Sync) parts[typeof(T)] = part;
    }

    public void Update<T>(Action<T> change) where T : class, new()
    {
        lock (Sync) change(Get<T>());
    }

    public TResult Read<T, TResult>(Func<T, TResult> read) where T : class, new()
    {
        lock (Sync) return read(Get<T>());
    }
}
