using System.Collections.Concurrent;

namespace Engine.Platform;

/// <summary>Actions posted from any thread, run on the main thread at the start of the next frame, in order.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _actions = new();

    public void Post(Action action) => _actions.Enqueue(action);

    public int Count => _actions.Count;

    /// <summary>Runs what is queued now; each action on its own guard so one bad message cannot stop the rest.</summary>
    public void Drain(Action<Exception> onError)
    {
        var n = _actions.Count;
        while (n-- > 0 && _actions.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { onError(e); }
        }
    }
}
